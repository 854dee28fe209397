using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// Shadows and contact darkening baked into the vertex colours of static scenery when the site is
/// built: walls darken towards the ground they stand on, and the spaces under roofs, the canopy and
/// the upper walkway are in shade. The renderer adds only soft blob shadows under moving things.
/// </summary>
internal sealed class SiteShading
{
    private readonly List<(Vector3 Min, Vector3 Max, float Factor)> shadeBoxes = [];
    private readonly float[] levels = [SitePlan.Asphalt, SitePlan.Walk, SitePlan.Upper];

    /// <summary>Everything inside the box (and under the roof it stands for) is darkened by the factor.</summary>
    public void AddShade(Vector3 min, Vector3 max, float factor) => shadeBoxes.Add((min, max, factor));

    public void Bake(Mesh mesh)
    {
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var f = 1f;
            if (MathF.Abs(n.Y) < 0.6f)
            {
                // Contact shade: the lowest half metre of anything upright is a little darker.
                var above = HeightAboveNearestLevel(p.Y);
                if (above is >= 0f and < 0.6f)
                    f *= 0.72f + 0.28f * (above / 0.6f);
            }
            else if (n.Y < -0.6f)
            {
                f *= 0.8f; // undersides only ever see bounced light
            }
            foreach (var (min, max, factor) in shadeBoxes)
                if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z)
                    f *= factor;
            if (f < 0.999f)
                mesh.Colors[i] = mesh.Colors[i].Scaled(f);
        }
    }

    private float HeightAboveNearestLevel(float y)
    {
        var best = float.MaxValue;
        foreach (var level in levels)
        {
            var d = y - level;
            if (d >= -0.01f && d < best)
                best = d;
        }
        return best == float.MaxValue ? -1f : MathF.Max(0f, best);
    }
}
