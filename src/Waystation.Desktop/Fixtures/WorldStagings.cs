using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// States a viewpoint can ask the world to be in, set up the way a player's save would leave it:
/// written into the room records right after the world is built, before the rooms load them.
/// </summary>
public static class WorldStagings
{
    /// <summary>The room with this door number fully renovated: mess gone, every surface painted, every slot holding the first piece of its kind.</summary>
    public static void FinishedRoom(int _roomNumber) => RenovatedRoom(_roomNumber, furnished: true);

    /// <summary>The room cleared and painted, its slots still empty: ready for its furniture.</summary>
    public static void PaintedRoom(int _roomNumber) => RenovatedRoom(_roomNumber, furnished: false);

    private static void RenovatedRoom(int _roomNumber, bool furnished)
    {
        if (!EngineObject.Alive(RoomManager.instance))
            return;
        var rooms = RoomManager.instance.rooms;
        var index = rooms.FindIndex(r => r.roomProperties.roomNumber == _roomNumber);
        if (index < 0)
            return;
        var room = rooms[index];
        var props = room.roomProperties;
        var save = new RoomSaveable(props.placedItemIndicators.Count, Count(props.ceiling), Count(props.floor), Count(props.wall))
        {
            isDoorWoodCleaned = true,
            isMopTrashCleaned = true,
            isDustBinTrashCleaned = true,
            isRoomReady = furnished,
        };
        // First style of each kind; paints: cream walls, the first floor and ceiling colours.
        for (var i = 0; furnished && i < save.placedItemsIds.Count; i++)
            save.placedItemsIds[i] = 0;
        Fill(save.wallTextureIds, 0);
        Fill(save.floorTextureIds, 0);
        Fill(save.ceilingTextureIds, 0);
        SerializationManager.Save(save, RoomManager.SaveKey(index));
    }

    /// <summary>An order of a double bed, a TV, a pillow and a tin of wall paint, dropping outside the office a moment apart.</summary>
    public static void DeliveredBoxes()
    {
        if (!EngineObject.Alive(BoxManager.instance) || !EngineObject.Alive(GameManager.instance))
            return;
        var catalogue = GameManager.instance;
        var order = new[]
        {
            catalogue.GetItem(CategoryName.Furniture, 0, 1),
            catalogue.GetItem(CategoryName.Accessories, 2, 1),
            catalogue.GetItem(CategoryName.Accessories, 1, 0),
            catalogue.GetItem(CategoryName.Paint, 0, 1),
        };
        BoxManager.instance.spawnInterval = 0.35f;
        BoxManager.instance.StartSpawnBoxes([.. order.Where(i => i != null).Select(i => new BoxDataToSpawn { item = i, count = 1 })]);
    }

    private static int Count(GameObject? _parent) => _parent?.Transform.ChildCount ?? 0;

    private static void Fill(List<int> _ids, int _id)
    {
        for (var i = 0; i < _ids.Count; i++)
            _ids[i] = _id;
    }
}
