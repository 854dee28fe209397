/*
 * Holds the built site to drawing limits: one test checks totals measured from the site's root,
 * the other walks the mesh renderers below it, inactive ones included.
 */
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class SiteBudgetTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    [Fact]
    public void The_whole_site_stays_within_the_software_renderers_budget()
    {
        var stats = SiteStats.Measure(site.Map.Root);

        // The lower bound matters as well: a site that lost much of its geometry would fail here
        // instead of passing as cheap.
        Assert.InRange(stats.Triangles, 10_000, 60_000);
        Assert.InRange(stats.StaticMaterials, 1, 20);
        // Pieces drawn one by one (doors, panels, mess, markers, the pump): a few hundred at most, and most of them indoors.
        Assert.InRange(stats.MovingRenderers, 1, 450);
        Assert.True(stats.StaticTriangles > stats.Triangles / 2, $"most of the site is merged scenery ({stats})");
    }

    [Fact]
    public void Static_scenery_is_indexed_and_carries_no_empty_meshes()
    {
        foreach (var r in site.Map.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Assert.NotNull(r.Mesh);
            Assert.True(r.Mesh!.TriangleCount > 0, $"{r.GameObject.Name} draws nothing");
            // A quad with shared corners has 4 positions and 6 indices and passes; two separate
            // triangles have 6 of each and fail.
            if (r.Static)
                Assert.True(r.Mesh.Positions.Length < r.Mesh.Indices.Length, $"{r.GameObject.Name} shares no vertices between its triangles");
        }
    }
}
