/*
 * Checks serving a vehicle at the pump. StationFixture supplies the station, a waiting vehicle and
 * PlugIn; the tests then play the player's part through OnInteract on the pump, the nozzle, its
 * holder and the vehicle's fuel point. The pump toggles the flow, which moves litres from the
 * reserve into the vehicle, and pulling the nozzle settles the sale. The flow must be stopped
 * before the nozzle can come out, and nine tenths of the order must be in for payment.
 */
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.GasStation;

public class FuelingTests
{
    /// <summary>
    /// Nine of 10 litres is exactly the threshold, and 15 shows that fuel beyond the order is paid
    /// for too. Both sums fit a price of about 1.3 a litre: 11.7 is paid as 12 and 19.5 as 20.
    /// </summary>
    [Theory]
    [InlineData(10f, 9f, 12)]
    [InlineData(10f, 15f, 20)]
    public void Taking_the_nozzle_out_after_nine_tenths_of_the_order_pays_the_litres_rounded_up_and_the_vehicle_leaves(float _order, float _litres, int _paid)
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);
        vehicle.targetFuel = _order;
        station.PlugIn(vehicle);
        station.Machine.OnInteract();
        game.RunUntil(() => vehicle.currentDeliveredFuel >= _litres, 120f, "the litres");
        station.Machine.OnInteract();
        // The flow comes in steps and may run slightly past the mark, so the exact amount is put
        // back after stopping to make the payment predictable.
        vehicle.currentDeliveredFuel = _litres;

        station.Nozzle.OnInteract();

        Assert.Equal(1000 + _paid, station.Cash);
        Assert.Equal("$" + _paid + " is Added!", station.Hud.CurrentInstruction);
        Assert.Equal(GasVehicleStatus.MovingOut, vehicle.vehicleStatus);
        // The stop point is freed as soon as the vehicle is paid for, so another one can take it.
        Assert.Null(station.Manager.fuelStopPoints[0].vehicle);
        Assert.True(station.Nozzle.IsNozelSelected());
        // Unplugging once more pays nothing more.
        vehicle.SetFuelNozelInjected(false);
        Assert.Equal(1000 + _paid, station.Cash);
    }

    [Fact]
    public void Unplugging_short_of_nine_tenths_keeps_the_vehicle_waiting_and_its_countdown_resumes_where_it_stood()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);
        vehicle.targetFuel = 10f;
        // Lets some of the waiting time pass first, so a countdown that restarted from zero would
        // be told apart from one that resumed.
        game.RunFor(5f);
        station.PlugIn(vehicle);
        var waited = vehicle.waitTime;
        station.Machine.OnInteract();
        // 8.9 is just under the 9 litres that nine tenths of 10 require. This holds only while one
        // frame's flow stays below 0.1 litre.
        game.RunUntil(() => vehicle.currentDeliveredFuel >= 8.9f, 60f, "8.9 litres");
        station.Machine.OnInteract();
        // The wait does not advance while the nozzle is in the vehicle, however long the filling
        // takes.
        Assert.Equal(waited, vehicle.waitTime);

        station.Nozzle.OnInteract();
        game.Step();

        Assert.Equal(1000, station.Cash);
        Assert.Equal(GasVehicleStatus.AtStation, vehicle.vehicleStatus);
        // waitTime counts upwards; after one frame it has moved on by less than 0.1 s from where
        // it stood.
        Assert.True(vehicle.waitTime > waited && vehicle.waitTime < waited + 0.1f);
    }

    [Fact]
    public void The_countdown_shows_1_59_on_the_first_frame_and_an_unserved_vehicle_leaves_when_it_runs_out()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);
        // Closes the station so that no further vehicle adds to the waiting and failure counts
        // checked below.
        station.Manager.OpenFuelStation(false);
        game.Step();
        // The wait is two minutes and the display drops fractions, so a single frame already turns
        // 2 : 00 into 1 : 59.
        Assert.Equal("1 : 59", vehicle.remWaitTimeText!.Text);

        game.RunUntil(() => vehicle.vehicleStatus == GasVehicleStatus.MovingOut, 121f, "the wait to run out");

        Assert.Equal("0 : 00", vehicle.remWaitTimeText.Text);
        Assert.Equal(1, station.Manager.failFuelDeliverCount);
        Assert.Equal(0, station.Manager.vehiclesInWait);
        Assert.Equal(1000, station.Cash);
    }

    [Fact]
    public void The_last_step_of_the_flow_gives_no_more_than_the_reserve_held_and_says_the_fuel_is_finished()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 0.1f });
        var vehicle = station.VehicleAtPump(game);
        station.PlugIn(vehicle);
        station.Machine.OnInteract();

        // One long frame of 0.3 s asks for at least the 0.1 litre that is left, so the flow has to
        // be cut to the reserve instead of taking it below zero.
        game.Step(1, 0.3f);

        Assert.Equal(0f, station.Gas.reserveGas);
        Assert.Equal(0.1f, vehicle.currentDeliveredFuel, 5);
        Assert.Equal(GasStationManager.FuelFinished, station.Hud.CurrentInstruction);
    }

    [Fact]
    public void A_small_tank_is_never_filled_past_its_size_and_its_order_fits_it_so_it_can_pay()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f }, _tank: 5f);
        var vehicle = station.VehicleAtPump(game);
        // An order larger than the tank could never be paid: 10 litres would need 9, but only 5
        // fit.
        Assert.True(vehicle.targetFuel <= 5f);
        station.PlugIn(vehicle);
        station.Machine.OnInteract();

        // Runs well past the time a 5 litre tank needs, with the pump still on, to show that the
        // flow stops taking from the reserve once the tank is full.
        game.RunFor(20f);
        Assert.Equal(5f, vehicle.currentDeliveredFuel, 5);
        Assert.Equal(95f, station.Gas.reserveGas, 2);
        station.Machine.OnInteract();
        station.Nozzle.OnInteract();

        // At about 1.3 a litre, 5 litres come to 6.5, paid as 7.
        Assert.Equal(1000 + 7, station.Cash);
    }

    [Fact]
    public void The_pump_says_what_a_tap_will_do_and_does_it()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);
        var pump = station.Machine;

        Assert.Equal(FuelMachine.HoverPick, pump.HoverText());
        // With nothing in hand a tap on the pump takes the nozzle, and the next tap only gives the
        // hint, since no vehicle is plugged in yet.
        pump.OnInteract();
        Assert.True(station.Nozzle.IsNozelSelected());
        Assert.Equal(FuelMachine.AttachFirst, pump.HoverText());
        pump.OnInteract();
        Assert.Equal(FuelMachine.AttachFirst, station.Hud.CurrentInstruction);
        vehicle.fuelPoint!.GetComponent<VehicleFuelPoint>()!.OnInteract();
        Assert.Equal(FuelMachine.HoverStart, pump.HoverText());
        pump.OnInteract();
        Assert.True(pump.isFueling);
        Assert.Equal(FuelMachine.HoverStop, pump.HoverText());
        // Pulling the nozzle while fuel flows is refused with a message; the pump has to be
        // stopped first.
        station.Nozzle.OnInteract();
        Assert.Equal(FuelNozel.StopFirst, station.Hud.CurrentInstruction);
        pump.OnInteract();
        Assert.False(pump.isFueling);
    }

    [Fact]
    public void An_empty_reserve_refuses_to_start_the_pump_and_a_dropped_nozzle_goes_back_to_its_holder()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 0f, inDeliveryFuel = 0f });
        // Without fuel the tap is refused before the nozzle is taken, so the player's hand stays
        // empty.
        station.Machine.OnInteract();
        Assert.Equal(FuelMachine.NoFuel, station.Hud.CurrentInstruction);
        Assert.False(station.Nozzle.IsNozelSelected());

        station.Nozzle.OnInteract();
        station.Nozzle.ThrowPickedObjects();
        // The nozzle gets a second to travel back; its position is compared with the holder's only
        // after that.
        game.RunFor(1f);

        Assert.False(station.Nozzle.IsNozelSelected());
        Assert.Null(station.Controller.currentPicketItem);
        Assert.Equal(station.Holder.fuelNozelPoint!.Position, station.Nozzle.Transform.Position);
    }

    [Fact]
    public void The_progress_line_follows_the_round_a_stop_or_an_unplug_short_of_the_order_and_the_nozzle_hung_back()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);
        vehicle.targetFuel = 10f;
        station.PlugIn(vehicle);
        station.Machine.OnInteract();
        game.RunUntil(() => vehicle.currentDeliveredFuel >= 5f, 60f, "5 litres");

        // Stopped at 5 of 10 litres the sale is not complete, so the line asks to start again
        // rather than to remove the nozzle.
        station.Machine.OnInteract();
        Assert.Equal(VehicleFuelPoint.StartHint, station.Hud.GameProgressText);
        station.Nozzle.OnInteract();
        Assert.Equal(FuelNozel.PlugHint, station.Hud.GameProgressText);

        vehicle.fuelPoint!.GetComponent<VehicleFuelPoint>()!.OnInteract();
        station.Machine.OnInteract();
        game.RunUntil(() => vehicle.currentDeliveredFuel >= 10f, 60f, "the order");
        station.Machine.OnInteract();
        // With the full order in, the same stop now leads on to removing the nozzle.
        Assert.Equal(FuelMachine.RemoveNozzleHint, station.Hud.GameProgressText);
        station.Nozzle.OnInteract();
        Assert.Equal(GasStationVehicle.PlaceNozzleBack, station.Hud.GameProgressText);

        station.Nozzle.ThrowPickedObjects();
        // The served vehicle has left the pump and no other is waiting, so there is nothing to
        // prompt for and the line is cleared.
        Assert.Null(station.Hud.GameProgressText);
        // The next vehicle comes up to the pump: taken again, and hung back, the pump's hint is back.
        var next = station.VehicleAtPump(game);
        // Makes sure the fixture returned a new arrival and not the paid vehicle still driving
        // off.
        Assert.NotSame(vehicle, next);
        station.Machine.OnInteract();
        station.Holder.OnInteract();
        Assert.Equal(GasStationManager.EnterHint, station.Hud.GameProgressText);
    }
}
