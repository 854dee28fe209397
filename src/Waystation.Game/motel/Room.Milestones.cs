using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Motel;

public sealed partial class Room
{
    /// <summary>A plank over the door was removed: report the quarter of the planks now gone, once per quarter.</summary>
    public void OnRemoveWood(int _roomIndex) =>
        analyticsWoodQuarter = Milestone(_roomIndex, "_WoodRmv_", InactiveCount(roomProperties.doorWoodTrashParent), ChildCount(roomProperties.doorWoodTrashParent), analyticsWoodQuarter);

    public void OnRemoveTrash(int _roomIndex) =>
        analyticsTrashQuarter = Milestone(_roomIndex, "_TrashRmv_", InactiveCount(roomProperties.dustbinTrashParent), ChildCount(roomProperties.dustbinTrashParent), analyticsTrashQuarter);

    public void OnRemoveDust(int _roomIndex) =>
        analyticsDustQuarter = Milestone(_roomIndex, "_DustRmv_", InactiveCount(roomProperties.mopTrashParent), ChildCount(roomProperties.mopTrashParent), analyticsDustQuarter);

    /// <summary>A wall panel was painted: report the quarter of the walls now painted, once per quarter.</summary>
    public void OnWallPaint(int _roomIndex) =>
        analyticsWallQuarter = Milestone(_roomIndex, "_WallPnt_", CountSet(roomSaveable.wallTextureIds), roomSaveable.wallTextureIds.Count, analyticsWallQuarter);

    public void OnFloorPaint(int _roomIndex) =>
        analyticsFloorQuarter = Milestone(_roomIndex, "_FlrPnt_", CountSet(roomSaveable.floorTextureIds), roomSaveable.floorTextureIds.Count, analyticsFloorQuarter);

    public void OnCeilPaint(int _roomIndex) =>
        analyticsCeilingQuarter = Milestone(_roomIndex, "_ClnPnt_", CountSet(roomSaveable.ceilingTextureIds), roomSaveable.ceilingTextureIds.Count, analyticsCeilingQuarter);

    /// <summary>The quarter (0 to 4) of a task done; a task with nothing in it counts as none done.</summary>
    public static int Quarter(int _count, int _total) => _total <= 0 ? 0 : (int)((float)_count / _total * 100f / 25f);

    // Only the highest newly reached quarter is reported: a jump from none to half sends 50, never 25.
    private static int Milestone(int _roomIndex, string _task, int _count, int _total, int _reported)
    {
        var quarter = Quarter(_count, _total);
        if (quarter <= _reported)
            return _reported;
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase("Room_" + _roomIndex + _task + (quarter * 25), "", 0);
        return quarter;
    }
}
