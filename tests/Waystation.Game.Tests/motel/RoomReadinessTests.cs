/*
 * Checks when a room becomes ready for guests, when it stops being ready, and which room is
 * offered to the next guest. Items are recorded by slot, IsRoomReady evaluates the slots, and the
 * resulting flag in the saved record is what the manager's queries are compared with. The last
 * test covers the markers that show where carried furniture can go. Slot entries use -1 for empty
 * and zero or more for an item.
 */
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel;

public class RoomReadinessTests
{
    /// <summary>
    /// The first case includes item 0 to show that it fills a slot like any other id; one -1
    /// anywhere is enough to keep the room from being ready.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 8, 0 }, true)]
    [InlineData(new[] { 3, -1, 0 }, false)]
    [InlineData(new[] { -1, -1, -1 }, false)]
    [InlineData(new[] { 0, 0, -1 }, false)]
    public void A_room_is_ready_once_every_slot_holds_an_item(int[] slots, bool ready)
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        for (var i = 0; i < slots.Length; i++)
            RoomManager.instance!.SetPlacedItemId(0, i, slots[i]);

        Assert.Equal(ready, room.IsRoomReady());
        Assert.Equal(ready, room.roomSaveable.isRoomReady);
        Assert.Equal(ready, RoomManager.instance!.IsAnyRoomReady());
    }

    [Fact]
    public void Filling_the_last_slot_says_so_and_reports_the_rooms_own_index_wherever_the_player_stands()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var manager = RoomManager.instance!;
        var room = manager.rooms[1];
        // Every slot is filled with item 0, using the scene's own slot count, so the test keeps
        // working if the room gets more slots.
        for (var i = 0; i < room.roomProperties.placedItemIndicators.Count; i++)
            manager.SetPlacedItemId(1, i, 0);
        // With -1 the player stands in no room. The event must still carry 1, which shows that the
        // index comes from the room itself and not from the player's position.
        manager.UpdateCurrentRoomNumber(-1);

        Assert.True(room.IsRoomReady());
        Assert.Equal("Room is Ready", UIController.instance!.CurrentInstruction);
        Assert.Contains("Room_1_Rdy", FirebaseManager.instance!.sentEvents);
    }

    [Fact]
    public void Taking_an_item_out_of_a_ready_room_makes_it_not_ready()
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        for (var i = 0; i < 3; i++)
            room.SetPlacedItemId(i, 5);
        // This call has to come before the removal: it establishes the ready flag that the removal
        // must then clear.
        Assert.True(room.IsRoomReady());

        // No second IsRoomReady call follows, so the removal itself must reset the stored flag as
        // well as the slot entry.
        RoomManager.instance!.OnRemoveItemFromRoom(0, 2);

        Assert.Equal(new[] { 5, 5, -1 }, room.roomSaveable.placedItemsIds);
        Assert.False(room.roomSaveable.isRoomReady);
        Assert.False(RoomManager.instance.IsAnyRoomReady());
        Assert.Null(RoomManager.instance.GetEmptyRoom());
    }

    /// <summary>
    /// Both conditions must hold, and list order breaks ties. In the first case both rooms qualify
    /// and index 0 wins; in the second A has a guest, so B at index 1 is returned. No match gives
    /// null, written here as -1.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, 0)]
    [InlineData(true, true, true, false, 1)]
    [InlineData(false, false, true, false, 1)]
    [InlineData(true, true, true, true, -1)]
    [InlineData(false, false, false, false, -1)]
    public void The_empty_room_is_the_first_ready_one_without_a_guest(bool readyA, bool occupiedA, bool readyB, bool occupiedB, int expected)
    {
        using var game = new GameHarness();
        var a = RoomFixture.Build("Room_A");
        var b = RoomFixture.Build("Room_B");
        var manager = RoomFixture.Manager(a, b);
        RoomFixture.Load(game, manager);
        (a.roomSaveable.isRoomReady, a.roomSaveable.isRoomOccupied) = (readyA, occupiedA);
        (b.roomSaveable.isRoomReady, b.roomSaveable.isRoomOccupied) = (readyB, occupiedB);

        var empty = manager.GetEmptyRoom();

        Assert.Equal(expected, empty == null ? -1 : manager.rooms.IndexOf(empty));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Slots_are_offered_only_in_the_room_the_player_stands_in(int currentRoom, bool shown)
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        room.SetPlacedItemId(0, 4); // slot 0 is taken
        RoomManager.instance!.UpdateCurrentRoomNumber(currentRoom);

        // The first call asks for the kind of slot 1, the second for that of the occupied slot 0.
        // Marker 1 must stay visible after the second call, so showing one kind does not hide
        // another.
        RoomManager.instance.EnablePlacableItemIndicater(CategoryName.Furniture, 1, true);
        RoomManager.instance.EnablePlacableItemIndicater(CategoryName.Furniture, 0, true);

        var markers = room.roomProperties.placedItemIndicators;
        Assert.Equal(shown, markers[1].ActiveSelf);
        Assert.False(markers[0].ActiveSelf, "an occupied slot is left alone");
        Assert.False(markers[2].ActiveSelf, "a slot of another kind is left alone");
    }
}
