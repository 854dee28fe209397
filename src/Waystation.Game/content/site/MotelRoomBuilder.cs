using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.RoomPlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// One unrenovated motel room: eight wall panels, nine floor tiles and four ceiling panels, all
/// grimy; trash on the floor, stains, planks nailed across the door; the hinged door; the ten
/// hidden furniture slots; the roam points; the number plate beside the door; the doorway volume and the player lock.
/// </summary>
internal static class MotelRoomBuilder
{
    public static RoomLayout Build(SiteKit kit, GameObject motel, int index, int column, bool topFloor)
    {
        var number = (topFloor ? 200 : 100) + column + 1;
        var origin = new Vector3(SitePlan.RoomCentreX(column), SitePlan.FloorLevel(topFloor), SitePlan.MotelFront + 0.2f);
        var root = SiteKit.Node(motel, $"Room_{number}", origin);
        var mat = kit.Materials;

        var wall = SiteKit.Node(root, "Walls");
        var floor = SiteKit.Node(root, "Floor");
        var ceiling = SiteKit.Node(root, "Ceiling");
        BuildWalls(kit, wall, origin, index);
        BuildFloor(kit, floor, origin, index);
        BuildCeiling(kit, ceiling, origin, index);

        var planks = SiteKit.Node(root, "DoorWoodTrash");
        var stains = SiteKit.Node(root, "MopTrash");
        var trash = SiteKit.Node(root, "DustbinTrash");
        BuildMess(kit, origin, planks, stains, trash, index);

        var placed = SiteKit.Node(root, "PlacedItems");
        var slots = BuildSlots(kit, root, origin);
        var roam = SiteKit.Node(root, "RoamPoints");
        var roamPoints = RoamPoints.Select((p, i) => SiteKit.Anchor(roam, $"RoamPoint_{i}", origin + p, 180f)).ToList();

        var door = DoorBuilder.Hinged(kit, root, "Door", origin + new Vector3(DoorRight, 0f, -0.1f), DoorRight - DoorLeft, DoorHeight, SiteColors.MotelDoor, opensInward: true);
        NumberPlate(kit, root, origin, number);

        var lamp = new GameObject("RoomLight", root.Transform);
        lamp.Transform.Position = origin + new Vector3(-0.6f, Height - 0.9f, 2.9f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Rgba.Hex("#ffe2b0"), Intensity = 0.9f, Range = 7f });

        var lockCollider = kit.Colliders.Solid(root, "playerLockCollider", origin + new Vector3(DoorLeft - 0.05f, 0f, -0.2f), origin + new Vector3(DoorRight + 0.05f, DoorHeight, 0f));
        lockCollider.SetActive(false);
        var trigger = kit.Colliders.Trigger(root, "RoomTrigger", origin + new Vector3(-HalfWidth, 0f, -0.2f), origin + new Vector3(HalfWidth, Height, Depth));
        kit.Walkable($"Room_{number}", origin.X - HalfWidth, origin.Z, origin.X + HalfWidth, origin.Z + Depth, origin.Y, topFloor);

