using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// A run of shop windows between two x positions on a south-facing wall: a knee wall with a sill
/// that juts out over it, glass between a frame of mullions and a transom, and a band up to the
/// ceiling with a head trim. It reads as windows, not doors, and it is solid all the way up. Every
/// piece meets the next edge to edge or faces the other way, so no two faces lie on one plane.
/// </summary>
internal static class GlassFront
{
    /// <summary>Height of the knee wall (the sill's underside) and of the glass's top, above the floor.</summary>
    public const float Sill = 0.9f, Head = 2.4f;

    private const float SillThickness = 0.05f, SillOut = 0.09f, SillIn = 0.03f, Frame = 0.08f;

    public static void Build(SiteKit kit, AreaMesh m, GameObject colliders, float x0, float x1, float z, float floor, float top, Rgba wall, float thickness = 0.2f)
    {
        var mat = kit.Materials;
        float sillTop = floor + Sill + SillThickness, head = floor + Head;
        m.Box(mat.Plaster, new(x0, floor, z), new(x1, floor + Sill, z + thickness), wall);
        // The sill sits on the knee wall and reaches out past both of its faces.
        m.Box(mat.Paint, new(x0, floor + Sill, z - SillOut), new(x1, sillTop, z + thickness + SillIn), SiteColors.White);
        m.Box(mat.Window, new(x0 + Frame, sillTop, z + thickness / 2f - 0.01f), new(x1 - Frame, head, z + thickness / 2f + 0.01f), SiteColors.White);
        m.Box(mat.Plaster, new(x0, head, z), new(x1, top, z + thickness), wall);
        m.Box(mat.Paint, new(x0, head, z - 0.05f), new(x1, head + 0.09f, z), SiteColors.White);

        // Mullions: one at each end inside the opening, and one every metre and a bit between.
        var bays = Math.Max(1, (int)MathF.Round((x1 - x0) / 1.3f));
        for (var i = 0; i <= bays; i++)
        {
            var x = i == 0 ? x0 + Frame / 2f : i == bays ? x1 - Frame / 2f : x0 + (x1 - x0) * i / bays;
            m.Box(mat.Paint, new(x - Frame / 2f, sillTop, z + 0.03f), new(x + Frame / 2f, head, z + thickness - 0.03f), SiteColors.DarkSteel);
        }
        // A transom across the upper part of the glass, between the end mullions.
        var transom = floor + Sill + (Head - Sill) * 0.74f;
        m.Box(mat.Paint, new(x0 + Frame, transom - 0.03f, z + 0.045f), new(x1 - Frame, transom + 0.03f, z + thickness - 0.045f), SiteColors.DarkSteel);
        kit.Colliders.Solid(colliders, "GlassFront", new(x0, floor, z), new(x1, top, z + thickness));
    }
}
