using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// The path search of one <see cref="NavMesh"/>: A* over polygon adjacency, each polygon entered at
/// the point where the straight way on crosses its portal, then the funnel pass for the corners. Its
/// buffers live as long as the mesh, so a query in steady play allocates nothing.
/// </summary>
internal sealed class NavPathSearch
{
    private const int NearbyLimit = 64;

    /// <summary>Squared metres within which two surfaces count as equally near seen from above (a millimetre).</summary>
    private const float FlatTie = 1e-6f;
    private readonly NavMesh mesh;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] parentLink;
    private readonly Vector3[] entry;
    private readonly int[] openStamp;
    private readonly int[] closedStamp;
    private readonly NavOpenList open;
    private readonly NavFunnel funnel = new();
    private readonly int[] nearby = new int[NearbyLimit];
    private readonly int[] nearbyStamp;
    private int[] route = new int[64];
    private int stamp;

    public NavPathSearch(NavMesh mesh)
    {
        this.mesh = mesh;
        var n = mesh.PolygonCount;
        cost = new float[n];
        parent = new int[n];
        parentLink = new int[n];
        entry = new Vector3[n];
        openStamp = new int[n];
        closedStamp = new int[n];
        nearbyStamp = new int[n];
        open = new NavOpenList(n);
    }

    public NavPathStatus Find(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners)
    {
        if (!mesh.FindNearestPoint(from, areaMask, out var start, out var startPolygon) ||
            !mesh.FindNearestPoint(to, areaMask, out var end, out var endPolygon))
            return NavPathStatus.Invalid;
        // A point on a polygon's edge or corner lines up with the portals along that edge, which the
        // funnel cannot tell apart; a hair inside the polygon it is unambiguous.
        start = Inside(startPolygon, start);
        end = Inside(endPolygon, end);
        NextStamp();
        var reached = Search(start, startPolygon, end, endPolygon, areaMask, out var last);
        if (!reached)
            end = Inside(last, mesh.ClosestPoint(last, to));
        var length = Route(last);
        funnel.Pull(mesh, route, parentLink, length, start, end, corners);
        var exact = NavGeometry.Flat(end) - NavGeometry.Flat(to);
        return reached && exact.LengthSquared() < 0.01f * 0.01f && MathF.Abs(end.Y - to.Y) < 0.5f ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>A*; false when the goal is out of reach, with <paramref name="last"/> the searched polygon nearest to it.</summary>
    private bool Search(Vector3 start, int startPolygon, Vector3 end, int endPolygon, int areaMask, out int last)
    {
        open.Clear();
        cost[startPolygon] = 0f;
        parent[startPolygon] = -1;
        entry[startPolygon] = start;
        openStamp[startPolygon] = stamp;
        open.Push(startPolygon, Vector3.Distance(start, end));
        last = startPolygon;
        var lastDistance = float.MaxValue;
        while (open.TryPop(out var p))
        {
            if (closedStamp[p] == stamp)
                continue;
            closedStamp[p] = stamp;
            if (p == endPolygon)
            {
                last = p;
                return true;
            }
            var away = Vector3.DistanceSquared(mesh.ClosestPoint(p, end), end);
            if (away < lastDistance)
            {
                lastDistance = away;
                last = p;
            }
            var links = mesh.Links(p);
            for (var i = 0; i < links.Length; i++)
            {
                var q = links[i].Neighbour;
                if (closedStamp[q] == stamp || (areaMask & (1 << mesh.GetArea(q))) == 0)
                    continue;
                var at = NavGeometry.Crossing(entry[p], end, links[i].Right, links[i].Left);
                var g = cost[p] + Vector3.Distance(entry[p], at);
                if (openStamp[q] == stamp && g >= cost[q])
                    continue;
                openStamp[q] = stamp;
                cost[q] = g;
                parent[q] = p;
                parentLink[q] = i;
                entry[q] = at;
                open.Push(q, g + Vector3.Distance(at, end));
            }
        }
        return false;
    }

    /// <summary>The polygons from the start to <paramref name="last"/>, into the route buffer.</summary>
    private int Route(int last)
    {
        var length = 0;
        for (var p = last; p >= 0; p = parent[p])
            length++;
        if (route.Length < length)
            route = new int[Math.Max(length, route.Length * 2)];
        var i = length;
        for (var p = last; p >= 0; p = parent[p])
            route[--i] = p;
        return length;
    }

    private Vector3 Inside(int polygon, Vector3 point)
    {
        if (!OnOutline(polygon, point))
            return point;
        var centre = Vector3.Zero;
        var n = mesh.GetVertexCount(polygon);
        for (var i = 0; i < n; i++)
            centre += mesh.GetVertex(polygon, i);
        centre /= n;
        var toward = NavGeometry.Flat(centre) - NavGeometry.Flat(point);
        var length = toward.Length();
        if (length < 1e-4f)
            return point;
        var nudged = NavGeometry.Flat(point) + toward * (MathF.Min(length, 2e-3f) / length);
        return new Vector3(nudged.X, mesh.HeightAt(polygon, nudged.X, nudged.Y), nudged.Y);
    }

    private bool OnOutline(int polygon, Vector3 point)
    {
        var p = NavGeometry.Flat(point);
        var n = mesh.GetVertexCount(polygon);
        for (var i = 0; i < n; i++)
        {
            var a = NavGeometry.Flat(mesh.GetVertex(polygon, i));
            var b = NavGeometry.Flat(mesh.GetVertex(polygon, (i + 1) % n));
            if (Vector2.DistanceSquared(NavGeometry.ClosestOnSegment(p, a, b), p) < 1e-6f)
                return true;
        }
        return false;
    }

    /// <summary>See <see cref="NavMesh.MoveAlongSurface"/>: looks at the polygons a few links round the start only.</summary>
    public Vector3 MoveAlong(int polygon, Vector3 target, int areaMask, out int endPolygon)
    {
        NextStamp();
        var count = 0;
        nearby[count++] = polygon;
        nearbyStamp[polygon] = stamp;
        for (var head = 0; head < count && count < NearbyLimit; head++)
        {
            var links = mesh.Links(nearby[head]);
            for (var i = 0; i < links.Length && count < NearbyLimit; i++)
            {
                var q = links[i].Neighbour;
                if (nearbyStamp[q] == stamp || (areaMask & (1 << mesh.GetArea(q))) == 0)
                    continue;
                nearbyStamp[q] = stamp;
                nearby[count++] = q;
            }
        }
        var bestFlat = float.MaxValue;
        var bestRise = float.MaxValue;
        var result = target;
        endPolygon = polygon;
        for (var i = 0; i < count; i++)
        {
            var q = mesh.ClosestPoint(nearby[i], target);
            // Seen from above first, so a slope or a step up never loses to a floor straight below,
            // however short the step that reaches it (a frame's walk is a few centimetres, a kerb
            // 15); only surfaces equally near from above are told apart by their height.
            var flat = Vector2.DistanceSquared(NavGeometry.Flat(q), NavGeometry.Flat(target));
            var rise = MathF.Abs(q.Y - target.Y);
            var nearer = flat < bestFlat - FlatTie || (flat <= bestFlat + FlatTie && rise < bestRise);
            if (nearer)
            {
                bestFlat = MathF.Min(flat, bestFlat);
                bestRise = rise;
                result = q;
                endPolygon = nearby[i];
            }
        }
        return result;
    }

    private void NextStamp()
    {
        if (++stamp != int.MaxValue)
            return;
        Array.Clear(openStamp);
        Array.Clear(closedStamp);
        Array.Clear(nearbyStamp);
        stamp = 1;
    }
}
