namespace Waystation.Engine.Physics;

/// <summary>Where one moving collider sits in the <see cref="MovingGrid"/>: the block of cells its bounds cover and its entries there.</summary>
internal struct GridPlace
{
    public int MinX;
    public int MinZ;
    public int MaxX;
    public int MaxZ;

    /// <summary>First of the collider's cell entries (chained through their owner links), or -1.</summary>
    public int FirstEntry;

    /// <summary>Index in the grid's list of colliders too wide (or too far out) for cells, or -1.</summary>
    public int WideSlot;

    /// <summary>The query that last reached this collider, so one spanning several cells is reported once.</summary>
    public int Mark;

    public static GridPlace None => new() { FirstEntry = -1, WideSlot = -1 };

    public readonly bool SameCells(in GridPlace other) =>
        MinX == other.MinX && MinZ == other.MinZ && MaxX == other.MaxX && MaxZ == other.MaxZ;
}
