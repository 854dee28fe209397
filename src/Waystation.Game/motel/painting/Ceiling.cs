namespace Waystation.Game.Motel.Painting;

/// <summary>A ceiling panel of a motel room: takes ceiling paint, stored in the room's ceiling list.</summary>
public sealed class Ceiling : PaintableSurface
{
    public const int CeilingPaint = 2;

    public override int AcceptedPaint => CeilingPaint;

    protected override List<int> RecordOf(RoomSaveable _save) => _save.ceilingTextureIds;

    protected override void Store(RoomManager _manager, int _itemId) => _manager.SetCeilingItemId(placedRoomIndex, indexInRoomList, _itemId);

    protected override void CountPainted(Room _room) => _room.inactiveCountofCeiling++;

    protected override void ReportPainted(Room _room) => _room.OnCeilPaint(placedRoomIndex);
}
