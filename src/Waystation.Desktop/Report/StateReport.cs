/*
 * Builds one JSON snapshot of the running game in memory and returns its bytes, which ReportWriter
 * writes to disk every sixth frame. Capture opens the root object, then passes the same writer
 * through the section methods here and in the sibling report classes. Sections read live
 * singletons and world objects, and many return or leave properties out when their source is
 * missing, so a reader must expect absent keys. Several sections write straight into the root
 * object, so their property names must not clash, and each must close whatever it opens. Pieces,
 * Centre, Id and Point are the shared helpers that give the sections one format for places and
 * ids.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Desktop.Report;

/// <summary>
/// What the game looks like from outside, as JSON, for a script that plays the game through the
/// window's real keys and mouse (--report FILE): where the player stands and looks, what the
/// crosshair rests on, what is in the hands, the HUD's lines, the first motel room's mess,
/// surfaces and markers, the delivered boxes, and every clickable widget on screen with its place
/// in window pixels. The script only reads it to decide its next step; it acts through X events.
/// </summary>
public static class StateReport
{
    /// <summary>
    /// Needs a current Kernel, which ReportWriter.Tick checks before calling. The frame number is
    /// only copied into the report; it does not choose which state is read.
    /// </summary>
    public static byte[] Capture(long _frame)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes its buffered text into the
        // stream; reading the stream inside the block could return cut-off JSON.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", _frame);
            json.WriteNumber("time", Kernel.Current.Time.Time);
            json.WriteBoolean("captured", InputState.Current.MouseCaptured);
            json.WriteBoolean("inWorld", EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted);
            Player(json);
            Hud(json);
            Tutorial(json);
            FirstRoom(json);
            Boxes(json);
            Guests(json);
            CounterReport.Write(json);
            StationReport.Write(json);
            StoreReport.Write(json);
            SettingsReport.Write(json);
            LanguageReport.Write(json);
            if (EngineObject.Alive(BoxManager.instance) && BoxManager.instance.spawnPoint is { } drop)
                Point(json, "dropSpot", drop.Position);
            if (Kernel.Current.World.FindFirst<Computer>() is { } pc)
            {
                Point(json, "pc", pc.Transform.Position);
                json.WriteNumber("pcId", Id(pc.GameObject));
            }
            Clickables(json);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void Player(Utf8JsonWriter json)
    {
        // Both objects must be alive, or the whole section is left out, including what is carried
        // and the room number. A missing "feet" therefore also means no "room" key, not a room of
        // -1.
        if (!EngineObject.Alive(PlayerController.instance) || !EngineObject.Alive(PlayerInteraction.instance))
            return;
        var body = PlayerController.instance.GameObject;
        Point(json, "feet", body.Transform.Position);
        Point(json, "eye", PlayerInteraction.instance.Transform.Position);
        if (body.GetComponent<FirstPersonMotor>() is { } motor)
        {
            json.WriteNumber("yaw", motor.Yaw);
            json.WriteNumber("pitch", motor.Pitch);
        }
        // The target is held as something more general than a component, so it is narrowed to
        // Behaviour to reach its GameObject, then checked for having been destroyed since it was
        // aimed at. The kind is the runtime type's name, so a derived class reports its own name.
        if (PlayerInteraction.instance.currentInteractingObj is Behaviour aimed && EngineObject.Alive(aimed))
        {
            json.WriteNumber("aimId", Id(aimed.GameObject));
            json.WriteString("aimName", aimed.GameObject.Name);
            json.WriteString("aimKind", aimed.GetType().Name);
        }
        var controller = GameController.instance;
        // The null-forgiving marks below lean on this check: a missing controller or empty hands
        // must make Alive answer false.
        if (EngineObject.Alive(controller?.currentPicketItem))
        {
            json.WriteString("carry", controller!.currentPicketItem!.Name);
            json.WriteBoolean("carryBox", controller.currentPicketItem.GetComponent<Box>() != null);
        }
        if (EngineObject.Alive(controller?.currentPickedTool))
            json.WriteString("tool", controller!.currentPickedTool!.Name);
        json.WriteNumber("room", EngineObject.Alive(RoomManager.instance) ? RoomManager.instance.currentRoomNumber : -1);
    }

    private static void Hud(Utf8JsonWriter json)
    {
        if (!EngineObject.Alive(UIController.instance))
            return;
        var hud = UIController.instance;
        json.WriteString("instruction", hud.CurrentInstruction ?? "");
        json.WriteString("progress", hud.GameProgressText ?? "");
        json.WriteBoolean("pcOpen", hud.IsPcPanelOpen);
        json.WriteBoolean("paused", hud.IsPaused);
        json.WriteBoolean("chooser", hud.IsToolChooserOpen);
        json.WriteBoolean("boxButton", hud.boxClickPanel is { ActiveInHierarchy: true });
        json.WriteBoolean("guestPanel", hud.IsCustomerServingPanelOpen);
        json.WriteBoolean("motelOpen", EngineObject.Alive(GameController.instance) && GameController.instance.gameData is { motelOpenStatus: true });
        // Without player data the key is left out instead of written as 0, so a reader can tell
        // "no wallet yet" from "no money".
        if (EngineObject.Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData is { } wallet)
            json.WriteNumber("cash", wallet.playerCash);
    }

    private static void Tutorial(Utf8JsonWriter json)
    {
        if (!EngineObject.Alive(TutorialManager.instance))
            return;
        json.WriteNumber("tutorialIndex", TutorialManager.instance.instructionCounter);
        json.WriteBoolean("tutorialRunning", TutorialManager.instance.IsRunning);
        // The task text is read only while the tutorial runs; otherwise the key is still there
        // with an empty string.
        json.WriteString("tutorialText", TutorialManager.instance.IsRunning ? TutorialManager.instance.CurrentTaskText : "");
    }

    private static void FirstRoom(Utf8JsonWriter json)
    {
        // The count is checked because the section indexes the first room directly, which would
        // throw on an empty list.
        if (!EngineObject.Alive(RoomManager.instance) || RoomManager.instance.rooms.Count == 0)
            return;
        var room = RoomManager.instance.rooms[0];
        var parts = room.roomProperties;
        json.WriteStartObject("firstRoom");
        json.WriteNumber("number", parts.roomNumber);
        json.WriteBoolean("ready", room.roomSaveable.isRoomReady);
        if (room.DoorBehaviour() is { } door)
        {
            Point(json, "door", door.Transform.Position);
            json.WriteNumber("doorId", Id(door.GameObject));
            // The collider's centre is in the door's own space, so transforming it keeps the aim
            // point on the leaf as the door turns. Without a collider a fixed local offset is
            // used: an unturned, unscaled door at (4, 0, 2) gives (3.5, 1.2, 2).
            Point(json, "doorAim", door.GetComponent<BoxCollider>() is { } leaf ? door.Transform.TransformPoint(leaf.Center) : door.Transform.TransformPoint(new Vector3(-0.5f, 1.2f, 0f)));
            json.WriteBoolean("doorOpen", door.isOpen);
        }
        if (parts.floor != null)
        {
            var floor = parts.floor.Transform.Children.Select(c => c.Position).ToList();
            // The mean of the floor pieces' positions: pieces at x = 0, 2 and 4 give 6 / 3 = 2.
            // With no pieces the divisor is held at 1, so the result is the zero vector and not
            // NaN, which the JSON writer refuses.
            Point(json, "centre", floor.Aggregate(Vector3.Zero, (s, v) => s + v) / Math.Max(1, floor.Count));
        }
        Pieces(json, "planks", parts.doorWoodTrashParent);
        Pieces(json, "trash", parts.dustbinTrashParent);
        Pieces(json, "stains", parts.mopTrashParent);
        json.WriteStartArray("surfaces");
        (GameObject? Parent, int Kind)[] surfaces = [(parts.wall, 0), (parts.floor, 1), (parts.ceiling, 2)];
        // Kind is 0 for wall, 1 for floor and 2 for ceiling. A missing parent adds nothing, and
        // children are listed whether active or not, unlike in Pieces.
        foreach (var (parent, kind) in surfaces)
            foreach (var child in parent?.Transform.Children ?? [])
            {
                json.WriteStartObject();
                json.WriteNumber("id", Id(child.GameObject));
                json.WriteNumber("kind", kind);
                // -1 means the piece carries no ItemPickandPlace.
                json.WriteNumber("paint", child.GameObject.GetComponent<ItemPickandPlace>()?.itemId ?? -1);
                Point(json, "at", Centre(child.GameObject));
                json.WriteEndObject();
            }
        json.WriteEndArray();
        json.WriteStartArray("markers");
        foreach (var marker in parts.placedItemIndicators.Where(m => m.ActiveInHierarchy))
        {
            json.WriteStartObject();
            json.WriteNumber("id", Id(marker));
            json.WriteString("name", marker.Name);
            Point(json, "at", Centre(marker));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Boxes(Utf8JsonWriter json)
    {
        json.WriteStartArray("boxes");
        var carried = GameController.instance?.currentPicketItem;
        foreach (var o in Kernel.Current.World.Objects)
        {
            // The carried object is skipped because Player already reports it under "carry". The
            // pattern also drops boxes without item data, so the fields below can be read without
            // null checks.
            if (o.IsDestroyed || !o.ActiveInHierarchy || o == carried || o.GetComponent<Box>() is not { itemData: { } item })
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(o));
            json.WriteString("item", item.itemName);
            json.WriteNumber("cat", (int)item.mainCatID);
            json.WriteNumber("sub", item.subCatID);
            Point(json, "at", Centre(o));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>The motel's guests on site: where each stands (its middle, to aim at) and what it is doing.</summary>
    private static void Guests(Utf8JsonWriter json)
    {
        json.WriteStartArray("guests");
        foreach (var o in Kernel.Current.World.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<CustomerMovement>() is not { } guest)
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(o));
            json.WriteString("status", guest.customerStatus.ToString());
            json.WriteNumber("room", guest.assignedRoom?.roomProperties.roomNumber ?? -1);
            // Raised 1.2 along the world's up axis from the guest's own position, whatever its
            // rotation; no collider is consulted, unlike in Centre.
            Point(json, "at", o.Transform.Position + new Vector3(0f, 1.2f, 0f));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>Every button on screen that takes a click, with its caption, and the store tiles with their items.</summary>
    private static void Clickables(Utf8JsonWriter json)
    {
        json.WriteStartArray("buttons");
        foreach (var o in Kernel.Current.World.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<UIButton>() is not { Interactable: true } button)
                continue;
            // Uses the rectangle and scale remembered from the last layout, so the place matches
            // what was last laid out. An empty rectangle offers no point to click, so that button
            // is skipped.
            var rect = button.RectTransform.LastRect.Scaled(button.RectTransform.LastScale);
            if (rect.IsEmpty)
                continue;
            json.WriteStartObject();
            json.WriteString("name", o.Name);
            // This is the caption as stored; LanguageReport lists the captions as the localiser
            // shows them.
            json.WriteString("text", o.GetComponentInChildren<UIText>()?.Text ?? "");
            json.WriteString("parent", o.Transform.Parent?.GameObject.Name ?? "");
            // The search for a store tile starts at the button's parent. Only buttons under a tile
            // with item data get "cat", "sub" and "item"; "cat" and "sub" are named as in Boxes,
            // so an order can be compared with a delivery.
            if (o.Transform.Parent?.GameObject.GetComponentInParent<StoreItemsValuse>() is { itemProps: { } item })
            {
                json.WriteNumber("cat", (int)item.mainCatID);
                json.WriteNumber("sub", item.subCatID);
                json.WriteNumber("item", item.itemID);
            }
            // x and y are the rectangle's centre, not its corner, so they can serve directly as
            // the click position.
            json.WriteNumber("x", rect.Center.X);
            json.WriteNumber("y", rect.Center.Y);
            json.WriteNumber("w", rect.Width);
            json.WriteNumber("h", rect.Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// The array is written even when the parent is null, so an empty list means nothing is left to
    /// clear. Only the child's own active flag is tested, so pieces under a switched-off parent
    /// still appear.
    /// </summary>
    internal static void Pieces(Utf8JsonWriter json, string _name, GameObject? _parent)
    {
        json.WriteStartArray(_name);
        foreach (var child in _parent?.Transform.Children ?? [])
        {
            if (!child.GameObject.ActiveSelf)
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(child.GameObject));
            Point(json, "at", Centre(child.GameObject));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// A box collider's centre is local and is taken through the transform: centre (0, 0.5, 0) on
    /// an unturned, unscaled object at (2, 0, 3) gives (2, 0.5, 3). Without a box collider the
    /// object's origin is used.
    /// </summary>
    internal static Vector3 Centre(GameObject _target) =>
        _target.GetComponent<BoxCollider>() is { } box ? _target.Transform.TransformPoint(box.Center) : _target.Transform.Position;

    /// <summary>
    /// Based on object identity, ignoring any GetHashCode override, so an object keeps its id
    /// across sections and reports, letting "aimId" be matched with a listed "id". Ids do not carry
    /// over to another run, and uniqueness is not guaranteed.
    /// </summary>
    internal static int Id(GameObject _object) => RuntimeHelpers.GetHashCode(_object);

    /// <summary>
    /// Writes a named [x, y, z] array, so the writer must be inside an object, not an array. The
    /// coordinates must be finite, since the JSON writer throws on NaN and infinity.
    /// </summary>
    internal static void Point(Utf8JsonWriter json, string _name, Vector3 _at)
    {
        json.WriteStartArray(_name);
        json.WriteNumberValue(_at.X);
        json.WriteNumberValue(_at.Y);
        json.WriteNumberValue(_at.Z);
        json.WriteEndArray();
    }
}
