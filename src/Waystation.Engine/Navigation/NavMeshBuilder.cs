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
            var grid = new CellGrid(rects[i], settings.CellSize);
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
    /// their polygons on the same lines and their edges join; the first and last cells of a row or
    /// column are cut short at the rectangle's edges.
    /// </summary>
    private sealed class CellGrid
    {
        private readonly float size;
        private readonly float firstX, firstZ;

        public CellGrid(NavWalkRect rect, float cellSize)
        {
            Rect = rect;
            size = cellSize;
            firstX = FirstLine(rect.MinX);
            firstZ = FirstLine(rect.MinZ);
            Width = Cells1D(rect.MinX, rect.MaxX, firstX);
            Depth = Cells1D(rect.MinZ, rect.MaxZ, firstZ);
            Cells = new byte[Width * Depth];
        }

        public NavWalkRect Rect { get; }

        public int Width { get; }

        public int Depth { get; }

        public byte[] Cells { get; }

        public float EdgeX(int cx) => cx <= 0 ? Rect.MinX : cx >= Width ? Rect.MaxX : firstX + (cx - 1) * size;

        public float EdgeZ(int cz) => cz <= 0 ? Rect.MinZ : cz >= Depth ? Rect.MaxZ : firstZ + (cz - 1) * size;

        public (float X, float Z) Centre(int cx, int cz) => ((EdgeX(cx) + EdgeX(cx + 1)) * 0.5f, (EdgeZ(cz) + EdgeZ(cz + 1)) * 0.5f);

        public void Range(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
        {
            x0 = Cell(minX, firstX, Width);
            x1 = Cell(maxX, firstX, Width);
            z0 = Cell(minZ, firstZ, Depth);
            z1 = Cell(maxZ, firstZ, Depth);
        }

        // The first grid line past the rectangle's low edge (ignoring one that all but touches it).
        private float FirstLine(float min) => (MathF.Floor(min / size + 1e-3f) + 1f) * size;

        private int Cells1D(float min, float max, float first) => first >= max - 1e-3f * size ? 1 : 1 + (int)MathF.Ceiling((max - first) / size - 1e-3f);

        private int Cell(float v, float first, int count) => v < first ? 0 : Math.Clamp(1 + (int)MathF.Floor((v - first) / size), 0, count - 1);

        public NavPolygon Polygon(int cx0, int cz0, int cx1, int cz1)
        {
            float x0 = EdgeX(cx0), x1 = EdgeX(cx1), z0 = EdgeZ(cz0), z1 = EdgeZ(cz1);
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
