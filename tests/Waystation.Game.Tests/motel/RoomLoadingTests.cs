/*
 * Checks how rooms get their saved records at start-up: the key for each index, fresh records,
 * lists fitted to the room's size, a file that can't be read, and the pace of loading. Most tests
 * write records with SerializationManager, build rooms with RoomFixture, then load and compare
 * roomSaveable with the scene objects. Records must be saved before loading, under the key that
 * matches the room's place in the manager's list. The last test lets GameController run the
 * loading instead, to check the order of the whole start-up.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel;

public class RoomLoadingTests
{
    /// <summary>
    /// The indices with two and three digits show that the number is written as it is: 10 gives
    /// _RoomData_10.
    /// </summary>
    [Theory]
    [InlineData(0, "_RoomData_0")]
    [InlineData(1, "_RoomData_1")]
    [InlineData(9, "_RoomData_9")]
    [InlineData(10, "_RoomData_10")]
    [InlineData(123, "_RoomData_123")]
    public void A_rooms_key_is_its_list_index_in_decimal_without_padding(int index, string key) =>
        Assert.Equal(key, RoomManager.SaveKey(index));

    [Fact]
    public void A_first_start_gives_every_room_a_fresh_record_sized_from_its_scene()
    {
        using var game = new GameHarness();
        // The counts differ within each room and between the two, so a list sized from the wrong
        // parent or the wrong room would show.
        var small = RoomFixture.Build("Room_A", new RoomFixture.Counts(Slots: 3, Walls: 4, Floors: 2, Ceilings: 5));
        var large = RoomFixture.Build("Room_B", new RoomFixture.Counts(Slots: 10, Walls: 7, Floors: 6, Ceilings: 1));

        RoomFixture.Load(game, RoomFixture.Manager(small, large));

        // In these lists -1 stands for an empty slot or a bare surface, so a fresh record is all
        // -1.
        Assert.Equal(Enumerable.Repeat(-1, 3), small.roomSaveable.placedItemsIds);
        Assert.Equal(Enumerable.Repeat(-1, 4), small.roomSaveable.wallTextureIds);
        Assert.Equal(Enumerable.Repeat(-1, 2), small.roomSaveable.floorTextureIds);
        Assert.Equal(Enumerable.Repeat(-1, 5), small.roomSaveable.ceilingTextureIds);
        Assert.Equal((10, 7, 6, 1), (large.roomSaveable.placedItemsIds.Count, large.roomSaveable.wallTextureIds.Count, large.roomSaveable.floorTextureIds.Count, large.roomSaveable.ceilingTextureIds.Count));
        Assert.Equal((0, 1), (small.RoomIndex, large.RoomIndex));
        // A missing file is the normal first start and must not be reported as a failed load.
        Assert.Equal(0, game.ErrorLines("Failed to load Data"));
    }

    [Theory]
    [InlineData(new[] { 4, 5, 6, 7, 8 }, new[] { 4, 5, 6 })]  // a world with more slots wrote it: the extra entries go
    [InlineData(new[] { 4 }, new[] { 4, -1, -1 })]              // fewer slots: the new ones are empty
    [InlineData(new int[0], new[] { -1, -1, -1 })]
    public void A_saved_slot_list_of_another_length_is_fitted_to_the_rooms_slots(int[] stored, int[] loaded)
    {
        using var game = new GameHarness();
        // The record goes under the key of index 0, which the single room below will have.
        SerializationManager.Save(new RoomSaveable(0, 2, 2, 4) { placedItemsIds = [.. stored] }, "_RoomData_0");
        var room = RoomFixture.Build("Room_A", new RoomFixture.Counts(Slots: 3));

        RoomFixture.Load(game, RoomFixture.Manager(room));

        Assert.Equal(loaded, room.roomSaveable.placedItemsIds);
        room.TurnOnIndicators(); // reads every slot's entry: no read past the end
    }

    [Fact]
    public void A_record_from_a_world_with_an_extra_empty_slot_does_not_keep_the_room_from_being_ready()
    {
        using var game = new GameHarness();
        // The fourth entry is the empty one. Fitting the list to three slots cuts it off and
        // leaves 11, 12 and 13, so no -1 remains to count as an unfilled slot.
        SerializationManager.Save(new RoomSaveable(0, 4, 2, 2) { placedItemsIds = [11, 12, 13, -1] }, "_RoomData_0");
        var room = RoomFixture.Build("Room_A", new RoomFixture.Counts(Slots: 3));

        RoomFixture.Load(game, RoomFixture.Manager(room));

        Assert.True(room.IsRoomReady());
    }

    [Fact]
    public void Stored_paint_and_cleaned_groups_come_back_and_the_paint_lists_fit_the_panels()
    {
        using var game = new GameHarness();
        // The wall list is too long for the four panels and gets cut, the floor list is too short
        // for three and is filled up with -1, and the ceiling list already fits. Two of the three
        // mess groups are marked clean.
        SerializationManager.Save(new RoomSaveable(3, 0, 0, 0)
        {
            isDoorWoodCleaned = true, isDustBinTrashCleaned = true,
            wallTextureIds = [3, 3, 4, 4, 5, 5], floorTextureIds = [9], ceilingTextureIds = [2, 2],
        }, "_RoomData_0");
        var room = RoomFixture.Build("Room_A", new RoomFixture.Counts(Walls: 4, Floors: 3, Ceilings: 2));

        RoomFixture.Load(game, RoomFixture.Manager(room));

        Assert.Equal(new[] { 3, 3, 4, 4 }, room.roomSaveable.wallTextureIds);
        Assert.Equal(new[] { 9, -1, -1 }, room.roomSaveable.floorTextureIds);
        Assert.All(room.roomProperties.doorWoodTrashParent!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(room.roomProperties.dustbinTrashParent!.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        // The mop group was not marked clean in the record, so its children must stay visible
        // while the other two groups are hidden.
        Assert.All(room.roomProperties.mopTrashParent!.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        // The door works because the planks are recorded as cleared.
        Assert.True(room.DoorBehaviour()!.Enabled);
    }

    [Fact]
    public void A_boarded_room_comes_back_with_its_door_switched_off()
    {
        using var game = new GameHarness();
        // With no saved file the record is fresh, so the planks still board the door.
        var room = RoomFixture.Loaded(game);

        Assert.False(room.DoorBehaviour()!.Enabled);
        Assert.False(room.playerLockCollider!.ActiveSelf);
    }

    [Fact]
    public void A_corrupt_room_file_starts_that_room_fresh_with_one_failure_line_and_the_others_load()
    {
        using var game = new GameHarness();
        // The records on either side of the damaged one carry different flags, so the checks can
        // tell whether each room got its own.
        SerializationManager.Save(new RoomSaveable(3, 2, 2, 4) { isRoomReady = true }, "_RoomData_0");
        // The file is written directly, not through SerializationManager, so its folder has to be
        // there first; the call does nothing if it already exists.
        Directory.CreateDirectory(Path.GetDirectoryName(game.SaveFile("_RoomData_1"))!);
        File.WriteAllBytes(game.SaveFile("_RoomData_1"), [0, 1, 2, 3, 42, 42, 42]);
        SerializationManager.Save(new RoomSaveable(3, 2, 2, 4) { isMopTrashCleaned = true }, "_RoomData_2");
        var rooms = new[] { RoomFixture.Build("Room_A"), RoomFixture.Build("Room_B"), RoomFixture.Build("Room_C") };

        RoomFixture.Load(game, RoomFixture.Manager(rooms));

        Assert.True(rooms[0].roomSaveable.isRoomReady);
        // Neither flag of the neighbouring records may turn up in the room that starts fresh.
        Assert.False(rooms[1].roomSaveable.isRoomReady || rooms[1].roomSaveable.isMopTrashCleaned);
        Assert.Equal(Enumerable.Repeat(-1, 3), rooms[1].roomSaveable.placedItemsIds);
        Assert.True(rooms[2].roomSaveable.isMopTrashCleaned);
        // Exactly one line: the damaged file is reported once, and the two good ones not at all.
        Assert.Equal(1, game.ErrorLines("Failed to load Data"));
    }

    [Fact]
    public void Inside_the_start_up_the_rooms_load_one_per_frame_and_the_game_starts_only_after_the_last()
    {
        using var game = new GameHarness();
        var rooms = new[] { RoomFixture.Build("Room_A"), RoomFixture.Build("Room_B"), RoomFixture.Build("Room_C"), RoomFixture.Build("Room_D") };
        var manager = RoomFixture.Manager(rooms);
        // RoomFixture.Load is not called here; the controller's own start-up has to set the
        // manager's loading going.
        var controller = new GameObject("GameController").AddComponent<GameController>();

        var loadedPerFrame = new List<int>();
        // The limit of 20 frames ends the loop if the start-up stalls, and the check after it then
        // fails.
        for (var frame = 0; frame < 20 && !controller.IsGameStarted; frame++)
        {
            game.Step();
            // A room gets its index when it is loaded, so an index of 0 or more marks it as done.
            loadedPerFrame.Add(rooms.Count(r => r.RoomIndex >= 0));
            if (!manager.isDataInitialized)
                Assert.False(controller.IsGameStarted);
        }

        Assert.True(controller.IsGameStarted);
        Assert.True(manager.isDataInitialized);
        // Frames before the first load are skipped, since the start-up may spend some on other
        // work. From there the running total must rise by one each frame; two rooms in one frame
        // would give a jump such as 1, 3. If no room loaded, FindIndex returns -1, Skip drops
        // nothing and the comparison fails.
        var firstLoad = loadedPerFrame.FindIndex(n => n > 0);
        Assert.Equal(new[] { 1, 2, 3, 4 }, loadedPerFrame.Skip(firstLoad).Take(4));
        Assert.True(rooms.All(r => r.gameStarted), "every loaded room hears the game start");
    }
}
