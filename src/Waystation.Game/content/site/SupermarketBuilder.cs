/*
 * Builds the whole store under one "Supermarket" node and returns a SupermarketLayout with the
 * parts the rest of the game needs to find. Build lays the floors and shell first, then has
 * StoreRackBuilder, CheckoutBuilder and its own helpers add the furniture, the mess and the things
 * outside. Static scenery from these steps collects in one AreaMesh, which is emitted once near
 * the end, while the mess pieces are separate objects so that they can go one by one. Positions
 * are site coordinates, many of them typed in directly, so moving a wall or the door means
 * checking the racks, routes and trash too.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The supermarket east of the lot: a glass front with sliding doors facing the road, three
/// gondolas (snacks, groceries, household) and two drinks coolers, the delivery rack by the door,
/// the checkout and its line, and the mess of the unrenovated store: planks across the door, trash
/// and dust on the floor.
/// </summary>
internal static class SupermarketBuilder
{
    /// <summary>
    /// Ceiling is a height in the site, 4.35, while DoorHeight is measured up from the floor. DoorX
    /// is the middle of the opening, which spans 22.4 to 24.8; the awning, planks and shopper route
    /// are centred on it as well.
    /// </summary>
    public const float Ceiling = Walk + 4.2f, DoorX = 23.6f, DoorWidth = 2.4f, DoorHeight = 2.4f;

    /// <summary>How far the store's area reaches out over the sidewalk in front of its glass front.</summary>
    public const float FrontArea = 2.2f;

    /// <summary>
    /// The parking places and vehicle routes are made by the caller and pass through to the layout
    /// unchanged.
    /// </summary>
    public static SupermarketLayout Build(SiteKit kit, GameObject site, IReadOnlyList<ParkingPlace> parking, IReadOnlyList<VehicleRoute> routes)
    {
        var root = SiteKit.Node(site, "Supermarket");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;
        float w = StoreWest, e = StoreEast, s = StoreSouth, n = StoreNorth;
        const float t = 0.25f;

        kit.Floor(m, colliders, "StoreSidewalk", mat.Concrete, new(16f, -0.3f, 8f), new(42f, Walk, s), SiteColors.White);
        kit.Floor(m, colliders, "StoreSideWalk_West", mat.Concrete, new(16f, -0.3f, s), new(w, Walk, n), SiteColors.White);
        kit.Floor(m, colliders, "StoreFloor", mat.Concrete, new(w, -0.3f, s), new(e, Walk, n), SiteColors.Kerb);
        // Raised 4 mm over the slab so the two surfaces don't flicker. The walk area below keeps
        // the slab's own height, Walk, because SiteWalkSurfaces matches floors to walk areas by
        // height, within 2 cm.
        m.Tiles(mat.Tiles, w + t, s + t, e - t, n - t, Walk + 0.004f, 3f, SiteColors.White);
        kit.Walkable("Store_Sidewalk", 16f, 8f, 42f, s, Walk, topFloor: false);
        // This area starts at z 10.25 but the sidewalk's ends at z 10. The StoreFloor slab, which
        // starts at 10 with its top at the same height, is what lets SiteWalkSurfaces join the two
        // under the doorway.
        kit.Walkable("Store_Floor", w + t, s + t, e - t, n - t, Walk, topFloor: false);

        // Shell: plain walls, the glass front, the roof and a tall front parapet for the sign.
        kit.Wall(m, colliders, "WestWall", mat.Plaster, new(w, Walk, s), new(w + t, Ceiling, n), SiteColors.StoreWall);
        kit.Wall(m, colliders, "EastWall", mat.Plaster, new(e - t, Walk, s), new(e, Ceiling, n), SiteColors.StoreWall);
        kit.Wall(m, colliders, "BackWall", mat.Plaster, new(w, Walk, n - t), new(e, Ceiling, n), SiteColors.StoreWall);
        // The two glass runs stop at either side of the door opening, and the plaster box after
        // them closes the wall above it, from DoorHeight to the ceiling.
        GlassFront.Build(kit, m, colliders, w, DoorX - DoorWidth / 2f, s, Walk, Ceiling, SiteColors.StoreWall, t);
        GlassFront.Build(kit, m, colliders, DoorX + DoorWidth / 2f, e, s, Walk, Ceiling, SiteColors.StoreWall, t);
        m.Box(mat.Plaster, new(DoorX - DoorWidth / 2f, Walk + DoorHeight, s), new(DoorX + DoorWidth / 2f, Ceiling, s + t), SiteColors.StoreWall);
        m.Box(mat.Metal, new(w - 0.2f, Ceiling, s - 0.2f), new(e + 0.2f, Ceiling + 0.25f, n + 0.2f), SiteColors.Roof);
        m.Tiles(mat.Plaster, w + t, s + t, e - t, n - t, Ceiling - 0.01f, 3f, SiteColors.White, facingDown: true);
        m.Box(mat.Paint, new(w - 0.27f, Ceiling - 0.4f, s - 0.1f), new(w - 0.01f, Ceiling - 0.1f, n + 0.05f), SiteColors.StoreBand);
        m.Box(mat.Paint, new(e + 0.01f, Ceiling - 0.4f, s - 0.1f), new(e + 0.27f, Ceiling - 0.1f, n + 0.05f), SiteColors.StoreBand);
        // The bands on this parapet reach 2 cm further out at the front and sides, so their paint
        // shows instead of coinciding with the plaster.
        m.Box(mat.Plaster, new(w - 0.25f, Ceiling - 0.4f, s - 0.35f), new(e + 0.25f, Ceiling + 1.3f, s - 0.1f), SiteColors.StoreWall);
        m.Box(mat.Paint, new(w - 0.27f, Ceiling - 0.4f, s - 0.37f), new(e + 0.27f, Ceiling - 0.1f, s - 0.1f), SiteColors.StoreBand);
        m.Box(mat.Paint, new(w - 0.27f, Ceiling + 1.1f, s - 0.37f), new(e + 0.27f, Ceiling + 1.3f, s - 0.1f), SiteColors.StoreBand);
        // Awning over the entrance.
        m.Box(mat.Paint, new(DoorX - 2.4f, Walk + 2.85f, s - 1.4f), new(DoorX + 2.4f, Walk + 2.95f, s), SiteColors.StoreBand);
        // SiteShading.Bake applies only the boxes already in its list, so both shades must be
        // added before the store's mesh is baked. This one stops 5 cm under the awning, which
        // therefore isn't darkened by its own shade.
        kit.Shading.AddShade(new(DoorX - 2.4f, -1f, s - 1.4f), new(DoorX + 2.4f, Walk + 2.8f, s), 0.8f);
        // Drawn in 0.1 m from the outer faces: vertices on the outside of the shell keep their
        // full colour, while the inner faces, 0.25 m in, are darkened.
        kit.Shading.AddShade(new(w + 0.1f, -1f, s + 0.1f), new(e - 0.1f, Ceiling - 0.05f, n - 0.1f), 0.88f);
        // Gives five lamp strips, at x 20.5, 24.5, 28.5, 32.5 and 36.5.
        for (var x = w + 2.5f; x < e - 1f; x += 4f)
            m.Box(mat.Glow, new(x - 0.1f, Ceiling - 0.05f, s + 2f), new(x + 0.1f, Ceiling - 0.02f, n - 2f), SiteColors.LampWarm);
        var door = DoorBuilder.Sliding(kit, root, "StoreDoor", new Vector3(DoorX, Walk, s + t / 2f), DoorWidth, DoorHeight);

        // The order of these calls sets the rack ids: 0 and 1 snacks, 2 and 3 drinks, 4 and 5
        // groceries, 6 and 7 household. Units are saved with their rack id, so a new rack belongs
        // at the end; put in earlier, it would shift saved stock to other racks.
        var racksNode = SiteKit.Node(root, "Racks");
        var racks = new List<StoreRackLayout>();
        StoreRackBuilder.Gondola(kit, m, racksNode, racks, 21f, 15f, 19.4f, 0);
        StoreRackBuilder.Cooler(kit, m, racksNode, racks, 19.6f, 23.9f, 1);
        StoreRackBuilder.Cooler(kit, m, racksNode, racks, 24.3f, 28.6f, 1);
        StoreRackBuilder.Gondola(kit, m, racksNode, racks, 24.8f, 15f, 19.4f, 2);
        StoreRackBuilder.Gondola(kit, m, racksNode, racks, 28.6f, 15f, 19.4f, 3);
        var deliveryRack = DeliveryRack(kit, m, root);
        var checkout = CheckoutBuilder.Build(kit, m, root);

        // Point 0 is the head of the line, facing east to the checkout. The others queue to the
        // north of it, 1.1 m apart and facing south, and take their numbers from the list's
        // length, so they must be added front to back.
        var lineNode = SiteKit.Node(root, "CounterLine");
        var line = new List<Transform> { SiteKit.Anchor(lineNode, "CounterPoint_0", new Vector3(CheckoutBuilder.X0 - 0.7f, Walk, 13.6f), 90f) };
        foreach (var z in new[] { 16.8f, 17.9f, 19f, 20.1f })
            line.Add(SiteKit.Anchor(lineNode, $"CounterPoint_{line.Count}", new Vector3(CheckoutBuilder.X0 - 0.7f, Walk, z), 180f));

        // Neighbouring points share an x or a z, so each leg runs straight along an aisle: in
        // through the door, across at z 13.6 south of the gondolas, up at x 30.8 past their east
        // side, and back at z 21 between them and the coolers. Keep the legs clear if a rack
        // moves.
        var walkNode = SiteKit.Node(root, "ShopperRoute");
        Vector3[] walk = [new(DoorX, Walk, 8.8f), new(DoorX, Walk, 11.6f), new(DoorX, Walk, 13.6f), new(19.6f, Walk, 13.6f), new(30.8f, Walk, 13.6f), new(30.8f, Walk, 21f), new(DoorX, Walk, 21f), new(19.6f, Walk, 21f)];
        var shopperRoute = walk.Select((p, i) => SiteKit.Anchor(walkNode, $"ShopperPoint_{i}", p)).ToList();

        var (woods, trash, dust) = Mess(kit, root);
        // The store's area takes in the sidewalk in front of it, so the hint to knock the planks off
        // shows where the player stands to do it, before the door lets anyone in.
        var area = kit.Colliders.Trigger(root, "SuperStoreArea", new(w + t, Walk, s - FrontArea), new(e - t, Ceiling, n - t));
        Outside(kit, m, colliders);
        // Emitted after the racks, checkout, delivery rack and outside things, since all of them
        // draw into this same mesh.
        m.Emit(root, "Supermarket");

        // SiteNavigation reads the door and the three mess containers from here and leaves what is
        // under them out of its obstacles. The planks across the entrance therefore don't cut the
        // store off in the navigation mesh.
        return new SupermarketLayout
        {
            Root = root,
            Racks = racks,
            DeliveryRack = deliveryRack,
            Checkout = checkout,
            CounterLine = line,
            ShopperRoute = shopperRoute,
            ParkingPlaces = parking,
            Routes = routes,
            Door = door,
            StoreWoodsContainer = woods,
            StoreTrashContainer = trash,
            StoreDustContainer = dust,
            AreaTrigger = area,
            SpawnedVehicleParent = SiteKit.Node(root, "ShopperCars"),
            SpawnedCustomerParent = SiteKit.Node(root, "Shoppers"),
        };
    }

    /// <summary>A steel shelf by the west wall near the door where crates wait: two shelves of two crate places.</summary>
    private static DeliveryRackLayout DeliveryRack(SiteKit kit, AreaMesh m, GameObject root)
    {
        const float x0 = StoreWest + 0.3f, x1 = StoreWest + 1.1f, z0 = 11f, z1 = 13.6f;
        var mat = kit.Materials;
        var rack = SiteKit.Node(root, "DeliveryRack", new Vector3((x0 + x1) / 2f, Walk, (z0 + z1) / 2f));
        // The node stands at floor level, so a centre 0.9 up with a height of 1.8 makes the box
        // run from the floor to the tops of the posts.
        kit.Colliders.Attach(rack, new Vector3(0, 0.9f, 0), new Vector3(x1 - x0, 1.8f, z1 - z0), trigger: false);
        foreach (var (x, z) in new[] { (x0, z0), (x1 - 0.05f, z0), (x0, z1 - 0.05f), (x1 - 0.05f, z1 - 0.05f) })
            m.Box(mat.Metal, new(x, Walk, z), new(x + 0.05f, Walk + 1.8f, z + 0.05f), SiteColors.GasBand);
        var places = new List<Transform>();
        // Each y is the top of a board, where a crate's anchor goes. Places are numbered lower
        // shelf first and south to north: 0 at z 11.65 and 1 at z 12.95 below, then 2 and 3 above
        // them.
        foreach (var y in new[] { Walk + 0.15f, Walk + 0.95f })
        {
            m.Box(mat.Wood, new(x0, y - 0.05f, z0), new(x1, y, z1), SiteColors.Counter);
            foreach (var z in new[] { z0 + 0.65f, z1 - 0.65f })
                places.Add(SiteKit.Anchor(rack, $"CratePlace_{places.Count}", new Vector3((x0 + x1) / 2f, y, z), 90f));
        }
        return new DeliveryRackLayout { Rack = rack, CratePlaces = places };
    }

    /// <summary>
    /// Each kind of mess gets its own parent node, so that navigation and the layout can treat it
    /// as a group.
    /// </summary>
    private static (GameObject Woods, GameObject Trash, GameObject Dust) Mess(SiteKit kit, GameObject root)
    {
        var mat = kit.Materials;
        var woods = SiteKit.Node(root, "StoreWoods");
        (float Height, float Roll, float Length)[] boards = [(1.7f, 32f, 2.7f), (1.7f, -32f, 2.7f), (0.9f, 0f, 2.6f), (2.1f, 0f, 2.6f)];
        for (var i = 0; i < boards.Length; i++)
        {
            // Each board lies 2 cm further out than the one before, from z 9.92 to 9.86, so the
            // crossed pair and the level boards don't share a plane.
            var plank = SiteKit.Piece(woods, $"StorePlank_{i}", MessShapes.Plank(boards[i].Length), mat.Planks, new Vector3(DoorX, Walk + boards[i].Height, StoreSouth - 0.08f - i * 0.02f));
            plank.Transform.LocalEulerAngles = new Vector3(0, 0, boards[i].Roll);
            kit.Colliders.Attach(plank, Vector3.Zero, new Vector3(boards[i].Length, 0.16f, 0.06f), trigger: false);
        }
        var trash = SiteKit.Node(root, "StoreTrash");
        (string Kind, float X, float Z)[] pieces =
        [
            ("Bag", 22.6f, 12.4f), ("Can", 26.5f, 14f), ("Paper", 19.8f, 16.2f), ("PizzaBox", 23f, 20.6f), ("Bottle", 27f, 17.4f),
            ("Paper", 30.2f, 18.8f), ("Can", 31.4f, 12.6f), ("Bag", 36.4f, 21.5f), ("Paper", 26.8f, 21.3f), ("Bottle", 20.1f, 21.2f),
        ];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (kind, x, z) = pieces[i];
            // MessShapes.Trash also returns the centre and size of the piece's collider, which the
            // next line uses. The yaw comes from the index, so the litter looks varied but lies
            // the same on every run; reordering the list changes names and angles.
            var piece = SiteKit.Piece(trash, $"StoreTrash_{kind}_{i}", MessShapes.Trash(kind, out var c, out var size), mat.Mess, new Vector3(x, Walk, z), i * 47f);
            kit.Colliders.Attach(piece, c, size, trigger: false);
        }
        var dust = SiteKit.Node(root, "StoreDust");
        (float X, float Z, float Rx, float Rz)[] patches = [(23.2f, 13.2f, 0.8f, 0.5f), (22.9f, 17.5f, 0.6f, 0.45f), (26.7f, 15.8f, 0.55f, 0.5f), (30.5f, 15.2f, 0.7f, 0.4f), (35.6f, 18.5f, 0.9f, 0.6f), (21.2f, 22f, 0.6f, 0.4f)];
        for (var i = 0; i < patches.Length; i++)
        {
            var (x, z, rx, rz) = patches[i];
            // The seed 200 + i gives each patch its own fixed look, the same whenever the store is
            // built.
            var patch = SiteKit.Piece(dust, $"StoreDust_{i}", MessShapes.Stain(rx, rz, 200 + i), mat.Dust, new Vector3(x, Walk, z), i * 33f);
            // Rx and Rz are radii, hence the doubling. The collider is 2 cm thick and centred 1 cm
            // up, so it rests on the floor instead of sinking into it.
            kit.Colliders.Attach(patch, new Vector3(0, 0.01f, 0), new Vector3(rx * 2f, 0.02f, rz * 2f), trigger: false);
        }
        return (woods, trash, dust);
    }

    /// <summary>Things outside the store: an ice chest and a drinks machine by the door, a cart corral.</summary>
    private static void Outside(SiteKit kit, AreaMesh m, GameObject colliders)
    {
        var mat = kit.Materials;
        // The chest and the drinks machine keep to z 9.1 and beyond, leaving the sidewalk from z 8
        // to 9.1 open for walkers to pass.
        kit.Wall(m, colliders, "IceChest", mat.Paint, new(26f, Walk, StoreSouth - 0.9f), new(27.6f, Walk + 1.1f, StoreSouth - 0.1f), SiteColors.White);
        m.Box(mat.Paint, new(26f, Walk + 0.75f, StoreSouth - 0.92f), new(27.6f, Walk + 0.95f, StoreSouth - 0.9f), SiteColors.SignBlue);
        // The sign hangs on the store's root, reached through the parent of the colliders node;
        // passing a node without a parent would throw here. It sits 1 cm in front of the blue
        // band, which is itself 2 cm proud of the chest.
        kit.Text(colliders.Transform.Parent!.GameObject, "IceSign", "ICE", new Vector3(26.8f, Walk + 0.85f, StoreSouth - 0.93f), 0f, 0.14f, 1.6f, Rgba.White);
        kit.Wall(m, colliders, "DrinksMachine", mat.Paint, new(28f, Walk, StoreSouth - 0.9f), new(29f, Walk + 1.9f, StoreSouth - 0.1f), SiteColors.SignRed);
        m.Box(mat.Glow, new(28.1f, Walk + 0.9f, StoreSouth - 0.92f), new(28.7f, Walk + 1.75f, StoreSouth - 0.9f), SiteColors.LampWarm);
        // Four rails, at z 8.4, 8.75, 9.1 and 9.45, within the footprint of the corral block that
        // follows.
        for (var i = 0; i < 4; i++)
            m.Box(mat.Metal, new(38.6f, Walk + 0.9f, 8.4f + i * 0.35f), new(41.4f, Walk + 0.95f, 8.45f + i * 0.35f), SiteColors.Steel);
        kit.Wall(m, colliders, "CartCorral", mat.Metal, new(38.6f, Walk, 8.3f), new(41.4f, Walk + 0.95f, 9.6f), SiteColors.Steel);
    }
}
