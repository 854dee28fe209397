/*
 * Plays the gas station through the running game with the steps in StationSteps, from ordering
 * fuel on the PC to a paid sale. The first test goes from an empty tank through the tanker's
 * delivery to one fuelled vehicle, checking cash and reserve along the way. The second leaves the
 * world while an order is under way and expects it to arrive after entering again.
 */
using Waystation.Game.GasStation;
using Waystation.Game.Ui;
using static Waystation.Game.Tests.Playthrough.StationSteps;

namespace Waystation.Game.Tests.Playthrough;

public class StationPlayThroughTests
{
    [Fact]
    public void From_an_empty_station_fuel_is_ordered_the_tanker_fills_the_tank_and_a_vehicle_is_fuelled_and_pays()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var start = Cash();
        var hud = UIController.instance!;
        // With no fuel in stock, the attempt to open only brings up the notice checked next.
        hud.OnPressOpenGasStation();
        Assert.Equal("Order Some Fuel First!", hud.CurrentInstruction);

        OrderOnThePc(game, 100f);
        Assert.Equal(start - 100, Cash());
        WaitForTheTanker(game);
        Assert.Equal(100f, Station.gasData!.reserveGas);
        // The fuel opened the closed station by itself.
        Assert.True(Station.canSpawnVehicles);

        var vehicle = WaitForVehicleAtPump(game);
        var pump = Station.fuelMachine!;
        var nozzle = pump.fuelNozel!;
        var point = vehicle.fuelPoint!;
        // The pump face is tapped three times in this sale: to take the nozzle, to start pumping
        // once it is in the vehicle, and to stop.
        TapOn(game, pump.GameObject, PumpFace());
        Assert.True(nozzle.IsNozelSelected());
        TapOn(game, point, point.Transform.Position);
        Assert.True(vehicle.isNozelInjected);
        TapOn(game, pump.GameObject, PumpFace());
        Assert.True(pump.isFueling);
        game.RunUntil(() => vehicle.currentDeliveredFuel >= vehicle.targetFuel, 70f, "the order in the tank");
        TapOn(game, pump.GameObject, PumpFace());
        Assert.False(pump.isFueling);
        // Read after the pump has stopped, since the last frame may carry delivery past the
        // target; payment and reserve are checked against this amount.
        var litres = vehicle.currentDeliveredFuel;
        game.Step(20);
        TapOn(game, nozzle.GameObject, nozzle.Transform.Position);

        var paid = StationCash.CeilDollars(litres, 1.3f);
        Assert.Equal(start - 100 + paid, Cash());
        Assert.Equal("$" + paid + " is Added!", hud.CurrentInstruction);
        Assert.Equal(100f - litres, Station.gasData.reserveGas, 1);
        Assert.Equal(GasVehicleStatus.MovingOut, vehicle.vehicleStatus);
        // A tap at nothing hangs the nozzle back.
        game.LookAt(new(0f, 60f, 0f));
        game.Tap();
        Assert.False(nozzle.IsNozelSelected());
    }

    [Fact]
    public void An_order_on_its_way_when_the_world_closes_arrives_after_the_next_start()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var start = Cash();
        OrderOnThePc(game, 100f);
        game.RunFor(1f);
        game.BackToMenu();
        game.EnterWorld();

        Assert.Equal(100f, Station.gasData!.inDeliveryFuel);
        WaitForTheTanker(game);

        Assert.Equal(100f, Station.gasData.reserveGas);
        // The 100 paid when ordering is the only charge, so loading the order again must not bill
        // it twice.
        Assert.Equal(start - 100, Cash());
    }
}
