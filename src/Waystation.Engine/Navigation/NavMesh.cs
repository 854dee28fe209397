using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// A walkable surface made of convex polygons joined at shared edges; paths are searched over their
/// adjacency. Scene builders make one (directly from polygons, or with <see cref="NavMeshBuilder"/>)
/// and hand it to <see cref="NavigationWorld"/>; agents and game code query it. A mesh with no
/// polygons lays no constraint: its way between two points is the straight line.
/// </summary>
public sealed class NavMesh
{
    private readonly Vector3[] vertices;
    private readonly int[] firstVertex;
    private readonly int[] areas;
    // The plane of each polygon as y = A·x + B·z + C, so sloped polygons give their height anywhere.
    private readonly Vector3[] planes;
    private readonly NavPortal[][] links;
    private readonly NavPolygonIndex index;
    private NavPathSearch? search;

    public NavMesh()
        : this([])
    {
    }

    /// <param name="polygons">Convex polygons; edges that lie on one line within <paramref name="tolerance"/> are joined where they overlap.</param>
    /// <param name="tolerance">Metres two edges may lie apart and still count as shared.</param>
    /// <param name="maxStep">The highest step between two polygons along a shared edge that still joins them.</param>
    public NavMesh(IReadOnlyList<NavPolygon> polygons, float tolerance = 0.01f, float maxStep = 0.3f)
    {
        var count = polygons.Count;
        firstVertex = new int[count + 1];
        areas = new int[count];
        planes = new Vector3[count];
        var all = new List<Vector3>();
        for (var p = 0; p < count; p++)
        {
            var outline = polygons[p].Vertices;
            if (outline.Count < 3 || polygons[p].Area is < 0 or > 31)
                throw new ArgumentException($"Polygon {p} needs three corners and an area from 0 to 31.", nameof(polygons));
            firstVertex[p] = all.Count;
            // Every polygon is kept anticlockwise in (x, z), so its inside is on the left of each edge.
            var clockwise = SignedArea(outline) < 0f;
            for (var i = 0; i < outline.Count; i++)
                all.Add(outline[clockwise ? outline.Count - 1 - i : i]);
            areas[p] = polygons[p].Area;
        }
        firstVertex[count] = all.Count;
        vertices = [.. all];
        for (var p = 0; p < count; p++)
            planes[p] = Plane(p);
        links = NavMeshLinks.Build(this, tolerance, maxStep);
        index = new NavPolygonIndex(this);
        Tolerance = tolerance;
    }

    public int PolygonCount => areas.Length;

    public bool IsEmpty => areas.Length == 0;

    internal float Tolerance { get; }

    public int GetArea(int polygon) => areas[polygon];

    public int GetVertexCount(int polygon) => firstVertex[polygon + 1] - firstVertex[polygon];

    /// <summary>A corner of a polygon; corners run anticlockwise seen from above.</summary>
    public Vector3 GetVertex(int polygon, int corner) => vertices[firstVertex[polygon] + corner];

    /// <summary>The links to the polygon's neighbours, one per shared stretch of edge.</summary>
    public IReadOnlyList<NavPortal> GetPortals(int polygon) => links[polygon];

    internal NavPortal[] Links(int polygon) => links[polygon];

    /// <summary>The surface height of a polygon's plane above a point.</summary>
    public float HeightAt(int polygon, float x, float z)
    {
        var plane = planes[polygon];
        return plane.X * x + plane.Y * z + plane.Z;
    }

    /// <summary>Whether a point lies inside a polygon's outline, seen from above.</summary>
    public bool ContainsXZ(int polygon, float x, float z)
    {
        var n = GetVertexCount(polygon);
        var start = firstVertex[polygon];
        for (var i = 0; i < n; i++)
        {
            var a = vertices[start + i];
            var b = vertices[start + (i + 1) % n];
            if ((b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X) < -1e-5f)
                return false;
        }
        return true;
    }

