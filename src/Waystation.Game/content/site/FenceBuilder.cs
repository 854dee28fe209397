using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The edges of the site: a wooden ranch fence along the west, north and east sides, and tall
/// invisible walls on all four edges (across the road too, where the cars pass unhindered) so the
/// player can never walk off the map.
/// </summary>
internal static class FenceBuilder
{
    public const float WallHeight = 4f;

    public static void Build(SiteKit kit, GameObject site)
    {
        var root = SiteKit.Node(site, "Boundary");
        var m = kit.NewMesh();
        Fence(kit, m, new Vector3(WestEdge + 0.5f, Lawn, SidewalkNorth + 0.5f), new Vector3(WestEdge + 0.5f, Lawn, NorthEdge - 0.5f));
        Fence(kit, m, new Vector3(WestEdge + 0.5f, Lawn, NorthEdge - 0.5f), new Vector3(EastEdge - 0.5f, Lawn, NorthEdge - 0.5f));
        Fence(kit, m, new Vector3(EastEdge - 0.5f, Lawn, SidewalkNorth + 0.5f), new Vector3(EastEdge - 0.5f, Lawn, NorthEdge - 0.5f));
        m.Emit(root, "Fence");

        kit.Colliders.Solid(root, "Edge_West", new(WestEdge - 0.5f, -1f, SouthEdge - 0.5f), new(WestEdge, WallHeight, NorthEdge + 0.5f));
        kit.Colliders.Solid(root, "Edge_East", new(EastEdge, -1f, SouthEdge - 0.5f), new(EastEdge + 0.5f, WallHeight, NorthEdge + 0.5f));
        kit.Colliders.Solid(root, "Edge_North", new(WestEdge - 0.5f, -1f, NorthEdge), new(EastEdge + 0.5f, WallHeight, NorthEdge + 0.5f));
        kit.Colliders.Solid(root, "Edge_South", new(WestEdge - 0.5f, -1f, SouthEdge - 0.5f), new(EastEdge + 0.5f, WallHeight, SouthEdge));
    }

    /// <summary>Posts every three metres with two rails between them.</summary>
    private static void Fence(SiteKit kit, AreaMesh m, Vector3 from, Vector3 to)
    {
        var mat = kit.Materials;
        var n = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 3f));
        for (var i = 0; i <= n; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)n);
            m.Box(mat.Wood, p + new Vector3(-0.08f, 0f, -0.08f), p + new Vector3(0.08f, 1.25f, 0.08f), SiteColors.Bark);
        }
        foreach (var h in new[] { 0.5f, 1.05f })
            Railing.Bar(m, mat.Wood, from + new Vector3(0, h, 0), to + new Vector3(0, h, 0), 0.12f, SiteColors.Counter, flat: true);
    }
}
