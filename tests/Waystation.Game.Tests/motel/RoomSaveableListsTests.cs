/*
 * Checks how a room's saved record starts out and how its four id lists adapt when the scene's
 * counts differ from the stored ones. Each list has its own update method, which keeps entries by
 * position, pads with -1 when the scene has more and cuts from the end when it has fewer.
 */
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel;

public class RoomSaveableListsTests
{
    [Fact]
    public void A_fresh_room_record_has_one_unset_entry_per_slot_and_surface_and_no_guest()
    {
        // The four counts all differ, so a constructor that mixed up two lists would fail one of
        // the checks below.
        var room = new RoomSaveable(_itemsCount: 10, _ceilingsCount: 4, _floorCount: 6, _wallCount: 8);

        Assert.Equal(Enumerable.Repeat(-1, 10), room.placedItemsIds);
        Assert.Equal(Enumerable.Repeat(-1, 4), room.ceilingTextureIds);
        Assert.Equal(Enumerable.Repeat(-1, 6), room.floorTextureIds);
        Assert.Equal(Enumerable.Repeat(-1, 8), room.wallTextureIds);
        // The indices and the remaining time use -1 for "none", since 0 is a valid index and a
        // valid remaining time; only roomTime starts at 0.
        Assert.Equal((-1, -1, -1, -1f, 0), (room.customerIndex, room.vehicleIndex, room.parkingIndex, room.remOccupiedTime, room.roomTime));
        Assert.False(room.isDoorWoodCleaned || room.isMopTrashCleaned || room.isDustBinTrashCleaned || room.isRoomReady || room.isRoomOccupied);
    }

    [Theory]
    [InlineData(new[] { 2, 5, 7 }, 5, new[] { 2, 5, 7, -1, -1 })] // a scene with more panels: new ones count as unpainted
    [InlineData(new[] { 2, 5, 7 }, 1, new[] { 2 })]                // fewer panels: the extra entries go from the end
    [InlineData(new[] { 2, 5, 7 }, 3, new[] { 2, 5, 7 })]
    [InlineData(new[] { 2, 5, 7 }, 0, new int[0])]
    [InlineData(new int[0], 2, new[] { -1, -1 })]
    public void Each_list_is_fitted_to_the_scenes_count_keeping_entries_by_position(int[] stored, int count, int[] expected)
    {
        // Spreading the array gives each property a list of its own, so fitting one cannot change
        // another through a shared reference.
        var room = new RoomSaveable(0, 0, 0, 0)
        {
            placedItemsIds = [.. stored], ceilingTextureIds = [.. stored], floorTextureIds = [.. stored], wallTextureIds = [.. stored],
        };

        room.UpdatePlacedItemsList(count);
        room.UpdateCeilingTextureList(count);
        room.UpdateFloorTextureList(count);
        room.UpdateWallTextureList(count);

        Assert.Equal(expected, room.placedItemsIds);
        Assert.Equal(expected, room.ceilingTextureIds);
        Assert.Equal(expected, room.floorTextureIds);
        Assert.Equal(expected, room.wallTextureIds);
    }

    [Fact]
    public void Fitting_one_list_leaves_the_others_alone()
    {
        var room = new RoomSaveable(2, 2, 2, 2);

        room.UpdateWallTextureList(5);

        // Only the wall count may move, from 2 to 5.
        Assert.Equal((2, 2, 2, 5), (room.placedItemsIds.Count, room.ceilingTextureIds.Count, room.floorTextureIds.Count, room.wallTextureIds.Count));
    }
}
