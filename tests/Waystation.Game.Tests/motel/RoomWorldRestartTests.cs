/*
 * Checks that the state of a room outlives the world it was made in, and covers two edge cases of
 * start-up: stored furniture ids that are unknown, and a second manager. A harness is made first,
 * since it provides the running game that objects are created in. Rooms are reached through the
 * static RoomManager.instance, which points to a new object after the world is entered again, so
 * the restart test fetches it anew.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel;

public class RoomWorldRestartTests
{
    [Fact]
    public void A_room_worked_on_comes_back_as_it_was_after_going_to_the_menu_and_playing_again()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var before = RoomManager.instance!.rooms[1];
        foreach (var piece in before.roomProperties.dustbinTrashParent!.Transform.Children.ToList())
            piece.GameObject.SetActive(false);
        // Called once the pieces are off, because the saved flag is derived from what is still
        // active.
        before.CheckIfTrashIsCleaned();
        RoomManager.instance.SetWallItemId(1, 0, 4);

        game.BackToMenu();
        game.EnterWorld();

        var after = RoomManager.instance!.rooms[1];
        Assert.NotSame(before, after);
        Assert.True(after.roomSaveable.isDustBinTrashCleaned);
        Assert.Equal(4, after.roomSaveable.wallTextureIds[0]);
        Assert.All(after.roomProperties.dustbinTrashParent!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(RoomManager.instance.rooms[0].roomSaveable.isDustBinTrashCleaned);
    }

    [Fact]
    public void Stored_furniture_the_catalogue_does_not_know_is_skipped_with_one_warning_and_still_counts_as_placed()
    {
        using var game = new GameHarness();
        game.StartApp();
        // Ten slots share one unknown id, so the single warning expected below shows that it is
        // not repeated for each slot. The list is saved before the world is entered, as that is
        // when it is read.
        var slots = Enumerable.Repeat(900001, 10).ToList();
        SerializationManager.Save(new RoomSaveable(0, 0, 0, 0) { placedItemsIds = slots }, "_RoomData_0");

        game.EnterWorld();

        var room = RoomManager.instance!.rooms[0];
        Assert.Equal(room.roomProperties.placedItemIndicators.Count, room.roomSaveable.placedItemsIds.Count);
        Assert.All(room.roomSaveable.placedItemsIds, id => Assert.Equal(900001, id));
        Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not in the catalogue"));
        Assert.True(room.IsRoomReady());
    }

    [Fact]
    public void A_second_room_manager_removes_itself_and_the_first_stays_in_charge()
    {
        using var game = new GameHarness();
        var first = RoomFixture.Manager(RoomFixture.Build("Room_A"));

        var second = new GameObject("RoomManager").AddComponent<RoomManager>();
        // The duplicate is looked at after one step, which gives its removal time to take effect.
        game.Step();

        Assert.Same(first, RoomManager.instance);
        Assert.False(EngineObject.Alive(second));
    }
}
