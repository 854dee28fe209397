using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Cuts large triangles of merged scenery into a grid of smaller ones. Light and fog are worked out
/// per vertex, so a 40 m lot made of two triangles would show neither a lamp's pool of light nor
/// fog creeping in; ten metres or so between vertices is enough. Thin strips (a kerb, a wall's top) are
/// left alone. Congruent halves of one quad are cut alike, so their shared edge gets the same points.
/// The lot's asphalt and the concrete walks and forecourts, where the lamps throw their pools at
/// night, are cut finer: a pool is some 25 m across, and vertices 3 m apart draw its round edge
/// (lamps added up per pixel would too, but cost a quarter more frame time here). Walls, ceilings
/// and floors a lamp shines on are cut finer still, so its light falls off evenly across a big
/// panel instead of in blotches between corners metres apart; the rest of the scenery is not.
/// </summary>
public static class Tessellator
{
    /// <summary>Aim for vertices about this many metres apart (the software renderer shades vertices on one thread, so not too close).</summary>
    public const float TargetEdge = 10f;

    /// <summary>Triangles whose shortest side is under this fraction of the target are never cut.</summary>
    public const float MinEdgeFraction = 0.4f;

    /// <summary>Vertex spacing on the ground the lamps light.</summary>
    public const float LitGroundEdge = 3f;

    /// <summary>Vertex spacing on panels within a lamp's reach and facing it.</summary>
    public const float LampEdge = 2f;

    /// <summary>
    /// The share of a lamp's range it is cut finer within: past half its range a lamp gives a quarter
    /// of its light or less, too little to blotch, and cutting the site's facades for the lot's lamps
    /// would cost more vertices than the rest of the site.
    /// </summary>
    public const float LampReachFraction = 0.5f;

    /// <summary>At most 2^this segments along a side of a panel cut for a lamp.</summary>
    public const int LampMaxDepth = 3;

    /// <summary>The vertex spacing to aim for on scenery of a texture.</summary>
    public static float TargetEdgeFor(string texture) => IsLitGround(texture) ? LitGroundEdge : TargetEdge;

    /// <summary>The lot's and walks' ground, cut evenly for the lamps' pools whatever lamp is near.</summary>
    public static bool IsLitGround(string texture) => texture is "asphalt" or "concrete";

    /// <summary>At most 2^this segments along a side.</summary>
    public const int MaxDepth = 5;

    /// <summary>Segments along each side for a triangle with these corners (1 leaves it whole).</summary>
    public static int Segments(Vector3 a, Vector3 b, Vector3 c, float targetEdge = TargetEdge, int maxDepth = MaxDepth)
    {
        float ab = Vector3.Distance(a, b), bc = Vector3.Distance(b, c), ca = Vector3.Distance(c, a);
        var shortest = MathF.Min(ab, MathF.Min(bc, ca));
        var longest = MathF.Max(ab, MathF.Max(bc, ca));
        if (shortest < targetEdge * MinEdgeFraction || longest <= targetEdge)
            return 1;
        var depth = Math.Clamp((int)MathF.Ceiling(MathF.Log2(longest / targetEdge)), 0, maxDepth);
        return 1 << depth;
    }

    /// <summary>
    /// Whether a lamp (position and range) shines brightly on the triangle: the triangle's bounds come
    /// within half the lamp's range and the lamp stands in front of it. Both halves of a level or upright quad have
    /// the quad's bounds and plane, so they are always cut alike.
    /// </summary>
    public static bool LitByLamp(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, IReadOnlyList<Vector4> lamps)
    {
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        foreach (var lamp in lamps)
        {
            var at = new Vector3(lamp.X, lamp.Y, lamp.Z);
            var reach = lamp.W * LampReachFraction;
            if (Vector3.DistanceSquared(at, Vector3.Clamp(at, min, max)) < reach * reach && Vector3.Dot(normal, at - a) > 0f)
                return true;
        }
        return false;
    }

    /// <param name="lamps">Lamps (position and range) whose panels are cut to <see cref="LampEdge"/>; none for the ground.</param>
    public static Mesh Tessellate(Mesh mesh, float targetEdge = TargetEdge, IReadOnlyList<Vector4>? lamps = null)
    {
        var positions = new List<Vector3>(mesh.Positions.Length);
        var normals = new List<Vector3>(mesh.Positions.Length);
        var uvs = new List<Vector2>(mesh.Positions.Length);
        var colors = new List<Rgba>(mesh.Positions.Length);
        var indices = new List<int>(mesh.Indices.Length);
        // Vertices of triangles left whole are copied once, in their first use.
        var copied = new int[mesh.Positions.Length];
        Array.Fill(copied, -1);
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int ia = idx[t], ib = idx[t + 1], ic = idx[t + 2];
            var n = Segments(mesh.Positions[ia], mesh.Positions[ib], mesh.Positions[ic], targetEdge);
            if (lamps is { Count: > 0 } && targetEdge > LampEdge
                && LitByLamp(mesh.Positions[ia], mesh.Positions[ib], mesh.Positions[ic], mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic], lamps))
                n = Math.Max(n, Segments(mesh.Positions[ia], mesh.Positions[ib], mesh.Positions[ic], LampEdge, LampMaxDepth));
            if (n == 1)
            {
                foreach (var v in (ReadOnlySpan<int>)[ia, ib, ic])
                {
                    if (copied[v] < 0)
                    {
                        copied[v] = positions.Count;
                        positions.Add(mesh.Positions[v]); normals.Add(mesh.Normals[v]); uvs.Add(mesh.Uvs[v]); colors.Add(mesh.Colors[v]);
                    }
                    indices.Add(copied[v]);
                }
                continue;
            }
            // A triangular grid: vertex (i, j) = A + (B - A) i/n + (C - A) j/n, for i + j <= n.
            var start = positions.Count;
            for (var j = 0; j <= n; j++)
                for (var i = 0; i + j <= n; i++)
                {
                    float u = i / (float)n, w = j / (float)n, s = 1f - u - w;
                    positions.Add(mesh.Positions[ia] * s + mesh.Positions[ib] * u + mesh.Positions[ic] * w);
                    var normal = mesh.Normals[ia] * s + mesh.Normals[ib] * u + mesh.Normals[ic] * w;
                    normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
                    uvs.Add(mesh.Uvs[ia] * s + mesh.Uvs[ib] * u + mesh.Uvs[ic] * w);
                    colors.Add(Blend(mesh.Colors[ia], mesh.Colors[ib], mesh.Colors[ic], s, u, w));
                }
            int At(int i, int j) => start + j * (n + 1) - j * (j - 1) / 2 + i;
            for (var j = 0; j < n; j++)
                for (var i = 0; i + j < n; i++)
                {
                    indices.Add(At(i, j)); indices.Add(At(i + 1, j)); indices.Add(At(i, j + 1));
                    if (i + j + 1 < n)
                    {
                        indices.Add(At(i + 1, j)); indices.Add(At(i + 1, j + 1)); indices.Add(At(i, j + 1));
                    }
                }
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);
    }

    private static Rgba Blend(Rgba a, Rgba b, Rgba c, float s, float u, float w) => new(
        (byte)MathF.Round(a.R * s + b.R * u + c.R * w), (byte)MathF.Round(a.G * s + b.G * u + c.G * w),
        (byte)MathF.Round(a.B * s + b.B * u + c.B * w), (byte)MathF.Round(a.A * s + b.A * u + c.A * w));
}
