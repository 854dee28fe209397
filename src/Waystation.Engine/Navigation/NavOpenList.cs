/*
 * Two parallel arrays form the heap: the children of slot i sit at 2i + 1 and 2i + 2, and no key
 * exceeds its children's. Push and TryPop both restore that order before they return, growing the
 * arrays together when full.
 */
namespace Waystation.Engine.Navigation;

/// <summary>The open list of the A* search: a binary min-heap of polygons by estimated cost; a polygon may sit in it more than once, the stale copies are skipped.</summary>
internal sealed class NavOpenList(int capacity)
{
    private int[] items = new int[Math.Max(16, capacity)];
    private float[] keys = new float[Math.Max(16, capacity)];
    private int count;

    public void Clear() => count = 0;

    public void Push(int item, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        var i = count++;
        // Larger parents slide down into the gap until the key fits: an entry added at slot 4 is
        // compared with slot 1, then slot 0.
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (keys[up] <= key)
                break;
            items[i] = items[up];
            keys[i] = keys[up];
            i = up;
        }
        items[i] = item;
        keys[i] = key;
    }

    public bool TryPop(out int item)
    {
        if (count == 0)
        {
            item = -1;
            return false;
        }
        item = items[0];
        // The last entry must find a new slot, so smaller children move up from the root until it
        // fits.
        var lastItem = items[--count];
        var lastKey = keys[count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count)
                break;
            if (child + 1 < count && keys[child + 1] < keys[child])
                child++;
            if (keys[child] >= lastKey)
                break;
            items[i] = items[child];
            keys[i] = keys[child];
            i = child;
        }
        items[i] = lastItem;
        keys[i] = lastKey;
        return true;
    }
}
