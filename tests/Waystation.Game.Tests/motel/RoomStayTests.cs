/*
 * Checks a guest's stay in a room, from assignment through the countdown to the moment the room is
 * free again, and how a saved stay is restored. AssignCustomer turns days into seconds of game
 * time, and the room counts them down once GameController has started. Restoring happens while the
 * room loads, so the saved record and any CustomerManager must exist before that. Several tests
 * depend on exact frame arithmetic with the step below.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel;

public class RoomStayTests
{
    /// <summary>A quarter second a frame: long steps within the engine's frame limit, summing exactly.</summary>
    private const float Step = 0.25f;

    /// <summary>
    /// Builds a room with its manager before the controller, then runs frames until the controller
    /// has started and the room data is loaded. Waiting for both matters, because the countdown
    /// stands still before the start-up is done.
    /// </summary>
    private static (Room Room, GameController Controller) StartedRoom(GameHarness game, int dayMinutes)
    {
        var room = RoomFixture.Build("Room_A");
        var manager = RoomFixture.Manager(room);
        var controller = new GameObject("GameController").AddComponent(new GameController { dayCycleMinutes = dayMinutes });
        game.RunUntil(() => controller.IsGameStarted && manager.isDataInitialized, 5f, "the start-up");
        return (room, controller);
    }

    /// <summary>
    /// Seconds are day minutes * days * 60: 10 * 0.75 * 60 = 450, 24 * 0.75 * 60 = 1080 and 4 * 1 *
    /// 60 = 240.
    /// </summary>
    [Theory]
    [InlineData(10, 0.75f, 450f)]
    [InlineData(24, 0.75f, 1080f)]
    [InlineData(4, 1f, 240f)]
    public void A_stay_lasts_the_days_in_game_minutes_and_keeps_the_player_out(int dayMinutes, float days, float seconds)
    {
        using var game = new GameHarness();
        var (room, _) = StartedRoom(game, dayMinutes);
        var guest = new GameObject("Guest");

        var points = room.AssignCustomer(2, 1, 3, guest, days);

        Assert.Equal(seconds, room.roomSaveable.remOccupiedTime, 3);
        Assert.Equal((2, 1, 3, true), (room.roomSaveable.customerIndex, room.roomSaveable.vehicleIndex, room.roomSaveable.parkingIndex, room.roomSaveable.isRoomOccupied));
        // The collider that keeps the player out is active right after assignment, before anyone
        // calls LockDoor.
        Assert.True(room.playerLockCollider!.ActiveSelf);
        Assert.Same(room.roomProperties.customerRoamPoints, points);
    }

    [Fact]
    public void The_stay_counts_game_time_only_and_ends_with_the_room_handed_back()
    {
        using var game = new GameHarness();
        var (room, _) = StartedRoom(game, 10);
        room.AssignCustomer(0, 0, 0, new GameObject("Guest"), 0.75f);
        room.LockDoor();

        Time.TimeScale = 0f;
        // 2400 frames of 0.25 s make 600 s, more than the whole stay, yet with the time scale at 0
        // nothing may be deducted.
        game.Step(2400, Step);
        Assert.Equal(450f, room.roomSaveable.remOccupiedTime, 3);

        Time.TimeScale = 1f;
        // This runs 449 of the 450 s, so the guest must still be there. The 8 frames after it add
        // 2 s and carry the stay past its end.
        game.Step(449 * 4, Step);
        Assert.True(room.roomSaveable.isRoomOccupied);
        game.Step(8, Step);

        var save = room.roomSaveable;
        Assert.False(save.isRoomOccupied);
        Assert.Equal((-1, -1, -1), (save.customerIndex, save.vehicleIndex, save.parkingIndex));
        Assert.False(room.DoorBehaviour()!.isLock);
        Assert.True(room.DoorBehaviour()!.Enabled);
        Assert.False(room.playerLockCollider!.ActiveSelf);
        // The room drops its reference to the guest as well, so that nothing treats the departed
        // guest as still staying.
        Assert.Null(room.currentCustomer);
    }

    [Fact]
    public void A_stay_that_ends_with_no_guest_in_the_room_still_unlocks_the_door()
    {
        using var game = new GameHarness();
        var (room, _) = StartedRoom(game, 4);
        // With a null guest there is nobody to walk out, so the end of the stay must unlock the
        // door without relying on a departure. The length is 4 * 60 * 0.01 = 2.4 s.
        room.AssignCustomer(0, 0, 0, null, 0.01f);
        room.LockDoor();

        game.Step(20, Step); // 5 s of a 2.4 s stay

        Assert.False(room.roomSaveable.isRoomOccupied);
        Assert.False(room.DoorBehaviour()!.isLock);
        Assert.False(room.playerLockCollider!.ActiveSelf);
    }

    [Fact]
    public void The_stay_does_not_run_before_the_start_up_has_finished()
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        room.AssignCustomer(0, 0, 0, null, 1f);

        // 1200 frames make 300 s, enough to use up the 240 s stay if the countdown were running.
        // This test does not wait for the controller to start.
        game.Step(1200, Step);

        Assert.Equal(240f, room.roomSaveable.remOccupiedTime, 3);
        Assert.True(room.roomSaveable.isRoomOccupied);
    }

    /// <summary>A guest manager with three guest and three car models and one parking place, so saved indices up to 2, 2 and 0 come back.</summary>
    private static void GuestModels()
    {
        // The templates are registered under the names that the manager's lists refer to, before
        // any guest or car is created from them.
        Kernel.Current.Templates.Register("StayGuest", Guests.GuestFixture.Guest);
        Kernel.Current.Templates.Register("StayCar", Guests.GuestFixture.Car);
        var parking = new GameObject("Parking_0");
        new GameObject("CustomerManager").AddComponent(new CustomerManager
        {
            availableCustomers = ["StayGuest", "StayGuest", "StayGuest"],
            availableCars = ["StayCar", "StayCar", "StayCar"],
            parkingPoints = [new VehicleParkingPoint { parkingPoint = parking.Transform, parkingReversePoint = parking.Transform }],
        });
    }

    /// <summary>
    /// Every index must be zero or more and the remaining time must not be negative. A time of
    /// exactly 0 still brings the guest back; -1 in any of the four fields does not.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 100f, true)]
    [InlineData(2, 1, 0, 0f, true)]
    [InlineData(-1, 1, 0, 100f, false)]
    [InlineData(2, -1, 0, 100f, false)]
    [InlineData(2, 1, -1, 100f, false)]
    [InlineData(2, 1, 0, -1f, false)]
    public void A_saved_guest_comes_back_and_locks_the_door_only_when_one_is_placed(int customer, int vehicle, int parking, float left, bool placed)
    {
        using var game = new GameHarness();
        GuestModels();
        // The record has to be saved before the room is loaded, since loading is what reads it and
        // places the guest.
        SerializationManager.Save(new RoomSaveable(3, 2, 2, 4)
        {
            isDoorWoodCleaned = true, isRoomOccupied = true,
            customerIndex = customer, vehicleIndex = vehicle, parkingIndex = parking, remOccupiedTime = left,
        }, "_RoomData_0");

        var room = RoomFixture.Loaded(game);

        Assert.Equal(placed, EngineObject.Alive(room.currentCustomer));
        Assert.Equal(placed, room.DoorBehaviour()!.isLock);
        // Unlike a fresh assignment, a restored stay leaves the player's collider inactive. The
        // room also stays marked as occupied when no guest could be placed.
        Assert.False(room.playerLockCollider!.ActiveSelf);
        Assert.True(room.roomSaveable.isRoomOccupied);
    }

    [Fact]
    public void A_saved_guest_with_nobody_to_place_it_leaves_the_door_unlocked()
    {
        // No CustomerManager is created here. The indices are all valid, so its absence alone
        // leaves the room without a guest and the door unlocked.
        using var game = new GameHarness();
        SerializationManager.Save(new RoomSaveable(3, 2, 2, 4)
        {
            isDoorWoodCleaned = true, isRoomOccupied = true, customerIndex = 1, vehicleIndex = 1, parkingIndex = 1, remOccupiedTime = 50f,
        }, "_RoomData_0");

        var room = RoomFixture.Loaded(game);

        Assert.Null(room.currentCustomer);
        Assert.False(room.DoorBehaviour()!.isLock);
    }
    [Fact]
    public void A_restored_guest_leaves_when_its_stay_runs_out_and_the_door_opens_again()
    {
        using var game = new GameHarness();
        GuestModels();
        SerializationManager.Save(new RoomSaveable(3, 2, 2, 4)
        {
            isDoorWoodCleaned = true, isRoomOccupied = true, customerIndex = 1, vehicleIndex = 2, parkingIndex = 0, remOccupiedTime = 3f,
        }, "_RoomData_0");
        // The room is built by hand and a controller is started, because the countdown must
        // actually run in this test. Loading takes place during the start-up, so the guest is
        // present as soon as that is done.
        var room = RoomFixture.Build("Room_A");
        RoomFixture.Manager(room);
        var controller = new GameObject("GameController").AddComponent<GameController>();
        game.RunUntil(() => controller.IsGameStarted, 5f, "the start-up");
        // The guest is remembered here because the room is about to give it up, and its
        // disappearance is checked later.
        var guest = room.currentCustomer;
        Assert.True(EngineObject.Alive(guest));
        Assert.True(room.DoorBehaviour()!.isLock);

        // 20 frames make 5 s, which exceeds the 3 s left in the record. The room is free at once,
        // while the guest object lives on until it has left.
        game.Step(20, Step);
        Assert.False(room.roomSaveable.isRoomOccupied);
        // The guest walks back to its car, waits a second and is gone.
        game.RunUntil(() => !EngineObject.Alive(guest), 20f, "the guest to leave");

        Assert.False(room.DoorBehaviour()!.isLock);
    }
}
