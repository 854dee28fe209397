using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The ground and the road: the lawns under everything, the two-lane road along the south edge
/// with its markings and guard rail, the sidewalk in front of the site and the three driveways
/// through it (gas entry, gas exit, and the main entrance to the lot).
/// </summary>
internal static class RoadBuilder
{
    public static void Build(SiteKit kit, GameObject site)
    {
        var root = SiteKit.Node(site, "Road");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;

        // The lawn runs well past the fence so the horizon is green, not sky.
        m.Tiles(mat.Grass, -150f, -70f, 150f, 110f, Lawn, 12f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Ground", new Vector3(-150f, -1f, -70f), new Vector3(150f, Lawn, 110f));

        // Two lanes: eastbound on the south side, westbound on the north side.
        m.Tiles(mat.Asphalt, -RoadEnd, RoadSouth, RoadEnd, RoadNorth, Asphalt, 10f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Road", new Vector3(-RoadEnd, -0.3f, RoadSouth), new Vector3(RoadEnd, Asphalt, RoadNorth));
        for (var x = -RoadEnd + 2f; x < RoadEnd - 2f; x += 6f)
            m.Flat(mat.Paint, new Vector3(x, 0.01f, (EastboundLane + WestboundLane) / 2f), 3f, 0.15f, SiteColors.Yellow);
        for (var x = -RoadEnd; x < RoadEnd; x += 20f)
        {
            m.Flat(mat.Paint, new Vector3(x + 10f, 0.01f, RoadSouth + 0.35f), 20f, 0.14f, SiteColors.Stripe);
            m.Flat(mat.Paint, new Vector3(x + 10f, 0.01f, RoadNorth - 0.35f), 20f, 0.14f, SiteColors.Stripe);
        }

        // Sidewalk with the driveways cut through it.
        var cuts = new (float From, float To)[] { (GasEntryX - 4.5f, GasEntryX + 4.5f), (GasExitX - 4.5f, GasExitX + 4.5f), (MainEntranceX - 6f, MainEntranceX + 6f) };
        var from = WestEdge;
        foreach (var (cutFrom, cutTo) in cuts.OrderBy(c => c.From))
        {
            Sidewalk(kit, m, colliders, from, cutFrom);
            Driveway(kit, m, colliders, cutFrom, cutTo);
            from = cutTo;
        }
        Sidewalk(kit, m, colliders, from, EastEdge);
        kit.Walkable("Sidewalk", WestEdge, RoadNorth, EastEdge, SidewalkNorth, Walk, topFloor: false);
        kit.Walkable("Road", WestEdge, RoadSouth, EastEdge, RoadNorth, Asphalt, topFloor: false);

        // Guard rail on the far side of the road.
        for (var x = -RoadEnd + 2f; x <= RoadEnd - 2f; x += 4f)
            m.Block(mat.Metal, new Vector3(x, 0.35f, RoadSouth - 1.2f), new Vector3(0.12f, 0.7f, 0.12f), SiteColors.DarkSteel);
        m.Strip(mat.Metal, new Vector3(-RoadEnd, 0.5f, RoadSouth - 1.28f), new Vector3(RoadEnd, 0.75f, RoadSouth - 1.22f), 12f, SiteColors.Steel);

        m.Emit(root, "Road");
    }

    private static void Sidewalk(SiteKit kit, AreaMesh m, GameObject colliders, float fromX, float toX)
    {
        if (toX - fromX < 0.1f)
            return;
        var lo = new Vector3(fromX, -0.2f, RoadNorth);
        var hi = new Vector3(toX, Walk, SidewalkNorth);
        m.Strip(kit.Materials.Concrete, lo, hi, 10f, SiteColors.White);
        m.Strip(kit.Materials.Concrete, new Vector3(fromX, -0.2f, RoadNorth), new Vector3(toX, Walk + 0.005f, RoadNorth + 0.25f), 10f, SiteColors.Kerb);
        kit.Colliders.Solid(colliders, "Sidewalk", lo, hi);
    }

    private static void Driveway(SiteKit kit, AreaMesh m, GameObject colliders, float fromX, float toX)
    {
        m.Tiles(kit.Materials.Asphalt, fromX, RoadNorth, toX, SidewalkNorth, Asphalt + 0.002f, 6f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Driveway", new Vector3(fromX, -0.3f, RoadNorth), new Vector3(toX, Asphalt, SidewalkNorth));
    }
}
