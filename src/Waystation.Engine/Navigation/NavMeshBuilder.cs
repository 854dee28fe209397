using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// Turns walkable rectangles minus obstacle boxes into the convex polygons of a <see cref="NavMesh"/>.
/// Each rectangle is rasterised on a fine grid; cells under a grown obstacle, or claimed by an
/// overlapping rectangle that is the real floor there, are dropped; the rest are merged greedily into
/// large rectangles. Scene builders call it once when the world is built.
/// </summary>
public static class NavMeshBuilder
{
    private const byte Free = 0, Blocked = 1, Used = 2;

    public static NavMesh Build(IReadOnlyList<NavWalkRect> rects, IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings) =>
        new(Polygons(rects, obstacles, settings), maxStep: settings.MaxStep);

    public static List<NavPolygon> Polygons(IReadOnlyList<NavWalkRect> rects, IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var polygons = new List<NavPolygon>();
        for (var i = 0; i < rects.Count; i++)
        {
            var grid = new CellGrid(rects, i, settings.CellSize);
            ClaimOverlaps(grid, rects, i, settings);
            CutObstacles(grid, obstacles, settings);
            Merge(grid, polygons);
        }
        return polygons;
    }

    /// <summary>
    /// Where two rectangles overlap, the higher one is the floor unless it is high enough to walk
    /// under (an upper storey over a ground walkway keeps both); of two at one height the first wins.
    /// </summary>
    private static void ClaimOverlaps(CellGrid grid, IReadOnlyList<NavWalkRect> rects, int self, NavBuildSettings settings)
    {
        var mine = rects[self];
        for (var j = 0; j < rects.Count; j++)
        {
            var other = rects[j];
            if (j == self || other.MaxX <= mine.MinX || other.MinX >= mine.MaxX || other.MaxZ <= mine.MinZ || other.MinZ >= mine.MaxZ)
                continue;
            grid.Range(other.MinX, other.MinZ, other.MaxX, other.MaxZ, out var x0, out var z0, out var x1, out var z1);
            for (var cz = z0; cz <= z1; cz++)
                for (var cx = x0; cx <= x1; cx++)
                {
                    var (x, z) = grid.Centre(cx, cz);
                    if (!other.Contains(x, z))
                        continue;
                    var rise = other.HeightAt(x, z) - mine.HeightAt(x, z);
                    if (rise > 1e-3f && rise < settings.AgentHeight || MathF.Abs(rise) <= 1e-3f && j < self)
                        grid.Cells[cz * grid.Width + cx] = Blocked;
                }
        }
    }

    private static void CutObstacles(CellGrid grid, IReadOnlyList<NavObstacle> obstacles, NavBuildSettings settings)
    {
        var rect = grid.Rect;
        var r = settings.AgentRadius;
        foreach (var o in obstacles)
        {
            if ((o.IgnoredAreas & (1 << rect.Area)) != 0)
                continue;
            float minX = o.Min.X - r, maxX = o.Max.X + r, minZ = o.Min.Z - r, maxZ = o.Max.Z + r;
            if (maxX <= rect.MinX || minX >= rect.MaxX || maxZ <= rect.MinZ || minZ >= rect.MaxZ)
                continue;
            grid.Range(minX, minZ, maxX, maxZ, out var x0, out var z0, out var x1, out var z1);
            for (var cz = z0; cz <= z1; cz++)
                for (var cx = x0; cx <= x1; cx++)
                {
                    var (x, z) = grid.Centre(cx, cz);
                    if (x < minX || x > maxX || z < minZ || z > maxZ)
                        continue;
                    var floor = rect.HeightAt(x, z);
                    if (o.Max.Y > floor + settings.MaxClimb && o.Min.Y < floor + settings.AgentHeight)
                        grid.Cells[cz * grid.Width + cx] = Blocked;
                }
        }
    }

