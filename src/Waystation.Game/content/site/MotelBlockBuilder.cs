/*
 * Builds the motel's shell out of boxes and returns a MotelLayout with its six rooms. Build lays
 * the slabs and roof, calls Shell once per storey, then Posts, Railings and Stairs; Shell in turn
 * calls Window, DoorFrame and Bathroom for each room column. These helpers add to one shared
 * AreaMesh, which is emitted once after the last of them is done, while the SiteKit collects
 * colliders, walkable areas, the stair flight and shade volumes along the way. Block positions
 * come from SitePlan and offsets within a room from RoomPlan, so walls, openings and rails line up
 * only while they use the same constants.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The two-storey motel block: three rooms a floor behind a covered walkway, the upper walkway with
/// its railing, the outdoor stairs at the east end, walls with door and window openings, bathroom
/// partitions, the roof; then the six rooms themselves.
/// </summary>
internal static class MotelBlockBuilder
{
    /// <summary>
    /// The parking places and routes are not used for building here; they go straight into the
    /// returned layout. Besides returning it, the call registers walkable areas, shade and the
    /// stairs on the kit, so a second call would register them again.
    /// </summary>
    public static MotelLayout Build(SiteKit kit, GameObject site, IReadOnlyList<ParkingPlace> parking, IReadOnlyList<VehicleRoute> routes)
    {
        var root = SiteKit.Node(site, "Motel");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;
        // The upper walkway runs 0.3 past the stairs, which leaves room for the east post and the
        // railing's return. The ground slabs go a further 0.8 beyond this.
        const float walkwayEast = StairEast + 0.3f;

        // Slabs: ground floor, ground walkway, stair foot, upper floor, upper walkway, roof.
        kit.Floor(m, colliders, "GroundFloor", mat.Concrete, new(MotelWest, -0.3f, MotelFront), new(MotelEast, Walk, MotelBack), SiteColors.Kerb);
        kit.Floor(m, colliders, "GroundWalkway", mat.Concrete, new(MotelWest, -0.3f, MotelFront - WalkwayDepth), new(walkwayEast + 0.8f, Walk, MotelFront), SiteColors.White);
        kit.Floor(m, colliders, "StairFoot", mat.Concrete, new(MotelEast, -0.3f, 18.4f), new(walkwayEast + 0.8f, Walk, MotelFront - WalkwayDepth), SiteColors.White);
        kit.Floor(m, colliders, "UpperFloor", mat.Concrete, new(MotelWest, Upper - 0.3f, MotelFront), new(MotelEast, Upper, MotelBack), SiteColors.Kerb);
        kit.Floor(m, colliders, "UpperWalkway", mat.Concrete, new(MotelWest, Upper - 0.25f, MotelFront - WalkwayDepth), new(walkwayEast, Upper, MotelFront), SiteColors.White);
        // A painted band that hides the slab's front edge: it starts 0.05 below the slab's
        // underside and ends 0.06 above the walking surface.
        m.Box(mat.Paint, new(MotelWest, Upper - 0.3f, MotelFront - WalkwayDepth - 0.06f), new(walkwayEast, Upper + 0.06f, MotelFront - WalkwayDepth + 0.02f), SiteColors.MotelTrim);
        // The roof's underside is at Upper + RoomHeight, exactly where the upper storey's walls
        // and posts end. It overhangs the walkway by 0.4 in front and the block by 0.3 on the
        // other sides.
        m.Box(mat.Metal, new(MotelWest - 0.3f, Upper + RoomHeight, MotelFront - WalkwayDepth - 0.4f), new(walkwayEast + 0.3f, Upper + RoomHeight + 0.25f, MotelBack + 0.3f), SiteColors.Roof);
        m.Box(mat.Paint, new(MotelWest - 0.32f, Upper + RoomHeight - 0.1f, MotelFront - WalkwayDepth - 0.45f), new(walkwayEast + 0.32f, Upper + RoomHeight + 0.45f, MotelFront - WalkwayDepth - 0.35f), SiteColors.MotelTrim);
        kit.Walkable("Motel_GroundWalkway", MotelWest, MotelFront - WalkwayDepth, walkwayEast + 0.8f, MotelFront, Walk, topFloor: false);
        kit.Walkable("Motel_UpperWalkway", MotelWest, MotelFront - WalkwayDepth, walkwayEast, MotelFront, Upper, topFloor: true);

        foreach (var top in new[] { false, true })
            Shell(kit, m, colliders, FloorLevel(top));
        Posts(kit, m, colliders, walkwayEast);
        Railings(kit, m, colliders, walkwayEast);
        Stairs(kit, m, root, colliders);

        // Three shade boxes: the ground walkway, the upper walkway and the inside of the block.
        // The walkway boxes end 0.05 into the front wall and the inner one begins 0.1 into it, so
        // they do not overlap and both borders are hidden within the wall's 0.2 thickness.
        kit.Shading.AddShade(new(MotelWest - 1f, -1f, MotelFront - WalkwayDepth - 0.1f), new(walkwayEast + 0.5f, Upper - 0.3f, MotelFront + 0.05f), 0.72f);
        kit.Shading.AddShade(new(MotelWest - 1f, Upper + 0.01f, MotelFront - WalkwayDepth - 0.1f), new(walkwayEast + 0.5f, Upper + RoomHeight - 0.05f, MotelFront + 0.05f), 0.8f);
        kit.Shading.AddShade(new(MotelWest + 0.1f, -1f, MotelFront + 0.1f), new(MotelEast - 0.1f, Upper + RoomHeight - 0.05f, MotelBack - 0.1f), 0.82f);
        m.Emit(root, "Motel");

        var rooms = new List<RoomLayout>();
        // The room's index is rooms.Count before the new room is added, so the order of these
        // loops sets the numbering: the ground floor gets 0 to 2 and the upper floor 3 to 5.
        // Column 1 upstairs is therefore room 4.
        foreach (var top in new[] { false, true })
            for (var column = 0; column < 3; column++)
                rooms.Add(MotelRoomBuilder.Build(kit, root, rooms.Count, column, top));

        return new MotelLayout
        {
            Root = root,
            Rooms = rooms,
            ParkingPlaces = parking,
            Routes = routes,
            SpawnedVehicleParent = SiteKit.Node(root, "GuestCars"),
            SpawnedCustomerParent = SiteKit.Node(root, "Guests"),
        };
    }

    /// <summary>One storey's walls: back, party walls, the front with each room's door and window, the bathroom partitions.</summary>
    private static void Shell(SiteKit kit, AreaMesh m, GameObject colliders, float y0)
    {
        var mat = kit.Materials;
        var y1 = y0 + RoomHeight;
        var wallColor = SiteColors.MotelCream;
        kit.Wall(m, colliders, "BackWall", mat.Plaster, new(MotelWest, y0, MotelBack - 0.2f), new(MotelEast, y1, MotelBack), wallColor);
        // Three rooms need four walls, hence i <= 3; the first and last close the block's west and
        // east ends.
        for (var i = 0; i <= 3; i++)
        {
            var x = MotelWest + i * RoomPitch;
            kit.Wall(m, colliders, "PartyWall", mat.Plaster, new(x, y0, MotelFront), new(x + 0.2f, y1, MotelBack), wallColor);
        }
        const float zf0 = MotelFront, zf1 = MotelFront + 0.2f;
        for (var column = 0; column < 3; column++)
        {
            var cx = RoomCentreX(column);
            // The front reaches 0.1 past the room on each side, half the thickness of a 0.2 party
            // wall, so it covers the wall ends as well as the room.
            var a = cx - RoomPlan.HalfWidth - 0.1f;
            var b = cx + RoomPlan.HalfWidth + 0.1f;
            kit.Wall(m, colliders, "FrontWall", mat.Plaster, new(a, y0, zf0), new(cx + RoomPlan.DoorLeft, y1, zf1), wallColor);
            // Only the part above DoorHeight is filled, so the doorway below stays open in both
            // the mesh and the colliders.
            kit.Wall(m, colliders, "FrontWall", mat.Plaster, new(cx + RoomPlan.DoorLeft, y0 + RoomPlan.DoorHeight, zf0), new(cx + RoomPlan.DoorRight, y1, zf1), wallColor);
            kit.Wall(m, colliders, "FrontWall", mat.Plaster, new(cx + RoomPlan.DoorRight, y0, zf0), new(cx + RoomPlan.WindowLeft, y1, zf1), wallColor);
            kit.Wall(m, colliders, "FrontWall", mat.Plaster, new(cx + RoomPlan.WindowRight, y0, zf0), new(b, y1, zf1), wallColor);
            m.Box(mat.Plaster, new(cx + RoomPlan.WindowLeft, y0, zf0), new(cx + RoomPlan.WindowRight, y0 + RoomPlan.WindowSill, zf1), wallColor);
            m.Box(mat.Plaster, new(cx + RoomPlan.WindowLeft, y0 + RoomPlan.WindowHead, zf0), new(cx + RoomPlan.WindowRight, y1, zf1), wallColor);
            // The masonry below and above the glass is only drawn; this one box makes the whole
            // window bay solid from floor to ceiling, glass included.
            kit.Colliders.Solid(colliders, "Window", new(cx + RoomPlan.WindowLeft, y0, zf0), new(cx + RoomPlan.WindowRight, y1, zf1));
            Window(kit, m, cx, y0);
            DoorFrame(kit, m, cx, y0);
            Bathroom(kit, m, colliders, cx, y0);
            // A trim band at the foot of the front, and a lamp over each door.
            m.Box(mat.Paint, new(a, y0, zf0 - 0.03f), new(b, y0 + 0.18f, zf0), SiteColors.MotelTrim);
            m.Box(mat.NightGlow, new(cx + RoomPlan.DoorLeft - 0.35f, y0 + 2.25f, zf0 - 0.08f), new(cx + RoomPlan.DoorLeft - 0.15f, y0 + 2.5f, zf0), SiteColors.LampWarm);
        }
    }

    private static void Window(SiteKit kit, AreaMesh m, float cx, float y0)
    {
        var mat = kit.Materials;
        float l = cx + RoomPlan.WindowLeft, r = cx + RoomPlan.WindowRight, s = y0 + RoomPlan.WindowSill, h = y0 + RoomPlan.WindowHead;
        // The pane is 0.02 thick and centred in the 0.2 wall. The middle bar added below ends at
        // 0.09, just where the glass begins, so the two touch without overlapping.
        m.Box(mat.Window, new(l, s, MotelFront + 0.09f), new(r, h, MotelFront + 0.11f), SiteColors.White);
        m.Box(mat.Paint, new(l - 0.06f, s - 0.08f, MotelFront - 0.12f), new(r + 0.06f, s, MotelFront + 0.05f), SiteColors.White);
        m.Box(mat.Paint, new(l - 0.06f, h, MotelFront - 0.04f), new(r + 0.06f, h + 0.07f, MotelFront + 0.02f), SiteColors.White);
        m.Box(mat.Paint, new(l - 0.06f, s, MotelFront - 0.04f), new(l, h, MotelFront + 0.02f), SiteColors.White);
        m.Box(mat.Paint, new(r, s, MotelFront - 0.04f), new(r + 0.06f, h, MotelFront + 0.02f), SiteColors.White);
        m.Box(mat.Paint, new((l + r) / 2f - 0.03f, s, MotelFront + 0.06f), new((l + r) / 2f + 0.03f, h, MotelFront + 0.09f), SiteColors.White);
        // The wall unit under the window that every roadside motel room has.
        m.Box(mat.Metal, new(r - 0.8f, y0 + 0.25f, MotelFront - 0.45f), new(r - 0.1f, y0 + 0.75f, MotelFront), SiteColors.Steel);
        m.Box(mat.Paint, new(r - 0.75f, y0 + 0.3f, MotelFront - 0.46f), new(r - 0.15f, y0 + 0.7f, MotelFront - 0.45f), SiteColors.DarkSteel);
    }

    private static void DoorFrame(SiteKit kit, AreaMesh m, float cx, float y0)
    {
        var mat = kit.Materials;
        float l = cx + RoomPlan.DoorLeft, r = cx + RoomPlan.DoorRight, h = y0 + RoomPlan.DoorHeight;
        // The jambs stand outside l to r and the head piece lies above h, so the frame takes
        // nothing from the clear opening left by Shell.
        m.Box(mat.Paint, new(l - 0.08f, y0, MotelFront - 0.04f), new(l, h + 0.08f, MotelFront + 0.2f), SiteColors.White);
        m.Box(mat.Paint, new(r, y0, MotelFront - 0.04f), new(r + 0.08f, h + 0.08f, MotelFront + 0.2f), SiteColors.White);
        m.Box(mat.Paint, new(l - 0.08f, h, MotelFront - 0.04f), new(r + 0.08f, h + 0.08f, MotelFront + 0.2f), SiteColors.White);
    }

    private static void Bathroom(SiteKit kit, AreaMesh m, GameObject colliders, float cx, float y0)
    {
        var mat = kit.Materials;
        // The inner face of the front wall. RoomPlan's depths, such as BathFront and Depth, are
        // counted from here, while its x offsets are counted from the room's centre cx.
        var z0 = MotelFront + 0.2f;
        var y1 = y0 + RoomHeight;
        var front = z0 + RoomPlan.BathFront;
        var side = cx + RoomPlan.BathSide;
        var tile = SiteColors.Bathroom;
        kit.Wall(m, colliders, "BathroomWall", mat.Tiles, new(side, y0, front), new(cx + RoomPlan.BathDoorLeft, y1, front + RoomPlan.BathWall), tile);
        kit.Wall(m, colliders, "BathroomWall", mat.Tiles, new(cx + RoomPlan.BathDoorRight, y0, front), new(cx + RoomPlan.HalfWidth, y1, front + RoomPlan.BathWall), tile);
        m.Box(mat.Tiles, new(cx + RoomPlan.BathDoorLeft, y0 + RoomPlan.BathDoorHeight, front), new(cx + RoomPlan.BathDoorRight, y1, front + RoomPlan.BathWall), tile);
        // Starts behind the front partition instead of at its face, so the two walls meet at the
        // corner without overlapping.
        kit.Wall(m, colliders, "BathroomWall", mat.Tiles, new(side, y0, front + RoomPlan.BathWall), new(side + RoomPlan.BathWall, y1, z0 + RoomPlan.Depth), tile);
        // Tiles on the outer walls inside the bathroom.
        m.Box(mat.Tiles, new(cx + RoomPlan.HalfWidth - 0.02f, y0, front + RoomPlan.BathWall), new(cx + RoomPlan.HalfWidth, y1, z0 + RoomPlan.Depth), tile);
        m.Box(mat.Tiles, new(side + RoomPlan.BathWall, y0, z0 + RoomPlan.Depth - 0.02f), new(cx + RoomPlan.HalfWidth, y1, z0 + RoomPlan.Depth), tile);
        // The ceiling light of the room.
        m.Box(mat.Glow, new(cx - 0.9f, y1 - 0.04f, z0 + 2.6f), new(cx - 0.3f, y1 - 0.02f, z0 + 3.2f), SiteColors.LampWarm);
    }

    private static void Posts(SiteKit kit, AreaMesh m, GameObject colliders, float walkwayEast)
    {
        var z = MotelFront - WalkwayDepth + 0.05f;
        // The two posts by the stairs keep clear of the steps: one spans StairWest - 0.25 to
        // StairWest - 0.05, the other StairEast + 0.05 to StairEast + 0.25.
        foreach (var x in new[] { MotelWest + 0.1f, -3.1f, 3.1f, StairWest - 0.15f, walkwayEast - 0.15f })
        {
            // Stops at the underside of the upper walkway's slab, which is 0.25 thick; a change to
            // that slab must be repeated here.
            kit.Wall(m, colliders, "Post", kit.Materials.Paint, new(x - 0.1f, Walk, z), new(x + 0.1f, Upper - 0.25f, z + 0.2f), SiteColors.White);
            kit.Wall(m, colliders, "Post", kit.Materials.Paint, new(x - 0.08f, Upper, z), new(x + 0.08f, Upper + RoomHeight, z + 0.16f), SiteColors.White);
        }
    }

    private static void Railings(SiteKit kit, AreaMesh m, GameObject colliders, float walkwayEast)
    {
        var edge = MotelFront - WalkwayDepth;
        // The front railing is split to leave the stairs' opening. Its ends at StairWest - 0.1 and
        // StairEast + 0.1 share their x with the sloped rails in Stairs, so these must move
        // together.
        Railing.Run(kit, m, colliders, new(MotelWest, Upper, edge), new(StairWest - 0.1f, Upper, edge));
        Railing.Run(kit, m, colliders, new(StairEast + 0.1f, Upper, edge), new(walkwayEast, Upper, edge));
        Railing.Run(kit, m, colliders, new(walkwayEast, Upper, edge), new(walkwayEast, Upper, MotelFront));
        // East of MotelEast the walkway has no building wall behind it, so its back edge needs a
        // rail too.
        Railing.Run(kit, m, colliders, new(MotelEast, Upper, MotelFront), new(walkwayEast, Upper, MotelFront));
        Railing.Run(kit, m, colliders, new(MotelWest, Upper, edge), new(MotelWest, Upper, MotelFront));
    }

    /// <summary>The stairs from the stair foot up to the east end of the upper walkway: steps of an equal rise, walled at both sides.</summary>
    private static void Stairs(SiteKit kit, AreaMesh m, GameObject root, GameObject colliders)
    {
        var node = SiteKit.Node(root, "Stairs");
        var rise = (Upper - Walk) / StairRisers;
        var tops = new List<float>();
        // The last riser leads onto the upper walkway itself, so there is one step fewer than
        // risers. With 4 risers the loop would make 3 steps, at a quarter, a half and three
        // quarters of the climb.
        for (var k = 1; k < StairRisers; k++)
        {
            var top = Walk + k * rise;
            // Steps are placed back from the top: the last one, k = StairRisers - 1, ends exactly
            // at StairTopZ, and each lower one lies a tread nearer the front.
            var z1 = StairTopZ - (StairRisers - 1 - k) * StairTread;
            var z0 = z1 - StairTread;
            m.Box(kit.Materials.Concrete, new(StairWest, top - 0.12f, z0), new(StairEast, top, z1), SiteColors.White);
            // The yellow edge strip stands 0.002 above the tread, so the two surfaces do not share
            // a plane and flicker.
            m.Box(kit.Materials.Paint, new(StairWest, top - 0.005f, z0), new(StairEast, top + 0.002f, z0 + 0.05f), SiteColors.Yellow);
            // The drawn step is a slab 0.12 thick, but its collider goes down to below the
            // walkway, so the space under the stairs is solid.
            kit.Colliders.Solid(node, $"Step_{k}", new(StairWest, Walk - 0.2f, z0), new(StairEast, top, z1));
            tops.Add(top);
        }
        // The front edge of the first step, equal to z0 at k = 1; the walkable area and the side
        // rails start from it.
        var bottomZ = StairTopZ - (StairRisers - 1) * StairTread;
        // The tops run from lowest to highest and leave out both landings, which are passed
        // separately as Walk and Upper.
        kit.Stairs.Add(new StairFlight("MotelStairs", node, tops, Walk, Upper));
        kit.Walkable("Motel_Stairs", StairWest, bottomZ, StairEast, StairTopZ, Walk, topFloor: false);
        // Stringers and rails on both sides; the side walls keep the player on the steps.
        foreach (var x in new[] { StairWest - 0.1f, StairEast + 0.1f })
        {
            var from = new Vector3(x, Walk, bottomZ);
            var to = new Vector3(x, Upper, StairTopZ);
            Railing.Sloped(kit, m, from, to);
            // Sloped gets no collider node, so this upright box does the blocking. It rises 1.2
            // above the upper floor, starts 0.2 before the first step, and its inner face is 0.04
            // clear of the treads.
            kit.Colliders.Solid(node, "StairSide", new(x - 0.06f, Walk, bottomZ - 0.2f), new(x + 0.06f, Upper + 1.2f, StairTopZ));
        }
    }
}
