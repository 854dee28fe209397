using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The supermarket's open switch on the PC's home page, for <see cref="UIController"/>: it opens only
/// while units stand on the racks, and it always closes. Its picture follows the saved open flag.
/// </summary>
internal static class SuperStoreSwitch
{
    public const string Opened = "Super Store Opened!", Closed = "Super Store Closed!", NotReady = "Order Some Store Items First!";

    public static void Press(UIController _hud)
    {
        if (!EngineObject.Alive(GameController.instance) || GameController.instance.gameData == null)
            return;
        var controller = GameController.instance;
        if (controller.gameData.superStoreOpenStatus)
        {
            Show(_hud, false);
            controller.OnOpenSuperStore(false);
            _hud.DisplayInstructions(Closed);
            _hud.Analytics("SuperStoreClosed");
        }
        else if (!EngineObject.Alive(SuperStoreManager.instance) || SuperStoreManager.instance.GetSuperItemsCount() <= 0)
        {
            _hud.DisplayInstructions(NotReady);
            _hud.Analytics("StoreNotReady");
        }
        else
        {
            Show(_hud, true);
            controller.OnOpenSuperStore(true);
            _hud.DisplayInstructions(Opened);
            _hud.Analytics("SuperStoreOpened");
        }
    }

    /// <summary>The switch's picture: toggleSprite 1 open, 0 closed.</summary>
    public static void Show(UIController _hud, bool _open) => SpriteLook.At(_hud.toggleSprite, _open ? 1 : 0)?.ApplyTo(_hud.superStoreToggle);
}
