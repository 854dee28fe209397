/*
 * Checks what happens when the player walks in and out of rooms in the full game world.
 * Teleporting the player to a roam point sets off the room's trigger, which updates the current
 * room number, the progress line and the instructions or slot markers. What the player carries
 * must be set before the teleport, because the reaction happens on entry. The last test calls a
 * trigger's door method directly.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel;

public class RoomTriggerTests
{
    /// <summary>
    /// Two different rooms are used, so a trigger that reported a fixed index would fail one case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Walking_into_a_room_names_it_and_shows_its_next_step_and_walking_out_clears_both(int index)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[index];
        // The starting position lies outside the rooms and is kept for walking out again.
        var outside = PlayerController.instance!.Transform.Position;

        // The small lift of 0.05 puts the player just above the roam point rather than exactly on
        // it.
        game.Teleport(room.roomProperties.customerRoamPoints[0].Position + new Vector3(0f, 0.05f, 0f));

        Assert.Equal(index, RoomManager.instance.currentRoomNumber);
        Assert.Equal("Dustbin Trash 0/" + room.totalDustBinTrash, UIController.instance!.GameProgressText);

        game.Teleport(outside);

        Assert.Equal(-1, RoomManager.instance.currentRoomNumber);
        Assert.Null(UIController.instance.GameProgressText);
    }

    [Fact]
    public void Walking_into_a_dirty_room_with_furniture_in_hand_asks_to_clean_first()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        var sofa = new GameObject("Sofa").AddComponent(new ItemPickandPlace { isFurniture = true, mainCat = CategoryName.Furniture, SubCatId = 2 });
        GameController.instance!.UpdateCurrentPickedItem(sofa.GameObject);

        game.Teleport(room.roomProperties.customerRoamPoints[0].Position + new Vector3(0f, 0.05f, 0f));

        Assert.Equal("Clean all trash", UIController.instance!.CurrentInstruction);
        // While trash remains no slot marker may appear, not even for slots that match the sofa's
        // kind.
        Assert.All(room.roomProperties.placedItemIndicators, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void Walking_into_a_cleaned_room_with_furniture_in_hand_shows_the_free_slots_of_its_kind_and_counts_the_collected_trash()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        // All three groups are hidden, planks included, and the check after the loop turns that
        // into the cleaned flags in the record. Without that call the room would still count as
        // dirty.
        foreach (var parent in new[] { room.roomProperties.doorWoodTrashParent!, room.roomProperties.mopTrashParent!, room.roomProperties.dustbinTrashParent! })
            foreach (var piece in parent.Transform.Children.ToList())
                piece.GameObject.SetActive(false);
        room.CheckIfTrashIsCleaned();
        // The bed takes its category from slot 0, so at least that marker must light up whatever
        // the scene uses there.
        var kind = room.SlotKind(0);
        var bed = new GameObject("Bed").AddComponent(new ItemPickandPlace { isFurniture = true, mainCat = kind.mainCat, SubCatId = kind.SubCatId });
        GameController.instance!.UpdateCurrentPickedItem(bed.GameObject);

        game.Teleport(room.roomProperties.customerRoamPoints[0].Position + new Vector3(0f, 0.05f, 0f));

        // Hiding the pieces directly bypasses OnRemoveTrash, so the counter is brought up to date
        // by walking in.
        Assert.Equal(room.totalDustBinTrash, room.inactiveCountofDustbin);
        Assert.True(room.roomProperties.placedItemIndicators[0].ActiveSelf);
        // Slots of the same kind as slot 0 are offered too; the others must stay hidden.
        for (var i = 1; i < room.roomProperties.placedItemIndicators.Count; i++)
            Assert.Equal(room.SlotKind(i) == kind, room.roomProperties.placedItemIndicators[i].ActiveSelf);
        // With trash and stains done, the walls are the next step. Only the start is compared, as
        // the numbers depend on the scene.
        Assert.StartsWith("Room Wall Paint ", UIController.instance!.GameProgressText);
    }

    [Fact]
    public void A_rooms_door_close_acts_on_its_own_room()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var rooms = RoomManager.instance!.rooms;
        // Most world objects have no RoomTrigger, so GetComponent can return null and the filter
        // has to test for that before reading roomId.
        var trigger = game.Kernel.World.Objects.Select(o => o.GetComponent<RoomTrigger>()).First(t => t != null && t.roomId == 2)!;

        trigger.CloseDoor();

        Assert.True(rooms[2].DoorBehaviour()!.Enabled);
        // Room 0 serves as the control: its door must stay disabled, which shows that the trigger
        // acted on the room with its own id and not on the first in the list.
        Assert.False(rooms[0].DoorBehaviour()!.Enabled);
    }
}
