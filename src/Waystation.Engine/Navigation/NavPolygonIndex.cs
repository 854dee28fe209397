/*
 * Answers nearest-point queries by searching square rings of cells outward from the query point
 * until no farther ring can hold anything closer. The constructor sorts polygon ids into cells by
 * their bounds, and Nearest then walks the rings and hands each cell to Visit, which keeps the
 * best point so far. Cells list candidates only; the distance comes from the mesh itself. Queries
 * share the seen stamps, so one index must not run two at once.
 */
using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// A coarse grid over a <see cref="NavMesh"/> seen from above, listing the polygons that touch each
/// cell, so the nearest point of the mesh is found by looking at a few cells round a point.
/// </summary>
internal sealed class NavPolygonIndex
{
    private const float CellSize = 2f;
    private readonly NavMesh mesh;
    private readonly float minX, minZ;
    private readonly int width, depth;
    /// <summary>
    /// The polygons of cell c are cellPolygons from cellStart[c] up to, but not including,
    /// cellStart[c + 1].
    /// </summary>
    private readonly int[] cellStart = [];
    private readonly int[] cellPolygons = [];
    private readonly int[] seen;
    private int stamp;

    public NavPolygonIndex(NavMesh mesh)
    {
        this.mesh = mesh;
        var count = mesh.PolygonCount;
        seen = new int[count];
        if (count == 0)
            return;
        // Starts inside out, so the first polygon's bounds replace all four limits (X and Y the
        // minimum x and z, Z and W the maximum).
        var all = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var bounds = new Vector4[count];
        for (var p = 0; p < count; p++)
        {
            var b = bounds[p] = mesh.Bounds(p);
            all = new Vector4(MathF.Min(all.X, b.X), MathF.Min(all.Y, b.Y), MathF.Max(all.Z, b.Z), MathF.Max(all.W, b.W));
        }
        minX = all.X;
        minZ = all.Y;
        width = Math.Max(1, (int)MathF.Ceiling((all.Z - all.X) / CellSize));
        depth = Math.Max(1, (int)MathF.Ceiling((all.W - all.Y) / CellSize));
        var counts = new int[width * depth + 1];
        // The first pass only counts entries per cell; the second turns the counts into offsets
        // and fills the lists. Counts of 2, 0 and 3 give starts 0, 2, 2 and 5.
        for (var pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                cellStart = new int[width * depth + 1];
                for (var c = 0; c < width * depth; c++)
                    cellStart[c + 1] = cellStart[c] + counts[c];
                cellPolygons = new int[cellStart[width * depth]];
                Array.Clear(counts);
            }
            for (var p = 0; p < count; p++)
            {
                var b = bounds[p];
                for (var cz = Row(b.Y); cz <= Row(b.W); cz++)
                    for (var cx = Column(b.X); cx <= Column(b.Z); cx++)
                    {
                        var cell = cz * width + cx;
                        if (pass == 1)
                            cellPolygons[cellStart[cell] + counts[cell]] = p;
                        counts[cell]++;
                    }
            }
        }
    }

    /// <summary>The nearest point within a distance on a polygon of the mask, by straight-line distance.</summary>
    public bool Nearest(Vector3 point, int areaMask, float maxDistance, out Vector3 nearest, out int polygon)
    {
        nearest = point;
        polygon = -1;
        // Without polygons width and depth stay 0, and Math.Clamp in Column and Row would throw on
        // an upper limit of -1.
        if (mesh.IsEmpty)
            return false;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }
        var best = maxDistance * maxDistance;
        int cx = Column(point.X), cz = Row(point.Z);
        var reach = Math.Max(width, depth);
        for (var ring = 0; ring <= reach; ring++)
        {
            // Every polygon first met in this ring is at least (ring - 1) cells away.
            var floor = MathF.Max(0f, (ring - 1) * CellSize);
            // A hit 3 m away (best 9) still lets ring 2 run, as 2 * 2 is less, but ends the search
            // at ring 3, where 4 * 4 is more.
            if (floor * floor > best)
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= depth)
                    continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                // Rows between the ring's top and bottom jump straight from its left cell to its
                // right one, since the cells between belong to smaller rings.
                for (var x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * ring)
                {
                    if (x >= 0 && x < width)
                        Visit(z * width + x, point, areaMask, ref best, ref nearest, ref polygon);
                    if (ring == 0)
                        break;
                }
            }
        }
        return polygon >= 0;
    }

    private void Visit(int cell, Vector3 point, int areaMask, ref float best, ref Vector3 nearest, ref int polygon)
    {
        for (var i = cellStart[cell]; i < cellStart[cell + 1]; i++)
        {
            var p = cellPolygons[i];
            if (seen[p] == stamp || (areaMask & (1 << mesh.GetArea(p))) == 0)
                continue;
            // A polygon listed in several cells is measured once per query.
            seen[p] = stamp;
            var q = mesh.ClosestPoint(p, point);
            var d = Vector3.DistanceSquared(q, point);
            if (d <= best)
            {
                best = d;
                nearest = q;
                polygon = p;
            }
        }
    }

    /// <summary>
    /// Clamping puts the far edge in the last column: on a 4 m wide mesh, x = minX + 4 gives 2 and
    /// becomes 1. Points off the mesh start from a border cell.
    /// </summary>
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - minX) / CellSize), 0, width - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - minZ) / CellSize), 0, depth - 1);
}
