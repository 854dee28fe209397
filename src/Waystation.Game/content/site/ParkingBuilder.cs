using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The shared parking lot: the front aisle along the sidewalk with the store's row of places, and
/// the motel's row in front of the rooms. Each place gets its parking point (nose north), the point
/// the car backs out to, and for the store an approach point in the aisle straight behind it.
/// </summary>
internal static class ParkingBuilder
{
    public const float MotelPlaceZ = 21f, StorePlaceZ = 5f, StoreAisleZ = -2f;

    public static readonly float[] MotelPlaceX = [-7.5f, -4.5f, -1.5f, 1.5f, 4.5f, 7.5f];

    public static readonly float[] StorePlaceX = [19.5f, 27f, 30f, 33f, 36f, 39f];

    public static (IReadOnlyList<ParkingPlace> Motel, IReadOnlyList<ParkingPlace> Store) Build(SiteKit kit, GameObject site)
    {
        var root = SiteKit.Node(site, "Parking");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;

        // Front aisle and store row, then the motel's part of the lot.
        m.Tiles(mat.Asphalt, -22f, SidewalkNorth, 42f, 8f, Asphalt, 8f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Lot_Front", new Vector3(-22f, -0.3f, SidewalkNorth), new Vector3(42f, Asphalt, 8f));
        m.Tiles(mat.Asphalt, MotelWest, 8f, 16f, MotelFront - WalkwayDepth, Asphalt, 8f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Lot_Motel", new Vector3(MotelWest, -0.3f, 8f), new Vector3(16f, Asphalt, MotelFront - WalkwayDepth));
        kit.Walkable("Lot_Front", -22f, SidewalkNorth, 42f, 8f, Asphalt, topFloor: false);
        kit.Walkable("Lot_Motel", MotelWest, 8f, 16f, MotelFront - WalkwayDepth, Asphalt, topFloor: false);

        // Planted islands: one between the front aisle and the motel's row, one along the store's side.
        Island(kit, m, colliders, MotelWest + 0.4f, 8.6f, 0.4f, 10.4f, [new(-6.5f, 9.5f), new(-1.5f, 9.5f)]);
        Island(kit, m, colliders, 13.4f, 9.5f, 15.8f, 23.4f, [new(14.6f, 12f), new(14.6f, 17f), new(14.6f, 22f)]);

        var motel = Row(kit, m, SiteKit.Node(root, "MotelParking"), "MotelParking", MotelPlaceX, MotelPlaceZ, 18.2f, 23.8f, withApproach: false);
        var store = Row(kit, m, SiteKit.Node(root, "StoreParking"), "StoreParking", StorePlaceX, StorePlaceZ, 2.2f, 7.8f, withApproach: true);

        // Zebra crossing from the aisle to the store's door.
        for (var z = -1f; z < 7.6f; z += 1.1f)
            m.Flat(mat.Paint, new Vector3(23.6f, 0.01f, z + 0.3f), 3.6f, 0.55f, SiteColors.Stripe);
        // Painted arrows of the one-way loop past the store.
        foreach (var x in new[] { 14f, 26f, 36f })
        {
            m.Flat(mat.Paint, new Vector3(x, 0.01f, StoreAisleZ), 2.2f, 0.3f, SiteColors.Stripe);
            m.Flat(mat.Paint, new Vector3(x + 1.2f, 0.01f, StoreAisleZ), 0.6f, 0.9f, SiteColors.Stripe, 45f);
        }
        m.Emit(root, "Parking");
        return (motel, store);
    }

    private static void Island(SiteKit kit, AreaMesh m, GameObject colliders, float x0, float z0, float x1, float z1, Vector2[] trees)
    {
        kit.Floor(m, colliders, "Island", kit.Materials.Concrete, new(x0, -0.2f, z0), new(x1, Walk, z1), SiteColors.Kerb);
        m.Box(kit.Materials.Grass, new(x0 + 0.2f, Walk, z0 + 0.2f), new(x1 - 0.2f, Walk + 0.015f, z1 - 0.2f), SiteColors.White);
        foreach (var (t, i) in trees.Select((t, i) => (t, i)))
        {
            PropShapes.Tree(kit, m, new Vector3(t.X, Walk, t.Y), 0.85f, i + 1);
            kit.Colliders.Solid(colliders, "TreeTrunk", new(t.X - 0.2f, Walk, t.Y - 0.2f), new(t.X + 0.2f, 3f, t.Y + 0.2f));
        }
        for (var x = x0 + 1f; x < x1 - 0.8f; x += 1.6f)
            PropShapes.Bush(kit, m, new Vector3(x, Walk, z0 + 0.6f), 0.6f);
    }

    private static List<ParkingPlace> Row(SiteKit kit, AreaMesh m, GameObject node, string name, float[] xs, float z, float stallFrom, float stallTo, bool withApproach)
    {
        var places = new List<ParkingPlace>();
        const float half = 1.5f;
        foreach (var x in xs)
        {
            // Stall lines on both sides and a wheel stop at the head.
            m.Flat(kit.Materials.Paint, new Vector3(x - half, 0.01f, (stallFrom + stallTo) / 2f), 0.12f, stallTo - stallFrom, SiteColors.Stripe);
            m.Flat(kit.Materials.Paint, new Vector3(x + half, 0.01f, (stallFrom + stallTo) / 2f), 0.12f, stallTo - stallFrom, SiteColors.Stripe);
            m.Block(kit.Materials.Concrete, new Vector3(x, 0.06f, stallTo - 0.45f), new Vector3(1.7f, 0.12f, 0.22f), SiteColors.Yellow);

            var i = places.Count;
            var spot = SiteKit.Node(node, $"{name}_{i}");
            var parking = SiteKit.Anchor(spot, "parkingPoint", new Vector3(x, Asphalt, z));
            var reverse = SiteKit.Anchor(spot, "parkingReversePoint", new Vector3(x, Asphalt, withApproach ? StoreAisleZ : z - 6f));
            var reach = SiteKit.Node(spot, "parkingReachPoints");
            if (withApproach)
                SiteKit.Anchor(reach, "ReachPoint_0", new Vector3(x, Asphalt, StoreAisleZ));
            places.Add(new ParkingPlace { ParkingPoint = parking, ReversePoint = reverse, ReachPoints = reach });
        }
        return places;
    }
}