    /// <summary>Greedy rectangles: run along X as far as the cells are free, then grow along Z while the whole run is free.</summary>
    private static void Merge(CellGrid grid, List<NavPolygon> polygons)
    {
        var cells = grid.Cells;
        var w = grid.Width;
        for (var cz = 0; cz < grid.Depth; cz++)
            for (var cx = 0; cx < w; cx++)
            {
                if (cells[cz * w + cx] != Free)
                    continue;
                var run = 1;
                while (cx + run < w && cells[cz * w + cx + run] == Free)
                    run++;
                var rows = 1;
                while (cz + rows < grid.Depth && RowFree(cells, (cz + rows) * w + cx, run))
                    rows++;
                for (var z = cz; z < cz + rows; z++)
                    Array.Fill(cells, Used, z * w + cx, run);
                polygons.Add(grid.Polygon(cx, cz, cx + run, cz + rows));
            }
    }

    private static bool RowFree(byte[] cells, int start, int run)
    {
        for (var i = 0; i < run; i++)
            if (cells[start + i] != Free)
                return false;
        return true;
    }

    /// <summary>
    /// One rectangle's cells on the world-aligned grid, so that rectangles which meet or overlap cut
    /// their polygons on the same lines and their edges join. The edges of overlapping rectangles are
    /// grid lines too, so the part another rectangle claims ends exactly where that rectangle begins.
    /// </summary>
    private sealed class CellGrid
    {
        private readonly float[] xs;
        private readonly float[] zs;

        public CellGrid(IReadOnlyList<NavWalkRect> rects, int self, float cellSize)
        {
            Rect = rects[self];
            var r = Rect;
            xs = Lines(r.MinX, r.MaxX, cellSize, rects, self, true);
            zs = Lines(r.MinZ, r.MaxZ, cellSize, rects, self, false);
            Cells = new byte[Width * Depth];
        }

        public NavWalkRect Rect { get; }

        public int Width => xs.Length - 1;

        public int Depth => zs.Length - 1;

        public byte[] Cells { get; }

        public (float X, float Z) Centre(int cx, int cz) => ((xs[cx] + xs[cx + 1]) * 0.5f, (zs[cz] + zs[cz + 1]) * 0.5f);

        public void Range(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
        {
            x0 = Cell(xs, minX);
            x1 = Cell(xs, maxX);
            z0 = Cell(zs, minZ);
            z1 = Cell(zs, maxZ);
        }

        private static float[] Lines(float min, float max, float size, IReadOnlyList<NavWalkRect> rects, int self, bool alongX)
        {
            var lines = new List<float> { min, max };
            for (var k = MathF.Floor(min / size) + 1f; k * size < max; k++)
                lines.Add(k * size);
            var mine = rects[self];
            foreach (var other in rects)
            {
                if (other == mine || other.MaxX <= mine.MinX || other.MinX >= mine.MaxX || other.MaxZ <= mine.MinZ || other.MinZ >= mine.MaxZ)
                    continue;
                foreach (var edge in alongX ? [other.MinX, other.MaxX] : new[] { other.MinZ, other.MaxZ })
                    if (edge > min && edge < max)
                        lines.Add(edge);
            }
            lines.Sort();
            var kept = new List<float> { lines[0] };
            for (var i = 1; i < lines.Count; i++)
            {
                // Lines closer than a few millimetres are one line; the rectangle's own edge wins.
                if (lines[i] - kept[^1] > 5e-3f)
                    kept.Add(lines[i]);
                else if (lines[i] == max)
                    kept[^1] = max;
            }
            if (kept.Count == 1)
                kept.Add(max);
            return [.. kept];
        }

        private static int Cell(float[] lines, float v)
        {
            var i = Array.BinarySearch(lines, v);
            if (i < 0)
                i = ~i - 1;
            return Math.Clamp(i, 0, lines.Length - 2);
        }

        public NavPolygon Polygon(int cx0, int cz0, int cx1, int cz1)
        {
            float x0 = xs[cx0], x1 = xs[cx1], z0 = zs[cz0], z1 = zs[cz1];
            return new NavPolygon(
            [
                new Vector3(x0, Rect.HeightAt(x0, z0), z0),
                new Vector3(x1, Rect.HeightAt(x1, z0), z0),
                new Vector3(x1, Rect.HeightAt(x1, z1), z1),
                new Vector3(x0, Rect.HeightAt(x0, z1), z1),
            ], Rect.Area);
        }
    }
}
