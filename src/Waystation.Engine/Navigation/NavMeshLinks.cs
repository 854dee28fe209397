using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// Finds the neighbours of every polygon of a <see cref="NavMesh"/> when it is built: two edges that
/// lie on one line (within the tolerance), run opposite ways and overlap join their polygons over the
/// overlap, so a corridor's end meets the doorway in a room's long wall edge.
/// </summary>
internal static class NavMeshLinks
{
    public static NavPortal[][] Build(NavMesh mesh, float tolerance, float maxStep)
    {
        var count = mesh.PolygonCount;
        var bounds = new Vector4[count];
        for (var p = 0; p < count; p++)
            bounds[p] = mesh.Bounds(p);
        var found = new List<NavPortal>[count];
        for (var p = 0; p < count; p++)
            found[p] = [];
        // Sorting by west edge lets the pair scan stop early instead of trying every pair.
        var order = new int[count];
        for (var p = 0; p < count; p++)
            order[p] = p;
        Array.Sort(order, (a, b) => bounds[a].X.CompareTo(bounds[b].X));
        for (var i = 0; i < count; i++)
        {
            var p = order[i];
            for (var j = i + 1; j < count; j++)
            {
                var q = order[j];
                if (bounds[q].X > bounds[p].Z + tolerance)
                    break;
                if (bounds[q].Y > bounds[p].W + tolerance || bounds[q].W < bounds[p].Y - tolerance)
                    continue;
                Join(mesh, p, q, tolerance, maxStep, found);
            }
        }
        var links = new NavPortal[count][];
        for (var p = 0; p < count; p++)
            links[p] = [.. found[p]];
        return links;
    }

    private static void Join(NavMesh mesh, int p, int q, float tolerance, float maxStep, List<NavPortal>[] found)
    {
        var np = mesh.GetVertexCount(p);
        var nq = mesh.GetVertexCount(q);
        for (var i = 0; i < np; i++)
        {
            var a = mesh.GetVertex(p, i);
            var b = mesh.GetVertex(p, (i + 1) % np);
            for (var k = 0; k < nq; k++)
            {
                var c = mesh.GetVertex(q, k);
                var d = mesh.GetVertex(q, (k + 1) % nq);
                if (!Overlap(a, b, c, d, tolerance, out var t0, out var t1))
                    continue;
                // The stretch on p's edge, from a toward b; heights from each polygon's own plane.
                var s = Vector3.Lerp(a, b, t0);
                var e = Vector3.Lerp(a, b, t1);
                if (MathF.Abs(mesh.HeightAt(q, s.X, s.Z) - s.Y) > maxStep || MathF.Abs(mesh.HeightAt(q, e.X, e.Z) - e.Y) > maxStep)
                    continue;
                // Leaving p through a→b the inside is behind, b is on the left; leaving q the sides swap.
                found[p].Add(new NavPortal(q, e, s));
                found[q].Add(new NavPortal(p, s, e));
            }
        }
    }

    /// <summary>Whether c–d lies on the line of a–b, runs the other way and overlaps it by more than the tolerance; t0 &lt; t1 along a–b.</summary>
    private static bool Overlap(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float tolerance, out float t0, out float t1)
    {
        t0 = t1 = 0f;
        Vector2 pa = NavGeometry.Flat(a), pb = NavGeometry.Flat(b), pc = NavGeometry.Flat(c), pd = NavGeometry.Flat(d);
        var ab = pb - pa;
        var length = ab.Length();
        if (length < tolerance)
            return false;
        var dir = ab / length;
        var cd = pd - pc;
        if (Vector2.Dot(cd, dir) > -0.99f * cd.Length())
            return false;
        if (MathF.Abs(NavGeometry.Cross(pa, pb, pc)) / length > tolerance || MathF.Abs(NavGeometry.Cross(pa, pb, pd)) / length > tolerance)
            return false;
        var sc = Vector2.Dot(pc - pa, dir);
        var sd = Vector2.Dot(pd - pa, dir);
        var lo = MathF.Max(0f, MathF.Min(sc, sd));
        var hi = MathF.Min(length, MathF.Max(sc, sd));
        if (hi - lo <= tolerance)
            return false;
        t0 = lo / length;
        t1 = hi / length;
        return true;
    }
}
