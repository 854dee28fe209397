using Waystation.Engine.Core;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Motel.Painting;

/// <summary>A wall panel of a motel room: takes wall paint, stored in the room's wall list.</summary>
public sealed class Walls : PaintableSurface
{
    public const int WallPaint = 0;

    public override int AcceptedPaint => WallPaint;

    protected override List<int> RecordOf(RoomSaveable _save) => _save.wallTextureIds;

    protected override void Store(RoomManager _manager, int _itemId) => _manager.SetWallItemId(placedRoomIndex, indexInRoomList, _itemId);

    protected override void CountPainted(Room _room) => _room.inactiveCountofWall++;

    protected override void ReportPainted(Room _room) => _room.OnWallPaint(placedRoomIndex);

    /// <summary>Which paint the brush holds against the panel's, for chasing a wall that will not take a coat.</summary>
    protected override void OnAlreadyPainted(PaintBrushTool _brush) =>
        Log.Info(GameObject.Name + "----" + _brush.ItemId + "----" + itemId);
}
