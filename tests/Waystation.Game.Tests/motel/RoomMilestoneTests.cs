/*
 * Checks how a room reports cleaning and painting progress to analytics in quarters of the total.
 * The tests change walls or trash pieces, call the room's report method, then read the events
 * FirebaseManager collected. The room is built only after the world is entered, and
 * InitializeRoomData runs before the first report.
 */
using Waystation.Game.Motel;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Motel;

public class RoomMilestoneTests
{
    private static List<string> Events(string prefix) => [.. FirebaseManager.instance!.sentEvents.Where(e => e.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// With 3 walls the steps give 1*4/3 = 1, 2*4/3 = 2 and 3*4/3 = 4, so the 75 event is skipped.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "Room_5_WallPnt_25", "Room_5_WallPnt_50", "Room_5_WallPnt_75", "Room_5_WallPnt_100" })]
    [InlineData(2, new[] { "Room_5_WallPnt_50", "Room_5_WallPnt_100" })]
    [InlineData(3, new[] { "Room_5_WallPnt_25", "Room_5_WallPnt_50", "Room_5_WallPnt_100" })]
    public void Painting_the_walls_one_by_one_reports_each_quarter_reached_once(int walls, string[] expected)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomFixture.Build("Room_Extra", new RoomFixture.Counts(Walls: walls));
        room.InitializeRoomData();

        for (var i = 0; i < walls; i++)
        {
            room.SetWallItemId(i, 3);
            room.OnWallPaint(5);
            room.OnWallPaint(5); // a second report of the same state sends nothing
        }

        Assert.Equal(expected, Events("Room_5_WallPnt_"));
        Assert.Equal(4, room.analyticsWallQuarter);
    }

    [Fact]
    public void A_jump_of_two_quarters_reports_only_the_higher_one()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomFixture.Build("Room_Extra", new RoomFixture.Counts(Trash: 4));
        room.InitializeRoomData();
        // Two of four pieces hidden before the first report move the quarter from 0 straight to 2,
        // so no 25 event may appear.
        var trash = room.roomProperties.dustbinTrashParent!.Transform;

        trash.GetChild(0).GameObject.SetActive(false);
        trash.GetChild(1).GameObject.SetActive(false);
        room.OnRemoveTrash(2);
        trash.GetChild(2).GameObject.SetActive(false);
        room.OnRemoveTrash(2);

        Assert.Equal(new[] { "Room_2_TrashRmv_50", "Room_2_TrashRmv_75" }, Events("Room_2_TrashRmv_"));
    }

    /// <summary>
    /// The results match count * 4 / total in integers: 2 of 3 gives 8/3 = 2, 1 of 5 gives 4/5 = 0.
    /// A total of zero yields 0 rather than a division error.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 4, 1)]
    [InlineData(3, 4, 3)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(0, 5, 0)]
    [InlineData(1, 5, 0)]
    [InlineData(5, 0, 0)]
    public void The_quarter_is_truncated_toward_zero(int count, int total, int quarter) =>
        Assert.Equal(quarter, Room.Quarter(count, total));
}
