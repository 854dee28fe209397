using System.Numerics;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The solid static scenery's triangles in world space, filed by the cells of a coarse grid they
/// touch, for <see cref="AmbientOcclusion"/>: it asks which triangles lie within a short reach of
/// a point and how far along a short ray the nearest of them is. Built once when the scenery is
/// merged; a few hundred thousand triangles take a few tens of milliseconds.
/// </summary>
public sealed class OccluderGrid
{
    /// <summary>Side of a cell in metres: about twice the reach asked about, so a query touches at most eight cells.</summary>
    public const float CellSize = 2f;

    private readonly List<Vector3> a = [], edge1 = [], edge2 = [], min = [], max = [];
    private readonly Dictionary<long, List<int>> cells = [];
    private int[] stamps = [];
    private int stamp;

    public int TriangleCount => a.Count;

    public void Clear()
    {
        a.Clear(); edge1.Clear(); edge2.Clear(); min.Clear(); max.Clear();
        cells.Clear();
    }

    /// <summary>Files one triangle under every cell its bounds touch.</summary>
    public void Add(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var lo = Vector3.Min(p0, Vector3.Min(p1, p2));
        var hi = Vector3.Max(p0, Vector3.Max(p1, p2));
        // Slivers with no area hide nothing.
        if (Vector3.Cross(p1 - p0, p2 - p0).LengthSquared() < 1e-10f)
            return;
        var id = a.Count;
        a.Add(p0); edge1.Add(p1 - p0); edge2.Add(p2 - p0); min.Add(lo); max.Add(hi);
        var (x0, y0, z0) = Cell(lo);
        var (x1, y1, z1) = Cell(hi);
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
    /// Fills <paramref name="found"/> with the triangles whose bounds come within <paramref name="reach"/>
    /// of <paramref name="point"/> and that rise in front of the plane through it facing <paramref name="normal"/>
    /// (what lies on or behind the surface itself can hide none of the sky above it).
    /// </summary>
    public void Near(Vector3 point, Vector3 normal, float reach, List<int> found)
    {
        found.Clear();
        if (stamps.Length < a.Count)
            stamps = new int[a.Count];
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
        var (x0, y0, z0) = Cell(point - new Vector3(reach));
        var (x1, y1, z1) = Cell(point + new Vector3(reach));
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list))
                        continue;
                    foreach (var id in list)
                    {
                        if (stamps[id] == stamp)
                            continue;
                        stamps[id] = stamp;
                        if (DistanceSquaredToBounds(point, min[id], max[id]) <= reach * reach && RisesInFront(id, point, normal))
                            found.Add(id);
                    }
                }
    }

    /// <summary>Distance along the ray to the nearest of <paramref name="candidates"/> it meets within <paramref name="length"/>, or null when it meets none.</summary>
    public float? Nearest(Vector3 origin, Vector3 direction, float length, List<int> candidates)
    {
        var best = length;
        var hit = false;
        foreach (var id in candidates)
        {
            // Möller–Trumbore, either side of the triangle.
            var p = Vector3.Cross(direction, edge2[id]);
            var det = Vector3.Dot(edge1[id], p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var inv = 1f / det;
            var s = origin - a[id];
            var u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f)
                continue;
            var q = Vector3.Cross(s, edge1[id]);
            var v = Vector3.Dot(direction, q) * inv;
            if (v < 0f || u + v > 1f)
                continue;
            var t = Vector3.Dot(edge2[id], q) * inv;
            if (t > 0f && t < best)
            {
                best = t;
                hit = true;
            }
        }
        return hit ? best : null;
    }

    private bool RisesInFront(int id, Vector3 point, Vector3 normal)
    {
        const float Above = 0.002f;
        var corner = a[id] - point;
        return Vector3.Dot(corner, normal) > Above || Vector3.Dot(corner + edge1[id], normal) > Above || Vector3.Dot(corner + edge2[id], normal) > Above;
    }

    private static float DistanceSquaredToBounds(Vector3 p, Vector3 lo, Vector3 hi) => Vector3.DistanceSquared(p, Vector3.Clamp(p, lo, hi));

    private static (int X, int Y, int Z) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
