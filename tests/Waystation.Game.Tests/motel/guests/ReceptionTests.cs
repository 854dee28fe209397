/*
 * Covers the player's answers to a guest at the counter: give a room, refuse or hold, and the
 * payment that ends a stay. OnInteract hands the guest's own methods to the screen as two actions,
 * and the buttons call those and close the panel. An answer changes the guest at once, but the
 * counter slot is freed only after a pause, so tests step the harness to just before and just
 * after that moment.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Tests.Motel.Guests;

public class ReceptionTests
{
    [Fact]
    public void Giving_a_room_stores_the_car_in_the_room_and_holds_the_counter_for_four_point_one_seconds()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        var car = guest.customerVehicle!.GetComponent<Vehicle>()!;
        guest.OnInteract();
        Assert.True(motel.Panel.ActiveSelf);

        motel.Hud.OnAssignRoomToCustomer();

        var room = motel.Rooms[0];
        Assert.False(motel.Panel.ActiveSelf);
        Assert.Null(motel.Hud.customerAssignmentAction);
        // These indices are what is needed to bring the same guest and car back later, so they
        // must match the car exactly.
        Assert.Equal((car.customerIndex, car.vehicleIndex, car.parkingIndex, true), (room.roomSaveable.customerIndex, room.roomSaveable.vehicleIndex, room.roomSaveable.parkingIndex, room.roomSaveable.isRoomOccupied));
        Assert.Equal(180f, room.roomSaveable.remOccupiedTime, 3);
        Assert.Equal(1, motel.Manager.totalAllotedCustomers);
        // Four seconds here and 0.2 more below enclose the release at 4.1: the slot is still held
        // at 4.0 and free at 4.2.
        game.RunFor(4.0f);
        Assert.Same(guest.GameObject, motel.Manager.counterQueue[0].queCustomerRef);
        game.RunFor(0.2f);
        Assert.False(motel.Manager.counterQueue[0].isOccupied);
        Assert.Equal(0, motel.Manager.customersInWaiting);
        // The locked door shows that the guest has walked all the way, and not merely been
        // assigned the room.
        game.RunUntil(() => room.DoorBehaviour()!.isLock, 20f, "the guest to reach its room and lock the door");
    }

    [Fact]
    public void A_refused_guest_pays_nothing_holds_the_counter_a_second_and_its_car_leaves_freeing_the_place_as_it_backs_out()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        // Fetched now, because the guest is gone by the time the car backs out, and the car is
        // still followed after that.
        var car = guest.customerVehicle!.GetComponent<Vehicle>()!;
        var cash = motel.Cash;
        guest.OnInteract();

        motel.Hud.OnDeclineRoomToCustomer();

        Assert.Equal(CustomerStatus.Leaving, guest.customerStatus);
        Assert.False(motel.Panel.ActiveSelf);
        Assert.Null(motel.Hud.customerDeclineAction);
        // 0.9 and then 1.1 seconds enclose the one-second pause after a refusal.
        game.RunFor(0.9f);
        Assert.True(motel.Manager.counterQueue[0].isOccupied);
        game.RunFor(0.2f);
        Assert.False(motel.Manager.counterQueue[0].isOccupied);
        game.RunUntil(() => car.vehicleStatus == Vehicle.VehicleStatus.Reversed, 30f, "the car to back out");
        // At this moment the guest has already been removed and the place is free, although the
        // car itself still exists until it has driven off.
        Assert.False(EngineObject.Alive(guest));
        Assert.False(motel.Manager.parkingPoints[0].isOccupied);
        game.RunUntil(() => !EngineObject.Alive(car), 30f, "the car to drive off");
        Assert.Equal(cash, motel.Cash);
        Assert.Equal(1, motel.Manager.totalDeclinedCustomers);
    }

    [Fact]
    public void With_no_room_ready_the_guest_is_told_no_and_keeps_waiting_at_the_counter()
    {
        using var game = new GameHarness();
        // The rooms are saved as not ready before start-up, so the manager loads them that way and
        // finds none to give.
        var motel = GuestFixture.Start(game, _roomsReady: false);
        var guest = motel.FirstGuestAtCounter(game);
        guest.OnInteract();

        motel.Hud.OnAssignRoomToCustomer();

        Assert.Equal("No Room Available", motel.Hud.CurrentInstruction);
        Assert.False(motel.Panel.ActiveSelf);
        Assert.Equal(CustomerStatus.AtCounter, guest.customerStatus);
        // The guest must still react to a tap, or it would block the counter with no way to answer
        // it.
        guest.OnInteract();
        Assert.True(motel.Panel.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_guest_while_carrying_something_says_throw_item_and_opens_nothing()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        // Any object held here counts as carrying, and the guest is tapped at the counter, where
        // the panel would otherwise open.
        motel.Controller.currentPicketItem = new GameObject("Crate");

        guest.OnInteract();

        Assert.Equal("Throw Item", motel.Hud.CurrentInstruction);
        Assert.False(motel.Panel.ActiveSelf);
    }

    [Fact]
    public void Holding_on_closes_the_panel_and_a_second_tap_reopens_it_with_the_same_guests_answers()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        guest.OnInteract();

        // Holding closes the panel but leaves the guest's status alone, which is what allows the
        // second tap to work.
        motel.Hud.OnHoldCustomer();
        Assert.False(motel.Panel.ActiveSelf);
        Assert.Equal(CustomerStatus.AtCounter, guest.customerStatus);
        guest.OnInteract();

        Assert.True(motel.Panel.ActiveSelf);
        Assert.Same(guest, motel.Hud.customerAssignmentAction!.Target);
        Assert.Same(guest, motel.Hud.customerDeclineAction!.Target);
    }

    [Fact]
    public void A_stale_answer_never_gives_a_housed_guest_a_second_room_nor_sends_it_home()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        // The delegates are bound to this guest and taken while it is still waiting, just as an
        // old panel would hold them.
        var giveAgain = (Action)guest.AssignRoom;
        var sendHome = (Action)guest.OnRejectRoomRequest;
        guest.OnInteract();
        motel.Hud.OnAssignRoomToCustomer();
        // Outlasts the 4.1 seconds at the counter, so the guest has left the line before the old
        // answers are given.
        game.RunFor(5f);

        // An old panel still holding the housed guest's answers.
        motel.Hud.EnableCustomerServingPanel(giveAgain, sendHome);
        motel.Hud.OnAssignRoomToCustomer();
        // Set up again, because the previous answer used up the panel and its actions.
        motel.Hud.EnableCustomerServingPanel(giveAgain, sendHome);
        motel.Hud.OnDeclineRoomToCustomer();

        // The second room is ready and free, so only the guest's own check prevents it from being
        // given away.
        Assert.False(motel.Rooms[1].roomSaveable.isRoomOccupied);
        Assert.Same(motel.Rooms[0], guest.assignedRoom);
        Assert.False(guest.isLeavningArea);
        Assert.Equal(1, motel.Manager.totalAllotedCustomers);
        Assert.Equal(0, motel.Manager.totalDeclinedCustomers);
        Assert.False(motel.Panel.ActiveSelf);
    }

    [Fact]
    public void A_guest_sent_away_twice_pays_the_rent_once()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var guest = motel.FirstGuestAtCounter(game);
        guest.OnInteract();
        motel.Hud.OnAssignRoomToCustomer();
        game.RunFor(10f);
        // Read after the room is given and before the guest leaves, so the difference below is the
        // rent alone.
        var cash = motel.Cash;

        guest.OnLeavingArea(40);
        // The second call must change nothing. If it paid too, the cash would rise by 80.
        guest.OnLeavingArea(40);

        Assert.Equal(cash + 40, motel.Cash);
        Assert.Equal("40$ Room Rent Collected", motel.Hud.CurrentInstruction);
        // The starting cash of 100 plus the rent of 40.
        Assert.Equal("140", motel.Hud.CashDisplay);
    }

    [Fact]
    public void The_first_room_ever_given_shows_the_gas_station_hint_and_later_ones_do_not()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        // Whether a guest was ever served is kept in the preferences, so the key is removed to
        // make the next room the first one.
        Prefs.DeleteKey(CustomerManager.CustomerServedKey);

        motel.Manager.OnAllotRoom();
        Assert.Equal("Open Gas Station From Your PC", motel.Hud.GameProgressText);
        Assert.Equal("You Can Open Gas Station Now", motel.Hud.CurrentInstruction);
        Assert.True(motel.Manager.IsCustomerServed());
        // Both texts are cleared, so finding them null after the second room proves that it showed
        // nothing new.
        motel.Hud.UpdateGameProgressText(false, "");
        motel.Hud.TurnOffInstruction();

        motel.Manager.OnAllotRoom();
        Assert.Null(motel.Hud.GameProgressText);
        Assert.Null(motel.Hud.CurrentInstruction);
    }

    [Fact]
    public void The_waiting_count_never_drops_below_zero()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        // Nobody is waiting yet, so taking one away would give -1 without the lower limit.
        motel.Manager.UpdateCustomersInWait(-1);
        Assert.Equal(0, motel.Manager.customersInWaiting);
    }
}
