using System.Runtime.InteropServices;

namespace Waystation.Engine.Physics;

/// <summary>
/// The broadphase of the colliders that move (walkers' capsules, cars, carried and thrown things),
/// used by <see cref="ColliderRegistry"/> beside the tree of still ones. Each collider is filed
/// under the square cells of the ground plan that its bounds cover, in a fixed table hashed by cell,
/// so a query looks only at what stands in the cells it covers. Walkers and cars are of a size and
/// spread over the site's ground, which is what a uniform grid suits: filing one costs the same
/// wherever it is, a walker crosses into another cell only every few dozen steps, and the ground
/// plan ignores height, which on a site of one or two floors costs little. Answers come in the
/// order of the registry's list of moving colliders, exactly as testing that list one by one would
/// give them, so contacts are resolved and triggers reported in the same order either way.
/// </summary>
internal sealed class MovingGrid
{
    /// <summary>Metres a side: two walkers' widths, half a car's length.</summary>
    public const float CellSize = 2f;

    private const float InverseCell = 1f / CellSize;

    /// <summary>Widening of a collider's bounds for filing, so a ray walked cell by cell never misses one by rounding.</summary>
    private const float Margin = 0.01f;

    /// <summary>Colliders covering more cells than this are kept in a short list checked by every query.</summary>
    private const int MaxCellsEach = 16;

    private const float FarthestCell = 1e6f;
    private static readonly Comparison<Collider> ByMovingSlot = static (a, b) => a.MovingSlot.CompareTo(b.MovingSlot);

    private readonly CellTable table = new();
    private readonly List<Collider> wide = [];
    private readonly GridRayWalk rays;
    private int mark;
    private int filed;

    public MovingGrid() => rays = new GridRayWalk(this);

    /// <summary>Cells ever covered since the grid was last empty: where a ray can find anything filed under cells.</summary>
    internal GridPlace Extent { get; private set; }

    internal bool HasCells => filed > 0;

    /// <summary>Colliders too wide or too far out to file under cells.</summary>
    internal List<Collider> Wide => wide;

    public void Add(Collider c)
    {
        c.Grid = GridPlace.None;
        Place(c);
    }

    public void Remove(Collider c)
    {
        Unfile(c);
        c.Grid = GridPlace.None;
    }

    /// <summary>The collider's shape was rebuilt: file it anew if its bounds now cover other cells.</summary>
    public void Moved(Collider c)
    {
        var wasWide = c.Grid.WideSlot >= 0;
        var fits = CellsOf(c.Shape.Bounds, Margin, out var cells) && CellCount(cells) <= MaxCellsEach;
        if (fits ? !wasWide && c.Grid.SameCells(cells) : wasWide)
            return;
        Unfile(c);
        Place(c);
    }

