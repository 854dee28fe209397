using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Player;
using Waystation.Game.Content.Ui;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// The smallest world for deliveries: a floor, the player with the four tools, the game's HUD (with
/// its open-box button), the game controller, a delivery spot ahead of the player and the box
/// manager dropping boxes there every <see cref="Interval"/> seconds. Three test items have their
/// box and item templates: a piece of furniture (a chair that arrives in the hands), a product
/// crate and a wall paint.
/// </summary>
public sealed class DeliveryFixture : IDisposable
{
    public const float Interval = 2f;
    public const string ChairTemplate = "Item_Test_Chair";

    public static readonly Vector3 SpotPosition = new(0f, 0f, 3f);

    public DeliveryFixture()
    {
        Game = new GameHarness();
        GameBootstrap.Register(Game.Kernel);
        var floor = new GameObject("Floor");
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f), Center = new Vector3(0f, -0.1f, 0f) });
        Rig = PlayerRig.Build(Vector3.Zero, 0f);
        Rig.Head.GameObject.AddComponent(new PlayerInteraction { envInteractionDistance = InteractionWiring.InteractionDistance });
        Hud = GameHud.Build();
        new GameObject("EnvInteract").AddComponent<EnvInteract>();
        Controller = new GameObject("GameController").AddComponent(new GameController
        {
            parentOFPickedObj = Rig.Hands,
            toolParent = Rig.Tools,
            FurnitureParent = new GameObject("FurnitureParent"),
        });
        Spot = new GameObject("BoxDeliverySpot");
        Spot.Transform.SetPositionAndRotation(SpotPosition, Engine.Mathematics.Euler.FromDegrees(0f, 30f, 0f));
        Manager = new GameObject("BoxManager").AddComponent(new BoxManager { spawnPoint = Spot.Transform, spawnInterval = Interval });

        var templates = Game.Kernel.Templates;
        templates.Register(ChairTemplate, () => LooseProps.Chair(null, Vector3.Zero, 0f).GameObject);
        ProductTemplates.Register(templates, Cola);
        foreach (var item in new[] { Chair, Cola, WallPaint })
            BoxTemplates.Register(templates, item);
        Game.Step(10); // the world starts and the player settles on the floor
    }

    public static ItemData Chair { get; } = new()
    {
        mainCatID = CategoryName.Furniture, subCatID = 0, itemID = 7, itemName = "Test Chair",
        itemSprite = "Icon_Furniture_DoubleBed_Test", itemBoxPrefab = "Box_Furniture_DoubleBed", itemPrefab = ChairTemplate,
    };

    public static ItemData Cola { get; } = new()
    {
        mainCatID = CategoryName.Products, subCatID = 1, itemID = 1, itemName = "Cola", itemquantity = 12,
        itemSprite = "Icon_Products_Drinks_Cola", itemBoxPrefab = "Box_Products_Drinks", itemPrefab = "Item_Products_Drinks_Cola",
    };

    public static ItemData WallPaint { get; } = new()
    {
        mainCatID = CategoryName.Paint, subCatID = 0, itemID = 3, itemName = "Cream Wall Paint", itemquantity = 10,
        itemSprite = "Icon_Paint_Wall_Cream", itemBoxPrefab = "Box_Paint_Wall", itemPrefab = "Item_Paint_Wall_Cream", PaintMaterial = "Paint_Wall_Cream",
    };

    public GameHarness Game { get; }

    public PlayerRig.Parts Rig { get; }

    public UIController Hud { get; }

    public GameController Controller { get; }

    public GameObject Spot { get; }

    public BoxManager Manager { get; }

    public GameObject? Carried => EngineObject.Alive(Controller.currentPicketItem) ? Controller.currentPicketItem : null;

    public PaintBrushTool Brush => Rig.Tools.Transform.Find(ToolNames.PaintBrush)!.GameObject.GetComponent<PaintBrushTool>()!;

    public bool IsOpenButtonShown => Hud.boxClickPanel!.ActiveInHierarchy;

    public static List<BoxDataToSpawn> Order(params (ItemData Item, int Count)[] _lines) =>
        [.. _lines.Select(l => new BoxDataToSpawn { item = l.Item, count = l.Count })];

    /// <summary>One box of the item dropped now, then moved to lie on the floor straight ahead, within reach.</summary>
    public Box DropAhead(ItemData _item)
    {
        Manager.SpawnBox(_item);
        var box = Manager.DeliveredBoxes[^1];
        box.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 2.2f), Quaternion.Identity);
        Game.RunFor(0.5f);
        return box;
    }

    /// <summary>Turns the view onto the middle of the box, as the mouse would.</summary>
    public void LookAt(Box _box)
    {
        var to = _box.GetComponent<BoxCollider>()!.Bounds.Center - Rig.Head.Position;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        Rig.Body.GetComponent<FirstPersonMotor>()!.SetLook(yaw, pitch);
        Game.Step();
    }

    /// <summary>A left click or E with the mouse captured.</summary>
    public void TapOnce() => Game.Tap();

    /// <summary>Aims at the box, taps it into the hands and waits for its flight to end.</summary>
    public Box PickUp(Box _box)
    {
        LookAt(_box);
        TapOnce();
        Game.RunFor(0.7f);
        Assert.Same(_box.GameObject, Carried);
        return _box;
    }

    public void Dispose() => Game.Dispose();
}
