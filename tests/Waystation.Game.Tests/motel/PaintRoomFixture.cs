using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Player;
using Waystation.Game.Tests.Player.Tools;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// One motel room to paint, in the aiming world with the player's tools and the catalogue: four
/// wall panels in a row ahead of the player, two floor tiles and two ceiling panels between, all
/// grimy and wired as surfaces; no mess left, so the room's progress line is about paint. The room
/// is index 0 of the manager; a plain second room (index 1) lies behind the player. The player
/// stands in the painted room at first; <see cref="StandOutside"/> and <see cref="StandInNextRoom"/>
/// move them out within the brush's reach.
/// </summary>
public sealed class PaintRoomFixture : IDisposable
{
    public static readonly Material Grime = new("Test_Grime", Rgba.Hex("#807060"));

    private const float WallZ = 1.6f;
    private static readonly float[] Columns = [-1.5f, -0.5f, 0.5f, 1.5f];
    private static readonly Vector3 Outside = new(0f, 0f, -1f);
    private static readonly Vector3 InNextRoom = new(0f, 0f, -2.3f);

    public PaintRoomFixture()
    {
        Tools = new ToolsFixture();
        var catalogue = new GameObject("GameManager").AddComponent<GameManager>();
        Game.RunUntil(() => catalogue.isDataLoaded, 3f, "the catalogue to load");
        foreach (var item in PaintItems())
            PaintTemplates.Register(Game.Kernel.Templates, item);

        Room = RoomFixture.Build("Room_Paint", new RoomFixture.Counts(Slots: 1, Walls: 4, Floors: 2, Ceilings: 2, Planks: 0, Stains: 0, Trash: 0));
        var props = Room.roomProperties;
        for (var i = 0; i < 4; i++)
            Panel(props.wall!, i, new Vector3(Columns[i], 1.2f, WallZ), new Vector3(0.9f, 2.4f, 0.05f));
        for (var i = 0; i < 2; i++)
        {
            Panel(props.floor!, i, new Vector3(Columns[i + 1], 0.01f, 0.9f), new Vector3(0.9f, 0.02f, 0.9f));
            Panel(props.ceiling!, i, new Vector3(Columns[i + 1], 2.6f, 0.9f), new Vector3(0.9f, 0.02f, 0.9f));
        }
        SurfaceWiring.WireRoom(props.wall, props.floor, props.ceiling);
        NextRoom = RoomFixture.Build("Room_Next");
        Trigger(0, new Vector3(0f, 1.3f, 0.65f), new Vector3(5f, 2.6f, 2.3f));
        Trigger(1, new Vector3(0f, 1.3f, -2.3f), new Vector3(5f, 2.6f, 1.4f));
        Manager = RoomFixture.Manager(Room, NextRoom);
        RoomFixture.Load(Game, Manager);
        // The painted room has no mess at all: its groups count as cleaned, as the tools would find them.
        Room.CheckIfTrashIsCleaned();
        Game.Step(3);
        Assert.Equal(0, Manager.currentRoomNumber);
    }

    public ToolsFixture Tools { get; }

    public InteractionFixture World => Tools.World;

    public GameHarness Game => World.Game;

    public Room Room { get; }

    public Room NextRoom { get; }

    public RoomManager Manager { get; }

    public PaintBrushTool Brush => Tools.Brush;

    public Walls Wall(int _i) => Surface<Walls>(Room.roomProperties.wall!, _i);

    public Floor FloorTile(int _i) => Surface<Floor>(Room.roomProperties.floor!, _i);

    public Ceiling CeilingPanel(int _i) => Surface<Ceiling>(Room.roomProperties.ceiling!, _i);

    public static Material? LookOf(PaintableSurface _surface) => _surface.GetComponent<MeshRenderer>()!.Material;

    /// <summary>The catalogue's paint items, wall paint first.</summary>
    public static IEnumerable<ItemData> PaintItems() =>
        GameManager.instance!.itemCategories[CategoryName.Paint].subCategories.Values.SelectMany(s => s.items);

    public static ItemData Paint(int _subCatId, int _itemId) => GameManager.instance!.GetItem(CategoryName.Paint, _subCatId, _itemId)!;

    /// <summary>The paint brush taken up with key 4, as the player does.</summary>
    public void PickBrush()
    {
        Game.Press(Key.Alpha4);
        Assert.Same(Tools.Tool(ToolNames.PaintBrush), ToolsManager.HeldTool());
    }

    /// <summary>Paint reaches the brush as a delivered box or a purchase hands it over.</summary>
    public void Load(ItemData _paint, int? _coats = null) =>
        Brush.SetPaintProperties(PaintMaterials.Get(_paint.PaintMaterial)!, _coats ?? _paint.itemquantity, _paint.mainCatID, _paint.subCatID, _paint.itemID);

    public void AimAt(PaintableSurface _surface)
    {
        World.LookAt(AimPoint(_surface));
        Assert.Same(_surface, World.Aim.currentInteractingObj);
    }

    /// <summary>A point on the face of the surface that looks towards the player.</summary>
    public Vector3 AimPoint(PaintableSurface _surface)
    {
        var centre = _surface.Transform.Position;
        return _surface switch
        {
            Walls => centre + new Vector3(0f, 0.2f, -0.03f),
            Floor => centre + new Vector3(0f, 0.015f, 0f),
            _ => centre - new Vector3(0f, 0.015f, 0f),
        };
    }

    public void Tap() => World.TapOnce();

    public void StandOutside() => StandAt(Outside);

    public void StandInNextRoom() => StandAt(InNextRoom);

    public void StandAt(Vector3 _feet)
    {
        World.Character.Teleport(_feet);
        Game.Step(3);
    }

    /// <summary>A paint tin made from its catalogue template, set down on the floor beside the tiles.</summary>
    public PaintBox TinOnTheFloor(ItemData _paint)
    {
        var tin = Game.Kernel.Templates.Instantiate(_paint.itemPrefab)!;
        tin.Transform.Position = new Vector3(-1.4f, 0f, 0.7f);
        Game.Step(5);
        return tin.GetComponent<PaintBox>()!;
    }

    private static T Surface<T>(GameObject _parent, int _i) where T : PaintableSurface =>
        _parent.Transform.GetChild(_i).GameObject.GetComponent<T>()!;

    /// <summary>Puts a plain child of a surface parent in place, solid and drawn grimy.</summary>
    public static void Panel(GameObject _parent, int _i, Vector3 _centre, Vector3 _size)
    {
        var panel = _parent.Transform.GetChild(_i).GameObject;
        panel.Transform.Position = _centre;
        panel.AddComponent(new BoxCollider { Size = _size });
        panel.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, _size, Rgba.White).Build(), Material = Grime });
    }

    private static void Trigger(int _roomId, Vector3 _centre, Vector3 _size)
    {
        var volume = new GameObject("RoomTrigger_" + _roomId);
        volume.Transform.Position = _centre;
        volume.AddComponent(new BoxCollider { Size = _size, IsTrigger = true });
        volume.AddComponent(new RoomTrigger { roomId = _roomId });
    }

    public void Dispose() => Tools.Dispose();
}
