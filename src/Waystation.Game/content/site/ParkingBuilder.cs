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
