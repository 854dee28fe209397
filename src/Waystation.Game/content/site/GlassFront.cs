using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>A shop front between two x positions on a south-facing wall: a low wall, a glass pane with mullions and a band up to the ceiling; solid all the way up.</summary>
internal static class GlassFront
{
    public static void Build(SiteKit kit, AreaMesh m, GameObject colliders, float x0, float x1, float z, float floor, float top, Rgba wall, float thickness = 0.2f)
    {
        var mat = kit.Materials;
        const float sill = 0.6f, head = 2.75f;
        m.Box(mat.Plaster, new(x0, floor, z), new(x1, floor + sill, z + thickness), wall);
        m.Box(mat.Glass, new(x0, floor + sill, z + thickness / 2f - 0.01f), new(x1, floor + head, z + thickness / 2f + 0.01f), SiteColors.White);
        m.Box(mat.Plaster, new(x0, floor + head, z), new(x1, top, z + thickness), wall);
        var bays = Math.Max(1, (int)MathF.Round((x1 - x0) / 1.6f));
        for (var i = 0; i <= bays; i++)
        {
            var x = x0 + (x1 - x0) * i / bays;
            m.Box(mat.Paint, new(x - 0.04f, floor + sill, z + 0.03f), new(x + 0.04f, floor + head, z + thickness - 0.03f), SiteColors.DarkSteel);
        }
        m.Box(mat.Paint, new(x0, floor + sill - 0.04f, z - 0.04f), new(x1, floor + sill, z + thickness + 0.04f), SiteColors.DarkSteel);
        kit.Colliders.Solid(colliders, "GlassFront", new(x0, floor, z), new(x1, top, z + thickness));
    }
}
