/*
 * Follows a guest from the drawn delay, through its car's drive and parking, to its place in the
 * line, and covers guests restored from saved data. Most tests build the motel with
 * GuestFixture.Start, open it, and then advance the harness by steps, by seconds or until a
 * condition holds. Parking places and line slots are the shared state: a place is taken when the
 * car is sent, whereas a slot is only tested at that moment and is held once the guest has stepped
 * out.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Tests.Motel.Guests;

public class GuestArrivalTests
{
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(20f, 15f, 25f)]
    [InlineData(3f, 0f, 8f)]
    [InlineData(-12f, 0f, 5f)]
    public void The_delay_to_the_next_car_is_drawn_five_seconds_either_side_of_the_mean_never_below_zero(float mean, float low, float high)
    {
        using var game = new GameHarness();
        var manager = new GameObject("CustomerManager").AddComponent(new CustomerManager { appproxCustomerSpawnDelay = mean });
        var draws = Enumerable.Range(0, 400).Select(_ => manager.RandomSpawnDelay()).ToList();
        Assert.All(draws, d => Assert.InRange(d, low, high));
        // Guards against a constant or clamped-flat result. A mean of -12 has to be raised to 0
        // before the five seconds are applied: drawing from -17 to -7 and then cutting at zero
        // would give only zeros and fail here.
        Assert.True(draws.Max() - draws.Min() > (high - low) * 0.8f, "the draws spread over the range");
    }

    [Fact]
    public void Opening_sends_a_car_at_once_from_the_road_start_and_it_parks_exactly_on_its_place()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        motel.Manager.OpenMotel(true);
        game.Step(2);

        var car = Assert.Single(motel.Cars());
        // The place is already taken while the car is still at the start of the road, so that a
        // later car cannot be sent to it.
        Assert.True(motel.Manager.parkingPoints[0].isOccupied);
        Assert.Equal(Vehicle.VehicleStatus.MovingIn, car.vehicleStatus);
        // The car is created on route point 0, which makes point 1 its first target.
        Assert.Same(car.vehicleRoute[1], car.targetPoint);
        // At 10 units a second, two steps move the car west by less than one unit.
        Assert.InRange(car.Transform.Position.X, GuestFixture.RoadStart.X - 1f, GuestFixture.RoadStart.X);

        game.RunUntil(() => car.vehicleStatus == Vehicle.VehicleStatus.Parked, 20f, "the car to park");
        Assert.Equal(motel.Manager.parkingPoints[0].parkingPoint!.Position, car.Transform.Position);
        // The next delay is drawn between 15 and 25 for the mean of 20 and runs down while the car
        // drives for some four seconds, hence the lower bound of 10.
        Assert.InRange(motel.Manager.spawningTimer, 10f, 25f);
    }

    [Fact]
    public void With_every_parking_place_taken_the_next_car_is_put_off_by_five_seconds()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game, _parkingPlaces: 1);
        // Marking the only place by hand fills the car park without any car, so Cars() must stay
        // empty.
        motel.Manager.parkingPoints[0].isOccupied = true;
        motel.Manager.OpenMotel(true);
        game.Step();

        Assert.Empty(motel.Cars());
        // One step has already been taken off the five seconds, so the timer may read slightly
        // less.
        Assert.InRange(motel.Manager.spawningTimer, 4.9f, 5f);
    }

    [Fact]
    public void An_empty_line_means_no_car_is_ever_sent()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game, _lineLength: 0);
        motel.Manager.OpenMotel(true);
        // Thirty seconds outlast both the immediate first car and the longest delay for a mean of
        // 20, which is 25.
        game.RunFor(30f);
        Assert.Empty(motel.Cars());
    }

    [Fact]
    public void The_guest_waits_a_second_beside_the_car_then_walks_to_the_counter_and_counts_as_waiting_once()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);

        Assert.Equal(CustomerStatus.AtCounter, guest.customerStatus);
        Assert.Equal(motel.Manager.counterQueue[0].queuePoint!.Position, guest.Transform.Position);
        Assert.Same(guest.GameObject, motel.Manager.counterQueue[0].queCustomerRef);
        // Arriving is what raises the count, and it must do so once however long the guest then
        // stands there.
        Assert.Equal(1, motel.Manager.customersInWaiting);
        Assert.Equal("New Customer At Motel Counter", motel.Hud.CurrentInstruction);
        // The agent is switched off on arrival, so it no longer steers the guest, who stands
        // exactly on the queue point.
        Assert.False(guest.agent!.Enabled);
    }

    [Fact]
    public void A_guest_whose_car_parks_while_every_slot_is_held_stays_in_the_car_until_one_frees()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game, _lineLength: 1);
        motel.Manager.OpenMotel(true);
        game.Step();
        // The one slot is tested, not reserved: a second car sent a moment later passes the test too.
        motel.Manager.StartSpawningCustomers(0f);
        game.Step();
        Assert.Equal(2, motel.Cars().Count());
        var first = motel.FirstGuestAtCounter(game);
        game.RunUntil(() => motel.Cars().All(c => c.vehicleStatus == Vehicle.VehicleStatus.Parked), 30f, "both cars to park");
        // A guest normally steps out a second after parking, so six seconds show that the second
        // one is really held back.
        game.RunFor(6f);
        Assert.Single(motel.Guests());

        // The refusal frees the only slot after about a second, well within the five allowed to
        // the waiting guest.
        first.OnRejectRoomRequest();
        game.RunUntil(() => motel.Guests().Count(g => g != first) == 1, 5f, "the second guest to step out");
    }

    [Fact]
    public void A_restored_car_stands_parked_and_never_lets_a_guest_out()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var roam = motel.Rooms[0].roomProperties.customerRoamPoints;
        // The three numbers are the guest model, car model and parking place. Place 1 is used so
        // that the position check below cannot pass by falling back to the first place.
        var guest = motel.Manager.SpawnSavedCustomer(1, 1, 1, false, roam[0], roam)!;

        // Far longer than the second a newly parked car waits, so a guest let out by mistake would
        // show up.
        game.RunFor(20f);

        var car = Assert.Single(motel.Cars());
        Assert.Equal(Vehicle.VehicleStatus.Parked, car.vehicleStatus);
        Assert.Equal(motel.Manager.parkingPoints[1].parkingPoint!.Position, car.Transform.Position);
        Assert.Single(motel.Guests());
        Assert.Null(car.ReleasedCustomer);
        // The restored guest starts at a roam point of its room and bypasses the line, so nobody
        // is counted as waiting.
        Assert.Equal(0, motel.Manager.customersInWaiting);
        Assert.True(EngineObject.Alive(guest));
    }

    /// <summary>
    /// The fixture has two guest models, two car models and two places, so 0 and 1 are valid, 2 is
    /// the first index too high and -1 lies below the range.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 0, 2)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, -1)]
    public void A_saved_guest_with_an_index_beyond_the_models_or_places_brings_nobody(int customer, int vehicle, int parking)
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var roam = motel.Rooms[0].roomProperties.customerRoamPoints;

        Assert.Null(motel.Manager.SpawnSavedCustomer(customer, vehicle, parking, false, roam[0], roam));
        game.Step();
        Assert.Empty(motel.Cars());
        // A refused restore must leave nothing behind, as a place marked without a car in it would
        // stay lost to later guests.
        Assert.All(motel.Manager.parkingPoints, p => Assert.False(p.isOccupied));
    }

    [Fact]
    public void A_car_taken_from_the_world_before_it_backed_out_gives_its_parking_place_back()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        // The car is removed while parked, so the usual release of the place when backing out
        // never happens and its removal has to do it.
        EngineObject.Destroy(guest.customerVehicle);
        game.Step();

        Assert.False(motel.Manager.parkingPoints[0].isOccupied);
    }
}
