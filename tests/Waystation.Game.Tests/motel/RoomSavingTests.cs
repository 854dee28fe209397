/*
 * Checks when room records are written to disk and that they survive a reload. RoomManager saves
 * each room under "_RoomData_" plus its index, and the tests look for those files or load them
 * back. Saving depends on the manager having finished loading its rooms.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel;

public class RoomSavingTests
{
    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("close")]
    [InlineData("home")]
    public void In_the_world_every_room_is_written_under_its_own_key(string how)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var rooms = RoomManager.instance!.rooms;
        Assert.True(rooms.Count >= 2, "the motel has several rooms");
        // Each room gets a different time, so a record written under another room's key would be
        // noticed.
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].roomSaveable.roomTime = 100 + i;
        // Nothing may be on disk yet; otherwise the files found later would not prove that the
        // chosen event wrote them.
        Assert.False(File.Exists(game.SaveFile("_RoomData_0")));

        switch (how)
        {
            // Pause and quit are checked without running a frame, so they must write at once.
            // Destroying the manager and going home are given frames to take effect.
            case "pause": game.Kernel.NotifyApplicationPause(true); break;
            case "quit": game.Kernel.Quit(); break;
            case "close": EngineObject.Destroy(RoomManager.instance.GameObject); game.Step(); break;
            default: UIController.instance!.OnPressHome(); game.Step(3); break;
        }

        for (var i = 0; i < rooms.Count; i++)
            Assert.Equal(100 + i, SerializationManager.Load<RoomSaveable>("_RoomData_" + i)!.roomTime);
        // The key just past the last index must not exist, so exactly one file per room is
        // expected from index 0 on.
        Assert.False(File.Exists(game.SaveFile("_RoomData_" + rooms.Count)));
    }

    [Fact]
    public void A_pause_that_is_a_resume_writes_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();

        game.Kernel.NotifyApplicationPause(false);

        Assert.False(File.Exists(game.SaveFile("_RoomData_0")));
    }

    [Fact]
    public void Saving_before_every_room_is_loaded_is_refused()
    {
        using var game = new GameHarness();
        var manager = RoomFixture.Manager(RoomFixture.Build("Room_A"), RoomFixture.Build("Room_B"));
        manager.StartCoroutine(manager.InitlizeLoadingRoomProperties()); // the first room loads now, the second next frame

        // Only one of the two rooms has loaded at this point. Saving must write nothing at all,
        // not even the record of the room that is ready.
        manager.SaveData();

        Assert.False(manager.isDataInitialized);
        Assert.False(File.Exists(game.SaveFile("_RoomData_0")));
    }

    [Fact]
    public void A_room_saved_and_loaded_again_keeps_its_record()
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        room.SetPlacedItemId(1, 7);
        room.SetWallItemId(3, 12);
        room.roomSaveable.isDustBinTrashCleaned = true;
        RoomManager.instance!.SaveData();
        // Both the manager and the room are removed, so the values checked below can only come
        // from the saved file and not from objects still in memory.
        EngineObject.Destroy(RoomManager.instance.GameObject);
        EngineObject.Destroy(room.GameObject);
        game.Step();

        // The new room is again at index 0 and so reads the same key. Its three slots and four
        // walls match the stored lists, which therefore come back unchanged.
        var again = RoomFixture.Loaded(game);

        Assert.Equal(new[] { -1, 7, -1 }, again.roomSaveable.placedItemsIds);
        Assert.Equal(new[] { -1, -1, -1, 12 }, again.roomSaveable.wallTextureIds);
        Assert.True(again.roomSaveable.isDustBinTrashCleaned);
    }
}