    /// <summary>The point of a polygon nearest to a point: inside it straight below or above, else on its outline.</summary>
    public Vector3 ClosestPoint(int polygon, Vector3 point)
    {
        if (ContainsXZ(polygon, point.X, point.Z))
            return new Vector3(point.X, HeightAt(polygon, point.X, point.Z), point.Z);
        var n = GetVertexCount(polygon);
        var start = firstVertex[polygon];
        var best = Vector2.Zero;
        var bestDistance = float.MaxValue;
        var p = new Vector2(point.X, point.Z);
        for (var i = 0; i < n; i++)
        {
            var a = vertices[start + i];
            var b = vertices[start + (i + 1) % n];
            var q = NavGeometry.ClosestOnSegment(p, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }
        return new Vector3(best.X, HeightAt(polygon, best.X, best.Y), best.Y);
    }

    /// <summary>The nearest point of the mesh on the surfaces of the mask, and its polygon; false when the mask reaches no polygon.</summary>
    public bool FindNearestPoint(Vector3 point, int areaMask, out Vector3 nearest, out int polygon) =>
        index.Nearest(point, areaMask, float.MaxValue, out nearest, out polygon);

    /// <summary>As <see cref="FindNearestPoint"/>, but only within <paramref name="maxDistance"/> of the point.</summary>
    public bool SamplePosition(Vector3 point, int areaMask, float maxDistance, out Vector3 nearest) =>
        index.Nearest(point, areaMask, maxDistance, out nearest, out _);

    /// <summary>
    /// The corners of a way over the mesh from one point to another (start first, end last) written
    /// into <paramref name="_corners"/>. A destination off the mesh, or on surfaces the mask does not
    /// reach from the start, gives the way to the nearest point that can be reached.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners)
    {
        _corners.Clear();
        if (IsEmpty)
        {
            _corners.Add(_from);
            _corners.Add(_to);
            return NavPathStatus.Complete;
        }
        search ??= new NavPathSearch(this);
        return search.Find(_from, _to, _areaMask, _corners);
    }

    /// <summary>The corners of a way over the mesh from one point to another (start first, end last); false when there is none.</summary>
    public bool FindPath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners) =>
        CalculatePath(_from, _to, _areaMask, _corners) != NavPathStatus.Invalid;

    /// <summary>
    /// Moves a point standing on <paramref name="polygon"/> toward <paramref name="target"/> without
    /// leaving the surfaces of the mask: the result slides along the mesh's edge where the target is
    /// off it, and stands on the surface height of the polygon it ends on.
    /// </summary>
    public Vector3 MoveAlongSurface(int polygon, Vector3 target, int areaMask, out int endPolygon)
    {
        search ??= new NavPathSearch(this);
        return search.MoveAlong(polygon, target, areaMask, out endPolygon);
    }

    internal Vector4 Bounds(int polygon)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = firstVertex[polygon]; i < firstVertex[polygon + 1]; i++)
        {
            var v = new Vector2(vertices[i].X, vertices[i].Z);
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    private Vector3 Plane(int polygon)
    {
        // Newell's normal copes with any convex outline, including nearly collinear corners.
        var normal = Vector3.Zero;
        var centre = Vector3.Zero;
        var n = GetVertexCount(polygon);
        for (var i = 0; i < n; i++)
        {
            var a = GetVertex(polygon, i);
            var b = GetVertex(polygon, (i + 1) % n);
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            centre += a;
        }
        centre /= n;
        if (MathF.Abs(normal.Y) < 1e-6f)
            return new Vector3(0f, 0f, centre.Y);
        var slopeX = -normal.X / normal.Y;
        var slopeZ = -normal.Z / normal.Y;
        return new Vector3(slopeX, slopeZ, centre.Y - slopeX * centre.X - slopeZ * centre.Z);
    }

    private static float SignedArea(IReadOnlyList<Vector3> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            area += a.X * b.Z - b.X * a.Z;
        }
        return area * 0.5f;
    }
}
