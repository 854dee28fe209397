using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The solid static scenery's triangles in world space, filed by the cells of a coarse grid they
/// touch, for <see cref="AmbientOcclusion"/>: it asks which triangles lie within a short reach of
/// a point and how far along a short ray the nearest of them is. Built once when the scenery is
/// merged; queries only read it, so several workers may ask at once, each with its own <see cref="OcclusionQuery"/>.
/// </summary>
public sealed class OccluderGrid
{
    /// <summary>Side of a cell in metres: about the reach asked about, so a query looks through a few short lists.</summary>
    public const float CellSize = 1f;

    /// <summary>Metres within which a ray starting on a face's plane counts as starting on it.</summary>
    private const float Touch = 1e-4f;

    /// <summary>Triangles spanning more cells than this (the lot, the grass) are kept in one short list every query looks through.</summary>
    private const int MostCells = 2048;

    private readonly record struct Triangle(Vector3 A, Vector3 Edge1, Vector3 Edge2, Vector3 Min, Vector3 Max);

    private readonly List<Triangle> triangles = [];

    private readonly Dictionary<long, List<int>> cells = [];
    private readonly List<int> large = [];

    public int TriangleCount => triangles.Count;

    public void Clear()
    {
        triangles.Clear();
        cells.Clear();
        large.Clear();
    }

    /// <summary>Files one triangle under every cell its bounds touch.</summary>
    public void Add(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var lo = Vector3.Min(p0, Vector3.Min(p1, p2));
        var hi = Vector3.Max(p0, Vector3.Max(p1, p2));
        // Slivers with no area hide nothing.
        if (Vector3.Cross(p1 - p0, p2 - p0).LengthSquared() < 1e-10f)
            return;
        var id = triangles.Count;
        triangles.Add(new Triangle(p0, p1 - p0, p2 - p0, lo, hi));
        var (x0, y0, z0) = Cell(lo);
        var (x1, y1, z1) = Cell(hi);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > MostCells)
        {
            large.Add(id);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    var key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                        cells[key] = list = [];
                    list.Add(id);
                }
    }

    /// <summary>
    /// Fills the query's <see cref="OcclusionQuery.Found"/> with the triangles whose bounds come within <paramref name="reach"/>
    /// of <paramref name="point"/> and that rise in front of the plane through it facing <paramref name="normal"/>
    /// (what lies on or behind the surface itself can hide none of the sky above it).
    /// </summary>
    // Run once while a scene loads: compiled optimised from the start rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Near(Vector3 point, Vector3 normal, float reach, OcclusionQuery query)
    {
        var found = query.Found;
        found.Clear();
        if (query.Seen.Length < triangles.Count)
            query.Seen = new int[triangles.Count];
        var all = CollectionsMarshal.AsSpan(triangles);
        var reachSquared = reach * reach;
        if (++query.Number == int.MaxValue)
        {
            Array.Clear(query.Seen);
            query.Number = 1;
        }
        Look(large, all, point, normal, reachSquared, query);
        var (x0, y0, z0) = Cell(point - new Vector3(reach));
        var (x1, y1, z1) = Cell(point + new Vector3(reach));
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                    if (cells.TryGetValue(Key(x, y, z), out var list))
                        Look(list, all, point, normal, reachSquared, query);
    }

    // Run once while a scene loads: compiled optimised from the start rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Look(List<int> list, ReadOnlySpan<Triangle> all, Vector3 point, Vector3 normal, float reachSquared, OcclusionQuery query)
    {
        var seen = query.Seen;
        var number = query.Number;
        var found = query.Found;
        foreach (var id in list)
        {
            if (seen[id] == number)
                continue;
            seen[id] = number;
            ref readonly var tri = ref all[id];
            if (DistanceSquaredToBounds(point, tri.Min, tri.Max) <= reachSquared && RisesInFront(tri, point, normal))
                found.Add(id);
        }
    }

    /// <summary>Distance along the ray to the nearest of <paramref name="candidates"/> it meets within <paramref name="length"/>, or null when it meets none.</summary>
    // Run once while a scene loads: compiled optimised from the start rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float? Nearest(Vector3 origin, Vector3 direction, float length, List<int> candidates)
    {
        var best = length;
        var hit = false;
        var all = CollectionsMarshal.AsSpan(triangles);
        foreach (var id in candidates)
        {
            ref readonly var tri = ref all[id];
            // Möller–Trumbore, either side of the triangle.
            var p = Vector3.Cross(direction, tri.Edge2);
            var det = Vector3.Dot(tri.Edge1, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var inv = 1f / det;
            var s = origin - tri.A;
            var u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f)
                continue;
            var q = Vector3.Cross(s, tri.Edge1);
            var v = Vector3.Dot(direction, q) * inv;
            if (v < 0f || u + v > 1f)
                continue;
            var t = Vector3.Dot(tri.Edge2, q) * inv;
            // A ray from a floor's edge starts in the plane of the wall standing there: it counts as
            // meeting the wall at once when it heads into the wall's face, never when it heads away.
            if (t > (det < 0f ? -Touch : Touch) && t < best)
            {
                best = t;
                hit = true;
            }
        }
        return hit ? best : null;
    }

    private static bool RisesInFront(in Triangle tri, Vector3 point, Vector3 normal)
    {
        const float Above = 0.002f;
        var corner = tri.A - point;
        return Vector3.Dot(corner, normal) > Above || Vector3.Dot(corner + tri.Edge1, normal) > Above || Vector3.Dot(corner + tri.Edge2, normal) > Above;
    }

    private static float DistanceSquaredToBounds(Vector3 p, Vector3 lo, Vector3 hi) => Vector3.DistanceSquared(p, Vector3.Clamp(p, lo, hi));

    private static (int X, int Y, int Z) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
