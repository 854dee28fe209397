using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>What a built hierarchy costs to draw: triangles (all, static, moving) and the distinct materials of its static scenery. Used by the site's budget test and for the figures in notes.</summary>
public readonly record struct SiteStats(int Triangles, int StaticTriangles, int StaticMaterials, int StaticRenderers, int MovingRenderers, int Texts)
{
    /// <summary>Counts every renderer under the root, active or not.</summary>
    public static SiteStats Measure(GameObject root)
    {
        int triangles = 0, staticTriangles = 0, staticRenderers = 0, moving = 0;
        var materials = new HashSet<Material>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var count = r.Mesh?.TriangleCount ?? 0;
            triangles += count;
            if (r.Static)
            {
                staticTriangles += count;
                staticRenderers++;
                if (r.Material != null)
                    materials.Add(r.Material);
            }
            else
            {
                moving++;
            }
        }
        var texts = root.GetComponentsInChildren<TextMesh3D>(includeInactive: true).Count;
        return new SiteStats(triangles, staticTriangles, materials.Count, staticRenderers, moving, texts);
    }
}
