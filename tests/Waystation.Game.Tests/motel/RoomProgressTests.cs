/*
 * Checks what a room considers done and which line it shows the player as the next step. The order
 * of work is trash, stains, walls, floors, ceilings, then furniture, and the first unfinished step
 * supplies the text. Some tests write the saved record directly to reach a stage, while others
 * change the scene's pieces or the wall entries and let the room work out its own state.
 * CheckRoomProgress then sends its result to UIController, where the tests read it back.
 */
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel;

public class RoomProgressTests
{
    /// <summary>How far the renovation has come: each stage finishes one more step of the work.</summary>
    public enum Stage { Nothing, TrashCollected, StainsGone, WallsPainted, FloorsPainted, CeilingsPainted, Furnished }

    /// <summary>
    /// Puts the room at a stage by writing its record and counters instead of playing through the
    /// work. Stage values are ordered, so each &gt;= test turns on every step up to the given one:
    /// FloorsPainted sets trash, stains, walls and floors, and leaves ceilings and slots at -1. A
    /// new stage must be inserted at its place in the work order or these comparisons break.
    /// </summary>
    private static void Reach(Room room, Stage stage)
    {
        var save = room.roomSaveable;
        // The flag for the door planks is deliberately not set here, because the progress test
        // asserts at its end that it is still false while later steps are shown.
        save.isDustBinTrashCleaned = stage >= Stage.TrashCollected;
        save.isMopTrashCleaned = stage >= Stage.StainsGone;
        Fill(save.wallTextureIds, stage >= Stage.WallsPainted);
        Fill(save.floorTextureIds, stage >= Stage.FloorsPainted);
        Fill(save.ceilingTextureIds, stage >= Stage.CeilingsPainted);
        Fill(save.placedItemsIds, stage >= Stage.Furnished);
        // A slot is taken by the piece standing on it, not by its record entry alone.
        foreach (var marker in room.roomProperties.placedItemIndicators)
            marker.GetComponent<Waystation.Game.Motel.Furniture.Indicator>()!.isOccupied = stage >= Stage.Furnished;
        // The five counters get different values, so a line that read the wrong one would show the
        // wrong number. They need not agree with the record: a stage with no walls painted still
        // shows 3, since the line prints the counter as it stands.
        room.inactiveCountofDustbin = 2;
        room.inactiveCountofMopTrash = 1;
        room.inactiveCountofWall = 3;
        room.inactiveCountofFloor = 4;
        room.inactiveCountofCeiling = 5;
    }

    /// <summary>
    /// Marks every entry as done with 6 or as unset with -1. Any value of zero or more would count
    /// as done. The list keeps its length, which must match the scene's count.
    /// </summary>
    private static void Fill(List<int> ids, bool done)
    {
        for (var i = 0; i < ids.Count; i++)
            ids[i] = done ? 6 : -1;
    }

    /// <summary>
    /// The names in braces are placeholders filled in after the call, because the totals and the
    /// slot name come from the loaded world and cannot be written as constants in an attribute.
    /// </summary>
    [Theory]
    [InlineData(Stage.Nothing, "Dustbin Trash 2/{trash}")]
    [InlineData(Stage.TrashCollected, "Room Dust 1/{stains}")]
    [InlineData(Stage.StainsGone, "Room Wall Paint 3/{walls}")]
    [InlineData(Stage.WallsPainted, "Room Floor Paint 4/{floors}")]
    [InlineData(Stage.FloorsPainted, "Room Ceiling Paint 5/{ceilings}")]
    [InlineData(Stage.CeilingsPainted, "Now Place {slot0}")]
    public void The_progress_line_names_the_first_step_of_the_work_not_yet_done(Stage stage, string expected)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        Reach(room, stage);
        // The first furniture subcategory supplies the name expected for the first empty slot once
        // all surfaces are painted.
        var slot0 = GameManager.instance!.categoriesUIData[(int)CategoryName.Furniture].subCategoriesUIData[0].subName;
        Assert.NotEqual("", slot0);

