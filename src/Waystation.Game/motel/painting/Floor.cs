namespace Waystation.Game.Motel.Painting;

/// <summary>A floor tile of a motel room: takes floor paint, stored in the room's floor list.</summary>
public sealed class Floor : PaintableSurface
{
    public const int FloorPaint = 1;

    public override int AcceptedPaint => FloorPaint;

    protected override List<int> RecordOf(RoomSaveable _save) => _save.floorTextureIds;

    protected override void Store(RoomManager _manager, int _itemId) => _manager.SetFloorItemId(placedRoomIndex, indexInRoomList, _itemId);

    protected override void CountPainted(Room _room) => _room.inactiveCountofFloor++;

    protected override void ReportPainted(Room _room) => _room.OnFloorPaint(placedRoomIndex);
}
