using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// The gas station in the real world, played as a person would: fuel ordered on the PC's fuel page,
/// and at the pump the crosshair on the pump, the vehicle's fuel point and the nozzle, each tapped.
/// </summary>
public static class StationSteps
{
    /// <summary>Between the vehicle at the pump and the pump island, a little east of both.</summary>
    public static readonly Vector3 PumpSide = new(-47.3f, 0.02f, 3.05f);

    public static GasStationManager Station => GasStationManager.instance!;

    public static int Cash() => PlayerDataManager.instance!.playerData!.playerCash;

    /// <summary>Opens the PC, moves the fuel page's slider to the litres and presses the order button.</summary>
    public static void OrderOnThePc(GameHarness _game, float _litres)
    {
        var hud = UIController.instance!;
        hud.OnPressPC();
        hud.OnPcTabPressed(global::Waystation.Game.Ui.Store.PcTabs.FuelTab);
        hud.fuelOrderSlider!.Value = _litres;
        hud.OrderFuel();
        _game.Step();
        Assert.Equal("Fuel Delivery On The Way!", hud.CurrentInstruction);
        Assert.False(hud.IsPcPanelOpen);
    }

    public static void WaitForTheTanker(GameHarness _game) =>
        _game.RunUntil(() => !Station.IsAlreadyFuelOrdered(), 120f, "the tanker to unload");

    public static GasStationVehicle WaitForVehicleAtPump(GameHarness _game)
    {
        _game.RunUntil(() => Station.VehicleAtPump() is { vehicleStatus: GasVehicleStatus.AtStation }, 150f, "a vehicle at the pump");
        return Station.VehicleAtPump()!;
    }

    /// <summary>Stands beside the pump, aims at <paramref name="_point"/>, checks it is <paramref name="_target"/> and taps.</summary>
    public static void TapOn(GameHarness _game, GameObject _target, Vector3 _point)
    {
        _game.StandAndLook(PumpSide, _point);
        var eye = global::Waystation.Game.Player.PlayerInteraction.instance!.Transform.Position;
        Assert.True(ReferenceEquals(_target, WorldPlayer.Aimed()), "aimed " + WorldPlayer.Aimed()?.Name + " at " + _point + " from " + eye);
        _game.Tap();
    }

    public static Vector3 PumpFace() => Station.fuelMachine!.Transform.Position + new Vector3(-0.3f, 1.55f, -0.3f);

    /// <summary>
    /// Fuel in stock, every place in front of the pump taken, the nozzle in the vehicle at the pump
    /// (the pump stopped) and the tanker standing at the filler with its hose connected for good.
    /// </summary>
    public static void FillTheStation(GameHarness _game)
    {
        Station.gasData!.reserveGas = 300f;
        Station.vehicleApproxSpawnDelay = 0f;
        GameController.instance!.OnOpenFuelStation(true);
        var vehicle = WaitForVehicleAtPump(_game);
        TapOn(_game, Station.fuelMachine!.GameObject, PumpFace());
        TapOn(_game, vehicle.fuelPoint!, vehicle.fuelPoint!.Transform.Position);
        Station.OrderFuel(100f);
        _game.RunUntil(() => Station.CurrentTruck is { truckState: FuelTruck.TruckState.AtDelivery }, 120f, "the tanker at the filler");
        Station.CurrentTruck!.pipeConnectionTime = 1e6f;
        _game.RunUntil(() => Station.fuelStopPoints.All(p => p.vehicle is { vehicleStatus: not GasVehicleStatus.MovingIn }), 120f, "every place taken");
    }
}
