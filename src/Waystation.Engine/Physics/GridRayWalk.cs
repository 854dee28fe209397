using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// Ray casts against the <see cref="MovingGrid"/>: walks the ground-plan cells the ray crosses, from
/// where it enters the part of the grid anything was filed in to where it leaves it or runs out of
/// reach, and gathers what is filed there. A ray crossing more cells than there are moving
/// colliders tests them all instead, which is then the cheaper way.
/// </summary>
internal sealed class GridRayWalk
{
    private const float InverseCell = 1f / MovingGrid.CellSize;

    private readonly MovingGrid grid;
    private readonly List<Collider> found = [];

    public GridRayWalk(MovingGrid grid) => this.grid = grid;

    public void Cast<TVisitor>(in Ray ray, float maxDistance, List<Collider> moving, ref TVisitor visitor) where TVisitor : struct, IColliderVisitor
    {
        var inverse = Vector3.One / ray.Direction;
        var candidates = Collect(ray, maxDistance, moving) ? found : moving;
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].Shape.Bounds.RayEnters(ray.Origin, inverse, maxDistance))
                visitor.Visit(candidates[i], ref maxDistance);
        found.Clear();
    }

    /// <summary>Gathers the candidates along the ray in the order of <paramref name="moving"/>; false when testing everyone is cheaper.</summary>
    private bool Collect(in Ray ray, float maxDistance, List<Collider> moving)
    {
        found.Clear();
        var stamp = grid.NextMark(moving);
        if (grid.HasCells)
        {
            var extent = grid.Extent;
            var o = ray.Origin;
            var d = ray.Direction;
            var t0 = 0f;
            var t1 = maxDistance;
            if (Clip(o.X, d.X, extent.MinX * MovingGrid.CellSize, (extent.MaxX + 1) * MovingGrid.CellSize, ref t0, ref t1)
                && Clip(o.Z, d.Z, extent.MinZ * MovingGrid.CellSize, (extent.MaxZ + 1) * MovingGrid.CellSize, ref t0, ref t1))
            {
                var across = MathF.Abs(d.X) + MathF.Abs(d.Z);
                var cells = across > 0f ? across * (t1 - t0) * InverseCell + 2f : 1f;
                if (!(cells <= moving.Count))
                    return false;
                Walk(o, d, t0, t1, extent, stamp);
            }
        }
        var wide = grid.Wide;
        for (var i = 0; i < wide.Count; i++)
        {
            if (wide[i].Grid.Mark == stamp)
                continue;
            wide[i].Grid.Mark = stamp;
            found.Add(wide[i]);
        }
        MovingGrid.SortFrom(found, 0);
        return true;
    }

    /// <summary>Steps from cell to cell across the ground plan, always over the nearer cell edge the ray meets next.</summary>
    private void Walk(Vector3 o, Vector3 d, float t0, float t1, in GridPlace extent, int stamp)
    {
        var p = o + d * t0;
        var x = Math.Clamp((int)MathF.Floor(p.X * InverseCell), extent.MinX, extent.MaxX);
        var z = Math.Clamp((int)MathF.Floor(p.Z * InverseCell), extent.MinZ, extent.MaxZ);
        var stepX = d.X > 0f ? 1 : -1;
        var stepZ = d.Z > 0f ? 1 : -1;
        var nextX = d.X != 0f ? ((d.X > 0f ? x + 1 : x) * MovingGrid.CellSize - o.X) / d.X : float.PositiveInfinity;
        var nextZ = d.Z != 0f ? ((d.Z > 0f ? z + 1 : z) * MovingGrid.CellSize - o.Z) / d.Z : float.PositiveInfinity;
        var acrossX = d.X != 0f ? MovingGrid.CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        var acrossZ = d.Z != 0f ? MovingGrid.CellSize / MathF.Abs(d.Z) : float.PositiveInfinity;
        while (true)
        {
            grid.CollectCell(x, z, stamp, found);
            var next = MathF.Min(nextX, nextZ);
            if (!(next <= t1) || float.IsPositiveInfinity(next))
                return;
            if (nextX <= nextZ)
            {
                x += stepX;
                nextX += acrossX;
            }
            else
            {
                z += stepZ;
                nextZ += acrossZ;
            }
            if (x < extent.MinX || x > extent.MaxX || z < extent.MinZ || z > extent.MaxZ)
                return;
        }
    }

    /// <summary>Narrows [t0, t1] to where the ray is between two planes across one axis; false when it never is.</summary>
    private static bool Clip(float origin, float direction, float low, float high, ref float t0, ref float t1)
    {
        if (direction == 0f)
            return origin >= low && origin <= high;
        var a = (low - origin) / direction;
        var b = (high - origin) / direction;
        if (a > b)
            (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
