/*
 * Plays the motel's guest stay through the running game, using the shared steps in GuestSteps.
 * Each test saves room 0 as ready before entering the world, opens the motel, waits for a guest at
 * the counter, taps it and gives it a room. From there one test follows the stay to payment and
 * departure, one leaves for the menu mid-stay and enters again, and one watches the room's door.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using Waystation.Game.Ui;
using static Waystation.Game.Tests.Playthrough.GuestSteps;

namespace Waystation.Game.Tests.Playthrough;

public class GuestPlayThroughTests
{
    [Fact]
    public void A_guest_comes_by_car_takes_the_room_stays_pays_the_rent_once_and_drives_away()
    {
        using var game = new GameHarness();
        game.StartApp();
        SaveReadyFirstRoom();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        OpenTheMotel(game);

        var guest = WaitForGuestAtCounter(game);
        var car = guest.customerVehicle!.GetComponent<Vehicle>()!;
        Assert.Equal(Vehicle.VehicleStatus.Parked, car.vehicleStatus);
        Assert.Equal(1, CustomerManager.instance!.customersInWaiting);
        TapTheGuest(game, guest);
        // Read before the room is given, so a charge made at check-in as well as at the end would
        // break the equality checks below.
        var before = Cash();
        GiveARoom(game, guest);
        Assert.Same(room, guest.assignedRoom);
        Assert.True(room.roomSaveable.isRoomOccupied);
        // The room's saved record must point at this guest's own car; the restart test checks that
        // the same three indices come back.
        Assert.Equal((car.customerIndex, car.vehicleIndex, car.parkingIndex), (room.roomSaveable.customerIndex, room.roomSaveable.vehicleIndex, room.roomSaveable.parkingIndex));
        Assert.Equal(1080f, room.roomSaveable.remOccupiedTime, 0);
        WaitUntilInRoom(game, guest);
        Assert.True(room.DoorBehaviour()!.isLock);

        // The stay starts at 1080 seconds, so 1090 leaves a 10 second margin, stepped in
        // quarter-second frames.
        RunLongUntil(game, () => !room.roomSaveable.isRoomOccupied, 1090f, "the stay to end");
        Assert.Equal(before + room.roomProperties.roomPrice, Cash());
        Assert.Equal(room.roomProperties.roomPrice + "$ Room Rent Collected", UIController.instance!.CurrentInstruction);
        game.RunUntil(() => Gone(guest), 60f, "the guest to walk back to its car and get in");
        game.RunUntil(() => Gone(car), 120f, "the car to back out and drive off");

        // Compared again once guest and car are gone, so rent taken a second time during the
        // departure would show.
        Assert.Equal(before + room.roomProperties.roomPrice, Cash());
        Assert.Equal(0, game.Kernel.Log.Count(LogLevel.Warning, "Guest watchdog"));
    }

    [Fact]
    public void A_guest_in_the_middle_of_its_stay_is_still_in_its_room_after_a_restart_with_its_car_parked_and_the_time_left()
    {
        using var game = new GameHarness();
        game.StartApp();
        SaveReadyFirstRoom();
        game.EnterWorld();
        OpenTheMotel(game);
        var guest = WaitForGuestAtCounter(game);
        var car = guest.customerVehicle!.GetComponent<Vehicle>()!;
        // Kept as plain values because the car is looked up anew after the restart and compared
        // with these.
        var (customer, vehicle, parking) = (car.customerIndex, car.vehicleIndex, car.parkingIndex);
        TapTheGuest(game, guest);
        GiveARoom(game, guest);
        WaitUntilInRoom(game, guest);
        game.RunFor(60f);
        var left = RoomManager.instance!.rooms[0].roomSaveable.remOccupiedTime;

        game.BackToMenu();
        game.EnterWorld();

        var room = RoomManager.instance!.rooms[0];
        // The clock may lose up to 10 seconds across the restart but must not gain any: with 1000
        // left, 990 to 1000 passes.
        Assert.InRange(room.roomSaveable.remOccupiedTime, left - 10f, left);
        var restored = room.currentCustomer!.GetComponent<CustomerMovement>()!;
        Assert.True(EngineObject.Alive(restored));
        Assert.True(room.DoorBehaviour()!.isLock);
        var parked = restored.customerVehicle!.GetComponent<Vehicle>()!;
        Assert.Equal(Vehicle.VehicleStatus.Parked, parked.vehicleStatus);
        Assert.Equal((customer, vehicle, parking), (parked.customerIndex, parked.vehicleIndex, parked.parkingIndex));
        var place = CustomerManager.instance!.parkingPoints[parking];
        Assert.True(place.isOccupied);
        Assert.Equal(place.parkingPoint!.Position, parked.Transform.Position);
    }

    [Fact]
    public void The_rooms_door_opens_for_the_guest_walking_in_and_closes_behind_it()
    {
        using var game = new GameHarness();
        game.StartApp();
        SaveReadyFirstRoom();
        game.EnterWorld();
        var door = RoomManager.instance!.rooms[0].DoorBehaviour()!;
        OpenTheMotel(game);
        var guest = WaitForGuestAtCounter(game);
        TapTheGuest(game, guest);
        GiveARoom(game, guest);

        // The run stops on the first frame the door is open, so the status check after it sees the
        // guest still on its way in.
        game.RunUntil(() => door.isOpen, 30f, "the door to open for the guest");
        Assert.Equal(CustomerMovement.CustomerStatus.MovingToRoom, guest.customerStatus);
        game.RunUntil(() => !door.isOpen && door.isLock, 30f, "the door to close and lock behind the guest");
    }
}