        return new RoomLayout
        {
            Index = index,
            RoomNumber = number,
            RoomPrice = topFloor ? 55 : 45,
            IsOnTopFloor = topFloor,
            Root = root,
            Floor = floor,
            Wall = wall,
            Ceiling = ceiling,
            DoorWoodTrashParent = planks,
            MopTrashParent = stains,
            DustbinTrashParent = trash,
            PlacedItemParent = placed,
            PlacedItemIndicators = slots,
            CustomerRoamPoints = roamPoints,
            Door = door,
            PlayerLockCollider = lockCollider,
            RoomTrigger = trigger,
            InteriorMin = origin + new Vector3(-HalfWidth, 0f, 0f),
            InteriorMax = origin + new Vector3(HalfWidth, Height, Depth),
        };
    }

    /// <summary>
    /// The room's number on a plate fixed flat to the front wall beside the door's hinge side, at eye
    /// height: in sight whether the door is boarded, shut or standing open.
    /// </summary>
    private static void NumberPlate(SiteKit kit, GameObject root, Vector3 origin, int number)
    {
        const float width = 0.32f, height = 0.17f, depth = 0.012f;
        // The wall's outer face lies 0.2 m in front of the room's inner face.
        var face = origin + new Vector3(DoorRight + 0.42f, 1.55f, -0.2f);
        var plate = new MeshBuilder()
            .Box(new Vector3(0f, 0f, -depth / 2f), new Vector3(width, height, depth), SiteColors.SignBoard)
            .Box(new Vector3(0f, 0f, -depth / 2f), new Vector3(width + 0.02f, height + 0.02f, depth * 0.5f), SiteColors.White);
        SiteKit.Piece(root, "RoomNumberPlate", plate, kit.Materials.Paint, face);
        kit.Text(root, "RoomNumber", number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            face - new Vector3(0f, 0f, depth), 0f, 0.11f, width, SiteColors.White);
    }

    private static void BuildWalls(SiteKit kit, GameObject parent, Vector3 o, int seed)
    {
        const float inset = 0.01f;
        var x = Vector3.UnitX;
        var y = Vector3.UnitY;
        var z = Vector3.UnitZ;
        // Front wall, seen from inside: the door's panel and the window's panel.
        Panel(kit, parent, "WallPanel_FrontDoor", o + new Vector3(0, 0, inset), x, y, seed, (-HalfWidth, 0, DoorLeft, Height), (DoorLeft, DoorHeight, DoorRight, Height));
        Panel(kit, parent, "WallPanel_FrontWindow", o + new Vector3(0, 0, inset), x, y, seed + 1,
            (DoorRight, 0, WindowLeft, Height), (WindowLeft, 0, WindowRight, WindowSill), (WindowLeft, WindowHead, WindowRight, Height), (WindowRight, 0, HalfWidth, Height));
        // Left wall faces +X; its "right" runs towards the front.
        Panel(kit, parent, "WallPanel_LeftFront", o + new Vector3(-HalfWidth + inset, 0, 0), -z, y, seed + 2, (-Depth / 2f, 0, 0, Height));
        Panel(kit, parent, "WallPanel_LeftBack", o + new Vector3(-HalfWidth + inset, 0, 0), -z, y, seed + 3, (-Depth, 0, -Depth / 2f, Height));
        // Back wall faces -Z, as far as the bathroom.
        Panel(kit, parent, "WallPanel_BackLeft", o + new Vector3(0, 0, Depth - inset), -x, y, seed + 4, (1f, 0, HalfWidth, Height));
        Panel(kit, parent, "WallPanel_BackMiddle", o + new Vector3(0, 0, Depth - inset), -x, y, seed + 5, (-BathSide, 0, 1f, Height));
        // Right wall faces -X, as far as the bathroom.
        Panel(kit, parent, "WallPanel_RightFront", o + new Vector3(HalfWidth - inset, 0, 0), z, y, seed + 6, (0, 0, 2.3f, Height));
        Panel(kit, parent, "WallPanel_RightBack", o + new Vector3(HalfWidth - inset, 0, 0), z, y, seed + 7, (2.3f, 0, BathFront, Height));
    }

    private static void BuildFloor(SiteKit kit, GameObject parent, Vector3 o, int seed)
    {
        const int across = 3, deep = 3;
        var w = SitePlan.RoomWidth / across;
        var d = Depth / deep;
        var k = 0;
        for (var j = 0; j < deep; j++)
            for (var i = 0; i < across; i++, k++)
            {
                // Up is -Z on the floor's plane so the tile faces +Y.
                var u0 = -HalfWidth + i * w;
                var v0 = -(j + 1) * d;
                Panel(kit, parent, $"FloorTile_{k}", o + new Vector3(0, 0.005f, 0), Vector3.UnitX, -Vector3.UnitZ, seed * 13 + k, (u0, v0, u0 + w, v0 + d));
            }
    }

    private static void BuildCeiling(SiteKit kit, GameObject parent, Vector3 o, int seed)
    {
        var k = 0;
        for (var j = 0; j < 2; j++)
            for (var i = 0; i < 2; i++, k++)
                Panel(kit, parent, $"CeilingPanel_{k}", o + new Vector3(0, Height - 0.01f, 0), Vector3.UnitX, Vector3.UnitZ, seed * 7 + k,
                    (-HalfWidth + i * HalfWidth, j * Depth / 2f, i * HalfWidth, (j + 1) * Depth / 2f));
    }

    /// <summary>A panel object at the middle of its rectangles, with a thin collider over their bounds.</summary>
    private static void Panel(SiteKit kit, GameObject parent, string name, Vector3 origin, Vector3 right, Vector3 up, int seed, params (float U0, float V0, float U1, float V1)[] rects)
    {
        var normal = Vector3.Normalize(Vector3.Cross(right, up));
        var material = MathF.Abs(normal.Y) > 0.5f ? (normal.Y > 0 ? kit.Materials.DirtyFloor : kit.Materials.DirtyCeiling) : kit.Materials.DirtyWall;
        // The collider covers the first (largest, solid) rectangle only, so it never closes a door or window hole.
        var main = rects[0];
        var pivot = PanelShapes.Centre(origin, right, up, main);
        var piece = SiteKit.Piece(parent, name, PanelShapes.Rects(origin, right, up, pivot, seed, rects), material, pivot);
        var size = Vector3.Abs(right * (main.U1 - main.U0)) + Vector3.Abs(up * (main.V1 - main.V0)) + Vector3.Abs(normal * 0.02f);
        kit.Colliders.Attach(piece, -normal * 0.01f, size, trigger: false);
    }

    private static void BuildMess(SiteKit kit, Vector3 o, GameObject planks, GameObject stains, GameObject trash, int seed)
    {
        var mat = kit.Materials;
        // Three boards nailed across the doorway from outside: two crossed, one level.
        var doorMid = o + new Vector3((DoorLeft + DoorRight) / 2f, 0f, -0.26f);
        (float Height, float Roll)[] boards = [(1.5f, 38f), (1.5f, -38f), (0.95f, 0f)];
        for (var i = 0; i < boards.Length; i++)
        {
            var piece = SiteKit.Piece(planks, $"Plank_{i}", MessShapes.Plank(boards[i].Roll == 0 ? 1.3f : 1.75f), mat.Planks, doorMid + new Vector3(0, boards[i].Height, -0.02f * i));
            piece.Transform.LocalEulerAngles = new Vector3(0, 0, boards[i].Roll);
            kit.Colliders.Attach(piece, Vector3.Zero, new Vector3(boards[i].Roll == 0 ? 1.3f : 1.75f, 0.16f, 0.06f), trigger: false);
        }
        for (var i = 0; i < Stains.Length; i++)
        {
            var (p, rx, rz, yaw) = Stains[(i + seed) % Stains.Length];
            var piece = SiteKit.Piece(stains, $"Stain_{i}", MessShapes.Stain(rx, rz, seed * 11 + i), mat.Stain, o + p, yaw);
            kit.Colliders.Attach(piece, new Vector3(0, 0.01f, 0), new Vector3(rx * 2f, 0.02f, rz * 2f), trigger: false);
        }
        for (var i = 0; i < Trash.Length; i++)
        {
            var (kind, p, yaw) = Trash[i];
            var piece = SiteKit.Piece(trash, $"Trash_{kind}_{i}", MessShapes.Trash(kind, out var center, out var size), mat.Mess, o + p, yaw + seed * 23f);
            kit.Colliders.Attach(piece, center, size, trigger: false);
        }
    }

    private static List<FurnitureSlot> BuildSlots(SiteKit kit, GameObject root, Vector3 o)
    {
        var node = SiteKit.Node(root, "PlacementIndicators");
        var slots = new List<FurnitureSlot>();
        foreach (var (kind, name, position, yaw, size) in Slots)
        {
            // Floor items are marked from the floor up; the TV's marker is centred on its place.
            var center = kind == FurnitureSlotKind.TV ? Vector3.Zero : new Vector3(0, size.Y / 2f, 0);
            var marker = SiteKit.Piece(node, name, new MeshBuilder().Box(center, size, Rgba.White), kit.Materials.SlotGhost, o + position, yaw);
            kit.Colliders.Attach(marker, center, size, trigger: false);
            marker.SetActive(false);
            slots.Add(new FurnitureSlot { Kind = kind, Marker = marker });
        }
        return slots;
    }
}
