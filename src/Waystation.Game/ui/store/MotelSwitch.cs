using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The motel's open switch on the PC's home page, for <see cref="UIController"/>: it opens only once
/// a room is ready for guests, and it always closes. Its picture follows the saved open flag.
/// </summary>
internal static class MotelSwitch
{
    public const string Opened = "Motel is Opened", Closed = "Motel is Closed", NotReady = "Prepare 1st Room";

    public static void Press(UIController _hud)
    {
        if (!EngineObject.Alive(GameController.instance) || GameController.instance.gameData == null)
            return;
        var controller = GameController.instance;
        if (controller.gameData.motelOpenStatus)
        {
            Show(_hud, false);
            controller.OnOpenMotel(false);
            _hud.Analytics("MotelClosed");
            _hud.DisplayInstructions(Closed);
        }
        else if (EngineObject.Alive(RoomManager.instance) && RoomManager.instance.IsAnyRoomReady())
        {
            TutorialReport.Done(TutorialReport.MotelOpened);
            Show(_hud, true);
            controller.OnOpenMotel(true);
            _hud.DisplayInstructions(Opened);
            _hud.Analytics("MotelOpened");
        }
        else
        {
            _hud.DisplayInstructions(NotReady);
            _hud.Analytics("MotelNotReady");
        }
    }

    /// <summary>The switch's picture: toggleSprite 1 open, 0 closed.</summary>
    public static void Show(UIController _hud, bool _open) => SpriteLook.At(_hud.toggleSprite, _open ? 1 : 0)?.ApplyTo(_hud.motelToggleImage);
}
