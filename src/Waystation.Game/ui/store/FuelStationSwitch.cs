using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The gas station's open switch on the PC's home page, for <see cref="UIController"/>: it opens only
/// with fuel in stock or on its way, and it always closes. Its picture follows the saved open flag.
/// </summary>
internal static class FuelStationSwitch
{
    public const string Opened = "Fuel Station Opened!", Closed = "Fuel Station Closed!", NotReady = "Order Some Fuel First!";

    public static void Press(UIController _hud)
    {
        if (!EngineObject.Alive(GameController.instance) || GameController.instance.gameData == null)
            return;
        var controller = GameController.instance;
        var gas = EngineObject.Alive(GasStationManager.instance) ? GasStationManager.instance.gasData : null;
        if (controller.gameData.stationOpenStatus)
        {
            Show(_hud, false);
            controller.OnOpenFuelStation(false);
            _hud.DisplayInstructions(Closed);
            _hud.Analytics("FuelStationClosed");
        }
        else if (gas != null && (gas.inDeliveryFuel > 0f || gas.reserveGas > 0f))
        {
            Show(_hud, true);
            controller.OnOpenFuelStation(true);
            _hud.DisplayInstructions(Opened);
            _hud.Analytics("FuelStationOpened");
            _hud.UpdateGameProgressText(false, "");
        }
        else
        {
            _hud.DisplayInstructions(NotReady);
            _hud.Analytics("StationNotReady");
        }
    }

    /// <summary>The switch's picture: toggleSprite 1 open, 0 closed.</summary>
    public static void Show(UIController _hud, bool _open) => SpriteLook.At(_hud.toggleSprite, _open ? 1 : 0)?.ApplyTo(_hud.fuelToggleImage);
}
