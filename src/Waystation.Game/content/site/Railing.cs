using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>Steel railings: level runs along walkway edges (drawn and solid up to chest height) and sloped handrails along stairs.</summary>
internal static class Railing
{
    public const float Height = 1.0f;

    /// <summary>A level railing from one floor point to another (both at the walkway's height).</summary>
    public static void Run(SiteKit kit, AreaMesh m, GameObject colliders, Vector3 from, Vector3 to)
    {
        var mat = kit.Materials.Metal;
        var color = SiteColors.Railing;
        foreach (var h in new[] { 0.12f, 0.55f, Height })
            Bar(m, mat, from + new Vector3(0, h, 0), to + new Vector3(0, h, 0), h == Height ? 0.07f : 0.04f, color);
        var length = Vector3.Distance(from, to);
        var n = Math.Max(1, (int)MathF.Round(length / 0.45f));
        for (var i = 0; i <= n; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)n);
            var thick = i == 0 || i == n ? 0.07f : 0.03f;
            m.Box(mat, p + new Vector3(-thick / 2f, 0f, -thick / 2f), p + new Vector3(thick / 2f, Height, thick / 2f), color);
        }
        var lo = Vector3.Min(from, to) - new Vector3(0.06f, 0f, 0.06f);
        var hi = Vector3.Max(from, to) + new Vector3(0.06f, Height + 0.2f, 0.06f);
        kit.Colliders.Solid(colliders, "Railing", lo, hi);
    }

    /// <summary>A stringer and a handrail following a stair from its foot to its head.</summary>
    public static void Sloped(SiteKit kit, AreaMesh m, Vector3 foot, Vector3 head)
    {
        var mat = kit.Materials.Metal;
        Bar(m, mat, foot + new Vector3(0, -0.1f, 0), head + new Vector3(0, -0.1f, 0), 0.3f, SiteColors.DarkSteel, flat: true);
        Bar(m, mat, foot + new Vector3(0, Height, 0), head + new Vector3(0, Height, 0), 0.06f, SiteColors.Railing);
        var n = Math.Max(1, (int)MathF.Round(Vector3.Distance(foot, head) / 0.9f));
        for (var i = 0; i <= n; i++)
        {
            var p = Vector3.Lerp(foot, head, i / (float)n);
            m.Box(mat, p + new Vector3(-0.025f, 0f, -0.025f), p + new Vector3(0.025f, Height, 0.025f), SiteColors.Railing);
        }
    }

    /// <summary>A square bar between two points (a flat bar is taller than it is thick).</summary>
    public static void Bar(AreaMesh m, Engine.Rendering.Material material, Vector3 from, Vector3 to, float thickness, Engine.Rendering.Rgba color, bool flat = false)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-4f)
            return;
        var z = d / length;
        var x = Vector3.Cross(Vector3.UnitY, z);
        x = x.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var center = (from + to) * 0.5f;
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, center.X, center.Y, center.Z, 1);
        m.Block(material, new Vector3(flat ? 0.05f : thickness, thickness, length), basis, color);
    }
}