        room.CheckRoomProgress(true);

        Assert.Equal(expected
            .Replace("{trash}", room.totalDustBinTrash.ToString())
            .Replace("{stains}", room.totalMopTrash.ToString())
            .Replace("{walls}", room.totalWall.ToString())
            .Replace("{floors}", room.totalFloor.ToString())
            .Replace("{ceilings}", room.totalCeiling.ToString())
            .Replace("{slot0}", slot0), UIController.instance!.GameProgressText);
        Assert.False(room.roomSaveable.isDoorWoodCleaned, "the planks over the door are not part of the line");
    }

    [Theory]
    [InlineData(true, true, "Serve This Room To Customers")]
    [InlineData(false, true, null)]
    [InlineData(true, false, null)]
    [InlineData(false, false, null)]
    public void A_finished_room_asks_to_be_served_only_while_working_on_it_with_the_motel_open(bool preparing, bool motelOpen, string? expected)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        Reach(room, Stage.Furnished);
        GameController.instance!.gameData!.motelOpenStatus = motelOpen;
        // A line is put up first so that the null cases prove the call clears it, rather than
        // merely finding nothing there.
        UIController.instance!.UpdateGameProgressText(true, "earlier line");

        room.CheckRoomProgress(preparing);

        Assert.Equal(expected, UIController.instance.GameProgressText);
    }

    /// <summary>
    /// The empty array covers a room that has no pieces in a group: with nothing left to remove,
    /// the group counts as cleaned.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, true)]
    [InlineData(new[] { true, false, true }, false)]
    [InlineData(new bool[0], true)]
    public void A_mess_group_is_cleaned_once_none_of_its_pieces_is_left(bool[] removed, bool cleaned)
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game, new RoomFixture.Counts(Planks: removed.Length, Stains: removed.Length, Trash: removed.Length));
        // All three groups get the same pattern, so the single expected value holds for each flag,
        // for the combined check and for the door, which is enabled only when the planks are gone.
        foreach (var parent in new[] { room.roomProperties.doorWoodTrashParent!, room.roomProperties.mopTrashParent!, room.roomProperties.dustbinTrashParent! })
        {
            for (var i = 0; i < removed.Length; i++)
                parent.Transform.GetChild(i).GameObject.SetActive(!removed[i]);
        }

        room.CheckIfTrashIsCleaned();

        Assert.Equal(cleaned, room.roomSaveable.isDoorWoodCleaned);
        Assert.Equal(cleaned, room.roomSaveable.isMopTrashCleaned);
        Assert.Equal(cleaned, room.roomSaveable.isDustBinTrashCleaned);
        Assert.Equal(cleaned, room.AreAllTrashTasksComplete());
        Assert.Equal(cleaned, room.DoorBehaviour()!.Enabled);
    }

    /// <summary>
    /// Zero is a valid texture id, so only a negative entry means unpainted. In the second case 1,
    /// 0 and 1 count and -1 does not, giving a counter of 3 and an unfinished room.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, true)]
    [InlineData(new[] { 1, 0, 1, -1 }, false)]
    [InlineData(new[] { 0, 0, 0, 0 }, true)]
    public void Walls_count_as_painted_when_every_panel_has_an_entry_of_zero_or_more(int[] ids, bool painted)
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game, new RoomFixture.Counts(Walls: 4));
        for (var i = 0; i < ids.Length; i++)
            RoomManager.instance!.SetWallItemId(0, i, ids[i]);

        Assert.Equal(painted, room.AreAllWallPainted());
        // The counter shown to the player is recomputed here from the wall entries, so it has to
        // be called before the counter is read.
        room.DonePaintCountToShowOnUI();
        Assert.Equal(ids.Count(id => id >= 0), room.inactiveCountofWall);
    }
}
