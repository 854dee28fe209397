using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Services;
using Waystation.Game.Tests.Player;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// The aiming world with the shipped catalogue and its furniture templates, and small motel rooms
/// whose slots stand in a row in front of the player (who stands in the first room at the origin,
/// looking along +Z). Slots are wired as the world wires them; the rooms load from whatever records
/// a test saved before building them.
/// </summary>
public sealed class FurnitureRoomFixture : IDisposable
{
    /// <summary>Side of a slot marker's box; the marker's origin is on the floor at the middle of its base.</summary>
    public const float MarkerSize = 0.6f;

    /// <summary>How far in front of the player the slots stand, and how far apart.</summary>
    public const float RowDistance = 1.8f, RowSpacing = 1.4f;

    public FurnitureRoomFixture(Func<ItemData, bool>? _withTemplate = null)
    {
        World = new InteractionFixture();
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        new GameObject("GameManager").AddComponent<GameManager>();
        Game.RunUntil(() => GameManager.instance!.isDataLoaded, 2f, "the catalogue to load");
        foreach (var item in FurnitureItems())
            if (_withTemplate?.Invoke(item) ?? true)
                FurnitureTemplates.Register(Kernel.Current.Templates, item);
    }

    public InteractionFixture World { get; }

    public GameHarness Game => World.Game;

    public RoomManager Manager => RoomManager.instance!;

    public List<string> Events => FirebaseManager.instance!.sentEvents;

    /// <summary>Every furniture and accessory item of the shipped catalogue.</summary>
    public static IEnumerable<ItemData> FurnitureItems() =>
        new[] { CategoryName.Furniture, CategoryName.Accessories }
            .SelectMany(c => GameManager.instance!.itemCategories[c].subCategories.Values)
            .SelectMany(s => s.items);

    /// <summary>The catalogue item of a slot's kind (its first style unless told otherwise).</summary>
    public static ItemData Item(FurnitureSlotKind _kind, int _style = 0)
    {
        var slot = new FurnitureSlot { Kind = _kind, Marker = null! };
        return FurnitureItems().Where(i => i.mainCatID == slot.MainCat && i.subCatID == slot.SubCatId).ElementAt(_style);
    }

    /// <summary>One room with these slots, loaded, the player standing in it.</summary>
    public Room Room(params FurnitureSlotKind[] _slots) => Rooms(_slots)[0];

    /// <summary>Several rooms, each with its row of slots (the later rooms' rows stand further along +X), loaded; the player stands in the first.</summary>
    public List<Room> Rooms(params FurnitureSlotKind[][] _slotsPerRoom)
    {
        var rooms = new List<Room>();
        for (var r = 0; r < _slotsPerRoom.Length; r++)
        {
            var kinds = _slotsPerRoom[r];
            var room = RoomFixture.Build("Room_" + r, new RoomFixture.Counts(Slots: kinds.Length, Walls: 2, Floors: 1, Ceilings: 1, Planks: 0, Stains: 0, Trash: 0));
            var markers = room.roomProperties.placedItemIndicators;
            for (var i = 0; i < kinds.Length; i++)
                Wire(markers[i], kinds[i], new Vector3((i - (kinds.Length - 1) / 2f) * RowSpacing + r * 8f, 0f, RowDistance));
            rooms.Add(room);
        }
        RoomFixture.Load(Game, RoomFixture.Manager([.. rooms]));
        foreach (var room in rooms)
            room.CheckIfTrashIsCleaned();
        Manager.UpdateCurrentRoomNumber(0);
        return rooms;
    }

    /// <summary>Paints every wall, floor and ceiling entry of the room (any paint counts).</summary>
    public static void PaintAll(Room _room)
    {
        var save = _room.roomSaveable;
        foreach (var list in new[] { save.wallTextureIds, save.floorTextureIds, save.ceilingTextureIds })
            for (var i = 0; i < list.Count; i++)
                list[i] = 0;
    }

    public static GameObject Marker(Room _room, int _slot) => _room.roomProperties.placedItemIndicators[_slot];

    public static Indicator Slot(Room _room, int _slot) => Marker(_room, _slot).GetComponent<Indicator>()!;

    /// <summary>A piece as a purchase makes it: from its template, straight into the hands.</summary>
    public FurniturePiece Buy(FurnitureSlotKind _kind, int _style = 0)
    {
        var piece = Make(_kind, _style, new Vector3(0f, 0f, -20f));
        piece.OnNewSpawnItem();
        Game.Step();
        return piece;
    }

    /// <summary>A piece made from its template, standing at rest on the floor at a point.</summary>
    public FurniturePiece Make(FurnitureSlotKind _kind, int _style, Vector3 _feet)
    {
        var created = Kernel.Current.Templates.Instantiate(Item(_kind, _style).itemPrefab)!;
        created.Transform.Position = _feet;
        return created.GetComponent<FurniturePiece>()!;
    }

    /// <summary>Aims at the middle of an object's collider and taps, then lets any flight end.</summary>
    public void TapOn(GameObject _target)
    {
        World.LookAt(_target.GetComponent<Collider>()!.Bounds.Center);
        World.TapOnce();
        Game.RunFor(0.7f);
    }

    /// <summary>Looks back over the open floor and taps: the carried piece is thrown.</summary>
    public void ThrowAway()
    {
        World.LookAtNothing(yaw: 180f);
        World.TapOnce();
        Game.RunFor(1.5f);
    }

    public int Warnings(string _containing) =>
        Game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(_containing, StringComparison.Ordinal));

    private static void Wire(GameObject _marker, FurnitureSlotKind _kind, Vector3 _at)
    {
        _marker.Name = _kind.ToString();
        _marker.Transform.Position = _at;
        _marker.AddComponent(new BoxCollider { Center = new Vector3(0f, MarkerSize / 2f, 0f), Size = new Vector3(MarkerSize) });
        SlotWiring.Wire(new FurnitureSlot { Kind = _kind, Marker = _marker });
    }

    public void Dispose() => World.Dispose();
}
