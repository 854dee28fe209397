using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Mess;
using Waystation.Game.Player.Tools;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Motel;
using Waystation.Game.Tests.Player.Tools;

namespace Waystation.Game.Tests.Player.Mess;

/// <summary>
/// The aiming world with the tools, one loaded motel room (room 0) whose trash, stains and planks lie
/// on the floor in a half circle in front of the player, and the store's three kinds of mess beside
/// them, with a store manager holding a fresh record (or none, when asked).
/// </summary>
public sealed class MessFixture : IDisposable
{
    public const float Radius = 1.6f;

    public MessFixture(bool withStore = true)
    {
        Tools = new ToolsFixture();
        Room = RoomFixture.Build("Room_Mess", new RoomFixture.Counts(Planks: 2, Stains: 2, Trash: 3));
        var spot = 0;
        foreach (var piece in Children(Room.roomProperties.dustbinTrashParent!))
            Carriable(Place(piece, spot++), new DustBinTrash { roomId = 0, itemName = "Empty Can" });
        foreach (var piece in Children(Room.roomProperties.mopTrashParent!))
            Place(piece, spot++).AddComponent(new MopTrash { roomId = 0, itemName = "Stain" });
        foreach (var piece in Children(Room.roomProperties.doorWoodTrashParent!))
            Place(piece, spot++).AddComponent(new HammerTrash { roomId = 0, itemName = "Wooden Plank" });

        var store = new GameObject("StoreMess");
        StoreTrash = Carriable(Place(new GameObject("StoreTrash_0", store.Transform), spot++), new RemovableTrash { itemName = "Trash Bag", relatedTo = ObjectRelavance.SuperStore });
        StoreDust = Place(new GameObject("StoreDust_0", store.Transform), spot++).AddComponent(new RemovableDust { itemName = "Dust", relatedTo = ObjectRelavance.SuperStore });
        StoreWoods = Place(new GameObject("StorePlank_0", store.Transform), spot++).AddComponent(new RemovableWoods { itemName = "Wooden Plank", relatedTo = ObjectRelavance.SuperStore });
        LooseDust = Place(new GameObject("LooseDust_0", store.Transform), spot++).AddComponent(new RemovableDust { itemName = "Dust", relatedTo = ObjectRelavance.Room });

        Manager = RoomFixture.Manager(Room);
        if (withStore)
            Store = new GameObject("SuperStoreManager").AddComponent(new SuperStoreManager { storeData = new SuperStoreSavableData() });
        RoomFixture.Load(Game, Manager);
        Game.Step(2);
    }

    public ToolsFixture Tools { get; }

    public InteractionFixture World => Tools.World;

    public GameHarness Game => World.Game;

    public Room Room { get; }

    public RoomManager Manager { get; }

    public SuperStoreManager? Store { get; }

    public RemovableTrash StoreTrash { get; }

    public RemovableDust StoreDust { get; }

    public RemovableWoods StoreWoods { get; }

    /// <summary>A dust patch that belongs to no store.</summary>
    public RemovableDust LooseDust { get; }

    public GameObject Trash(int i) => Room.roomProperties.dustbinTrashParent!.Transform.GetChild(i).GameObject;

    public GameObject Stain(int i) => Room.roomProperties.mopTrashParent!.Transform.GetChild(i).GameObject;

    public GameObject Plank(int i) => Room.roomProperties.doorWoodTrashParent!.Transform.GetChild(i).GameObject;

    /// <summary>The piece of a kind named by its class, as the tables name them.</summary>
    public GameObject Piece(string _kind) => _kind switch
    {
        nameof(DustBinTrash) => Trash(0),
        nameof(MopTrash) => Stain(0),
        nameof(HammerTrash) => Plank(0),
        nameof(RemovableTrash) => StoreTrash.GameObject,
        nameof(RemovableDust) => StoreDust.GameObject,
        nameof(RemovableWoods) => StoreWoods.GameObject,
        _ => throw new ArgumentException(_kind),
    };

    /// <summary>Takes a tool from the chooser (null puts every tool away).</summary>
    public void Hold(string? _tool)
    {
        if (_tool == null)
            World.Hud.OnPressDeactivateAllToolsButton();
        else
            World.Hud.OnClickToolsButton(_tool);
        Assert.Equal(_tool, ToolsManager.HeldTool()?.Name);
    }

    /// <summary>Turns the view onto the piece and checks that the crosshair really rests on it.</summary>
    public void AimAt(GameObject _piece)
    {
        World.LookAt(_piece.Transform.Position + new Vector3(0f, 0.15f, 0f));
        Assert.True(World.Aim.currentInteractingObj is Behaviour b && b.GameObject == _piece, $"the crosshair should rest on {_piece.Name}");
    }

    /// <summary>Aims at the piece and taps it with a left click, as the player does.</summary>
    public void Tap(GameObject _piece)
    {
        AimAt(_piece);
        World.TapOnce();
    }

    /// <summary>The five cleaning counters: the room's trash and stains, the store's trash, dust and planks.</summary>
    public Dictionary<string, int> Counters() => new()
    {
        ["inactiveCountofDustbin"] = Room.inactiveCountofDustbin,
        ["inactiveCountofMopTrash"] = Room.inactiveCountofMopTrash,
        ["trashPickedCounter"] = Store?.storeData?.trashPickedCounter ?? 0,
        ["dustRemovedCounter"] = Store?.storeData?.dustRemovedCounter ?? 0,
        ["doorWoodsRemovedCounter"] = Store?.storeData?.doorWoodsRemovedCounter ?? 0,
    };

    private static List<GameObject> Children(GameObject _parent) => [.. _parent.Transform.Children.Select(c => c.GameObject)];

    /// <summary>On the floor at one of the places of the half circle in front of the player (left to right).</summary>
    private static GameObject Place(GameObject _piece, int _spot)
    {
        var angle = (-100f + _spot * 20f) * MathF.PI / 180f;
        _piece.Transform.Position = new Vector3(MathF.Sin(angle) * Radius, 0f, MathF.Cos(angle) * Radius);
        _piece.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.15f, 0f), Size = new Vector3(0.3f) });
        _piece.AddComponent<Outline>();
        return _piece;
    }

    private static T Carriable<T>(GameObject _piece, T _item) where T : ItemPickandPlace
    {
        _piece.AddComponent(_item);
        _piece.AddComponent(new Rigidbody { Mass = 0.5f, IsKinematic = true });
        _item.pickedPosition = new Vector3(0.06f, -0.18f, 0.38f);
        return _item;
    }

    public void Dispose() => Tools.Dispose();
}