    /// <summary>Appends the moving colliders whose bounds overlap <paramref name="box"/>, in the order of <paramref name="moving"/>.</summary>
    public void Query(in Bounds box, List<Collider> moving, List<Collider> into)
    {
        // A query wider than the crowd is cheaper answered by testing everyone.
        if (!CellsOf(box, 0f, out var cells) || CellCount(cells) > moving.Count)
        {
            for (var i = 0; i < moving.Count; i++)
                if (moving[i].Shape.Bounds.Intersects(box))
                    into.Add(moving[i]);
            return;
        }
        var start = into.Count;
        var stamp = NextMark(moving);
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                for (var e = table.First(x, z); e >= 0; e = table.Next(e, x, z))
                    Offer(table.ColliderAt(e), box, stamp, into);
            }
        }
        for (var i = 0; i < wide.Count; i++)
            Offer(wide[i], box, stamp, into);
        SortFrom(into, start);
    }

    /// <summary>Offers the visitor every moving collider whose bounds the ray enters within the (shrinking) distance, in the order of <paramref name="moving"/>.</summary>
    public void Raycast<TVisitor>(in Ray ray, float maxDistance, List<Collider> moving, ref TVisitor visitor) where TVisitor : struct, IColliderVisitor =>
        rays.Cast(ray, maxDistance, moving, ref visitor);

    /// <summary>Appends the colliders filed under one cell that this query has not met yet: one step of a ray's walk.</summary>
    internal void CollectCell(int x, int z, int stamp, List<Collider> into)
    {
        for (var e = table.First(x, z); e >= 0; e = table.Next(e, x, z))
        {
            var c = table.ColliderAt(e);
            if (c.Grid.Mark == stamp)
                continue;
            c.Grid.Mark = stamp;
            into.Add(c);
        }
    }

    /// <summary>A fresh query stamp; on the rare wrap-around every filed collider's stamp is cleared so none is passed over.</summary>
    internal int NextMark(List<Collider> moving)
    {
        if (++mark == int.MaxValue)
        {
            for (var i = 0; i < moving.Count; i++)
                moving[i].Grid.Mark = 0;
            mark = 1;
        }
        return mark;
    }

    internal static void SortFrom(List<Collider> list, int start)
    {
        if (list.Count - start > 1)
            CollectionsMarshal.AsSpan(list)[start..].Sort(ByMovingSlot);
    }

    /// <summary>The cells a box covers, widened by <paramref name="margin"/>; false when it is not finite or lies beyond the grid's reach.</summary>
    internal static bool CellsOf(in Bounds b, float margin, out GridPlace cells)
    {
        cells = GridPlace.None;
        var minX = (b.Min.X - margin) * InverseCell;
        var minZ = (b.Min.Z - margin) * InverseCell;
        var maxX = (b.Max.X + margin) * InverseCell;
        var maxZ = (b.Max.Z + margin) * InverseCell;
        // Written so that NaN fails too.
        if (!(minX >= -FarthestCell && minZ >= -FarthestCell && maxX <= FarthestCell && maxZ <= FarthestCell && minX <= maxX && minZ <= maxZ))
            return false;
        cells.MinX = (int)MathF.Floor(minX);
        cells.MinZ = (int)MathF.Floor(minZ);
        cells.MaxX = (int)MathF.Floor(maxX);
        cells.MaxZ = (int)MathF.Floor(maxZ);
        return true;
    }

    private static long CellCount(in GridPlace cells) => (long)(cells.MaxX - cells.MinX + 1) * (cells.MaxZ - cells.MinZ + 1);

    private static void Offer(Collider c, in Bounds box, int stamp, List<Collider> into)
    {
        if (c.Grid.Mark == stamp)
            return;
        c.Grid.Mark = stamp;
        if (c.Shape.Bounds.Intersects(box))
            into.Add(c);
    }

    private void Place(Collider c)
    {
        if (!CellsOf(c.Shape.Bounds, Margin, out var cells) || CellCount(cells) > MaxCellsEach)
        {
            c.Grid.WideSlot = wide.Count;
            wide.Add(c);
            return;
        }
        c.Grid.MinX = cells.MinX;
        c.Grid.MinZ = cells.MinZ;
        c.Grid.MaxX = cells.MaxX;
        c.Grid.MaxZ = cells.MaxZ;
        for (var x = cells.MinX; x <= cells.MaxX; x++)
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
                table.File(c, x, z);
        Extent = filed == 0 ? cells : Union(Extent, cells);
        filed++;
    }

    private void Unfile(Collider c)
    {
        if (c.Grid.WideSlot >= 0)
        {
            var last = wide[^1];
            wide[c.Grid.WideSlot] = last;
            last.Grid.WideSlot = c.Grid.WideSlot;
            wide.RemoveAt(wide.Count - 1);
            c.Grid.WideSlot = -1;
            return;
        }
        if (c.Grid.FirstEntry < 0)
            return;
        table.Unfile(c);
        filed--;
    }

    private static GridPlace Union(in GridPlace a, in GridPlace b) => new()
    {
        MinX = Math.Min(a.MinX, b.MinX),
        MinZ = Math.Min(a.MinZ, b.MinZ),
        MaxX = Math.Max(a.MaxX, b.MaxX),
        MaxZ = Math.Max(a.MaxZ, b.MaxZ),
        FirstEntry = -1,
        WideSlot = -1,
    };
}
