namespace Waystation.Engine.Physics;

/// <summary>
/// The storage under the <see cref="MovingGrid"/>: one entry per collider per ground-plan cell it
/// covers, chained in a fixed table of buckets hashed by cell and, per collider, through its own
/// entries so that taking it out costs only what it covers. Freed entries are reused, so filing
/// and unfiling allocate nothing once the table has grown to the crowd.
/// </summary>
internal sealed class CellTable
{
    private const int BucketCount = 4096;

    private readonly int[] heads = new int[BucketCount];
    private Entry[] entries = new Entry[256];
    private int used;
    private int free = -1;

    public CellTable() => Array.Fill(heads, -1);

    /// <summary>The first entry filed under cell (x, z), or -1; cells sharing the bucket are passed over.</summary>
    public int First(int x, int z) => Skip(heads[Bucket(x, z)], x, z);

    /// <summary>The entry after <paramref name="e"/> filed under the same cell, or -1.</summary>
    public int Next(int e, int x, int z) => Skip(entries[e].Next, x, z);

    public Collider ColliderAt(int e) => entries[e].Collider;

    public void File(Collider c, int x, int z)
    {
        if (free < 0)
        {
            if (used == entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            free = used++;
            entries[free].Next = -1;
        }
        var e = free;
        free = entries[e].Next;
        var bucket = Bucket(x, z);
        var head = heads[bucket];
        entries[e] = new Entry { Collider = c, X = x, Z = z, Bucket = bucket, Next = head, Previous = -1, OwnerNext = c.Grid.FirstEntry };
        if (head >= 0)
            entries[head].Previous = e;
        heads[bucket] = e;
        c.Grid.FirstEntry = e;
    }

    /// <summary>Takes out every entry of the collider.</summary>
    public void Unfile(Collider c)
    {
        for (var e = c.Grid.FirstEntry; e >= 0;)
        {
            ref var entry = ref entries[e];
            if (entry.Previous >= 0)
                entries[entry.Previous].Next = entry.Next;
            else
                heads[entry.Bucket] = entry.Next;
            if (entry.Next >= 0)
                entries[entry.Next].Previous = entry.Previous;
            var next = entry.OwnerNext;
            entry = new Entry { Next = free };
            free = e;
            e = next;
        }
        c.Grid.FirstEntry = -1;
    }

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);

    private int Skip(int e, int x, int z)
    {
        while (e >= 0 && (entries[e].X != x || entries[e].Z != z))
            e = entries[e].Next;
        return e;
    }

    private struct Entry
    {
        public Collider Collider;
        public int X;
        public int Z;
        public int Bucket;
        public int Next;
        public int Previous;
        public int OwnerNext;
    }
}
