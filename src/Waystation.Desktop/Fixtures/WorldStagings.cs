using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Site;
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

    /// <summary>An order of nine boxes (beds, a sofa, the tall wardrobe, a TV, a pillow, paints and snacks), dropping outside the office a moment apart.</summary>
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
            catalogue.GetItem(CategoryName.Furniture, 4, 0),
            catalogue.GetItem(CategoryName.Furniture, 2, 0),
            catalogue.GetItem(CategoryName.Furniture, 1, 0),
            catalogue.GetItem(CategoryName.Paint, 1, 0),
            catalogue.GetItem(CategoryName.Products, 0, 0),
        };
        BoxManager.instance.spawnInterval = 0.35f;
        BoxManager.instance.StartSpawnBoxes([.. order.Where(i => i != null).Select(i => new BoxDataToSpawn { item = i, count = 1 })]);
    }

    /// <summary>One box of every size the catalogue delivers in, laid on the office apron in two rows (the furniture's north of the drop zone, the rest south of it), each let fall a little to rest.</summary>
    public static void EveryBoxSize()
    {
        if (!EngineObject.Alive(GameManager.instance))
            return;
        var items = GameManager.instance.itemCategories.Values
            .SelectMany(c => c.subCategories.Values)
            .Select(s => s.items.FirstOrDefault())
            .OfType<ItemData>()
            .Where(i => i.itemBoxPrefab != null)
            .DistinctBy(i => i.itemBoxPrefab)
            .ToList();
        var rows = new[] { (X: -21.5f, Z: 24.9f), (X: -21.5f, Z: 18.7f) };
        var x = new[] { rows[0].X, rows[1].X };
        foreach (var item in items)
        {
            var row = item.mainCatID == CategoryName.Furniture ? 0 : 1;
            var width = BoxSizes.For(item.itemBoxPrefab!).X;
            var at = new Vector3(x[row] + width / 2f, SitePlan.Walk + 0.05f, rows[row].Z);
            if (Kernel.Current.Templates.Instantiate(item.itemBoxPrefab!, at, Quaternion.Identity) is { } box)
            {
                box.SetActive(true);
                box.GetComponent<Box>()?.RefrenceBoxItemData(item);
            }
            x[row] += width + 0.3f;
        }
    }

    private static int Count(GameObject? _parent) => _parent?.Transform.ChildCount ?? 0;

    private static void Fill(List<int> _ids, int _id)
    {
        for (var i = 0; i < _ids.Count; i++)
            _ids[i] = _id;
    }
}
