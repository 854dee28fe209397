/*
 * Tests how vehicles take, keep and give up the station's places. Places are numbered from the
 * pump, which is 0, to the back of the queue. The tests spawn vehicles, then force an event such
 * as a wait running out, a very long frame or a destroyed vehicle, and look at the places and the
 * waiting count after a set time.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.GasStation;

public class StationQueueTests
{
    [Fact]
    public void When_the_pump_vehicle_leaves_the_one_from_place_2_moves_to_the_pump_a_second_later_and_place_1_stays_empty()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f }, _places: 3);
        var manager = station.Manager;
        var first = station.VehicleAtPump(game);
        // Closing the station stops its own spawning, so exactly the two vehicles spawned by hand
        // fill places 1 and 2.
        manager.OpenFuelStation(false);
        manager.SpawnVehicle();
        manager.SpawnVehicle();
        var second = manager.fuelStopPoints[1].vehicle!;
        var third = manager.fuelStopPoints[2].vehicle!;
        game.RunUntil(() => third.vehicleStatus == GasVehicleStatus.InQueue && second.vehicleStatus == GasVehicleStatus.InQueue, 30f, "two queued");
        Assert.Equal(3, manager.vehiclesInWait);
        // This leaves a gap at place 1, so the vehicle behind has to pass over it to reach the
        // pump.
        EngineObject.Destroy(second.GameObject);
        game.Step(2);
        Assert.Null(manager.fuelStopPoints[1].vehicle);

        // The first vehicle's wait runs out.
        first.waitTime = station.Manager.vehicleWaitTime;
        game.Step();
        // Place 1 is empty, yet no place is offered while the queue is about to move up.
        Assert.Equal(-1, manager.GetEmptyStopPoint());
        // At 0.9 seconds the one-second delay is not over; the next 1.2 seconds carry the clock
        // well past it.
        game.RunFor(0.9f);
        Assert.Null(manager.fuelStopPoints[0].vehicle);
        game.RunFor(1.2f);

        Assert.Same(third, manager.fuelStopPoints[0].vehicle);
        Assert.Null(manager.fuelStopPoints[1].vehicle);
        Assert.False(manager.isUpdatingVehicleQueue);
        game.RunUntil(() => third.vehicleStatus == GasVehicleStatus.AtStation, 10f, "the queued vehicle at the pump");
        // Moving up is not a second arrival.
        Assert.Equal(1, manager.vehiclesInWait);
    }

    [Fact]
    public void A_frame_long_enough_to_carry_a_vehicle_past_its_place_still_stops_it_there()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        station.Manager.SpawnVehicle();
        var vehicle = station.Manager.fuelStopPoints[0].vehicle!;
        // Drive to the queue place's waypoint, then one long frame covers 8 units: past the pump place's 0.25.
        vehicle.vehicleStopPoint!.Position = StationFixture.StopAt(0) + new Vector3(2.5f, 0f, 0f);
        game.RunUntil(() => vehicle.routeTraverseCounter == 2, 20f, "the queue place's waypoint");

        vehicle.vehicleSpeed = 100f;
        game.Step(1, 1f);

        Assert.Equal(GasVehicleStatus.AtStation, vehicle.vehicleStatus);
        // The match is exact: the vehicle is put on the stop point, not merely near it.
        Assert.Equal(vehicle.vehicleStopPoint.Position, vehicle.Transform.Position);
    }

    [Fact]
    public void A_vehicle_taken_out_of_the_world_at_the_pump_frees_its_place_and_the_station_carries_on()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 100f });
        var vehicle = station.VehicleAtPump(game);

        EngineObject.Destroy(vehicle.GameObject);
        // The wait is longer than the one-second delay before a queue moves up, so that step has
        // also run with no vehicle left.
        game.RunFor(1.5f);

        Assert.Equal(0, station.Manager.GetEmptyStopPoint());
        Assert.Equal(0, station.Manager.vehiclesInWait);
        // Tapping the pump with nobody there must neither throw nor start fuelling.
        station.Machine.OnInteract();
        Assert.False(station.Machine.isFueling);
    }
}
