/*
 * Follows a fuel order from payment to the tank. OrderFuel on the manager starts a timer, a
 * FuelTruck appears and drives to the delivery point, shows its hose, and then the litres move
 * from inDeliveryFuel to reserveGas. The tests run game time and watch those two values, whose sum
 * must not lose or double an order.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.GasStation;

public class FuelTruckTests
{
    [Fact]
    public void The_tanker_comes_4_to_6_seconds_after_the_order_shows_its_hose_for_5_seconds_and_the_reserve_grows_as_it_comes_off()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        station.Manager.OrderFuel(100f);
        // 3.9 s is just short of the earliest arrival at 4, and the 2.2 s that follow reach 6.1,
        // just past the latest at 6.
        game.RunFor(3.9f);
        Assert.Null(station.Manager.CurrentTruck);
        game.RunUntil(() => station.Manager.CurrentTruck != null, 2.2f, "the tanker to set off");
        var truck = station.Manager.CurrentTruck!;
        game.RunUntil(() => truck.truckState == FuelTruck.TruckState.AtDelivery, 20f, "the tanker at the filler");
        var hose = truck.truckPipe!;
        Assert.True(hose.GameObject.ActiveSelf);
        Assert.Equal(station.Manager.pipeConnectionPoint!.Position, hose.To);

        // Stops 0.1 s before the hose's 5 seconds are over: nothing may have been delivered yet,
        // as the whole load arrives when the hose comes off.
        game.RunFor(4.9f);
        Assert.Equal(0f, station.Gas.reserveGas);
        game.RunUntil(() => !hose.GameObject.ActiveSelf, 0.3f, "the hose to come off");

        Assert.Equal((100f, 0f), (station.Gas.reserveGas, station.Gas.inDeliveryFuel));
        // Fuel at a closed station opens it.
        Assert.True(station.Controller.gameData!.stationOpenStatus);
        game.RunUntil(() => !EngineObject.Alive(truck), 30f, "the tanker to drive off");
    }

    [Fact]
    public void An_order_still_on_its_way_at_quit_is_sent_again_at_the_next_start_and_delivered_once()
    {
        using var game = new GameHarness();
        // Has to be saved before the station starts, because the start is what reads the pending
        // order and sends it again.
        SerializationManager.Save(new GasStationData { reserveGas = 20f, inDeliveryFuel = 100f }, GasStationManager.SaveKey);
        var station = StationFixture.Start(game);
        // The lower bound is under the usual 4 s to allow for time that has already run off during
        // start-up.
        Assert.InRange(station.Manager.deliveryTruckTimer, 3.5f, 6f);

        game.RunUntil(() => station.Gas.inDeliveryFuel == 0f, 40f, "the re-sent order to arrive");
        // Keeps running after the delivery so that a second tanker would be noticed: 20 + 100 =
        // 120, while a repeat would give 220.
        game.RunFor(20f);

        Assert.Equal(120f, station.Gas.reserveGas);
    }

    [Fact]
    public void A_tanker_taken_away_before_it_unloads_is_sent_again_so_the_paid_order_is_not_lost()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        station.Manager.OrderFuel(80f);
        game.RunUntil(() => station.Manager.CurrentTruck != null, 7f, "the tanker");
        // Removes the tanker on its way, before it has unloaded, while the paid 80 litres are
        // still in inDeliveryFuel.
        EngineObject.Destroy(station.Manager.CurrentTruck!.GameObject);

        game.RunUntil(() => station.Gas.reserveGas > 0f, 40f, "the order to arrive after all");

        Assert.Equal((80f, 0f), (station.Gas.reserveGas, station.Gas.inDeliveryFuel));
    }

    [Fact]
    public void A_tanker_whose_route_misses_the_delivery_point_reports_it_and_never_delivers()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        // Moves the delivery point off the tanker's route, so the truck can never find it along
        // the way.
        station.Manager.fuelDeliveryPoint!.Position = new(0f, 0f, 30f);
        station.Manager.OrderFuel(80f);

        game.RunFor(30f);

        // The text must match the logged message letter for letter, spelling included. One line in
        // 30 s also shows that the error is not repeated every frame.
        Assert.Equal(1, game.Kernel.Log.Count(LogLevel.Error, "Invalide Route For Truck Given"));
        Assert.Equal((0f, 80f), (station.Gas.reserveGas, station.Gas.inDeliveryFuel));
    }
}
