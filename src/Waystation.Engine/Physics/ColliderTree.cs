using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// A bounding-volume tree over the colliders that stand still (walls, floors, furniture): rebuilt
/// whole when colliders join that set, which in play is rare, and walked without allocating by ray
/// and box queries. Colliders that left the set since the build (moved away, switched off) are
/// passed over rather than rebuilt for.
/// </summary>
internal sealed class ColliderTree
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private Collider[] items = [];
    private Bounds[] boxes = [];
    private int[] order = [];
    private float[] keys = [];
    private Node[] nodes = [];
    private int itemCount;
    private int nodeCount;

    public int Count => itemCount;

    public void Build(List<Collider> source)
    {
        itemCount = source.Count;
        if (items.Length < itemCount)
        {
            var capacity = Math.Max(16, itemCount * 3 / 2);
            items = new Collider[capacity];
            boxes = new Bounds[capacity];
            order = new int[capacity];
            keys = new float[capacity];
            nodes = new Node[capacity * 2];
        }
        // The build orders indices over a side-by-side copy of the bounds, then lays the colliders out once in that order.
        for (var i = 0; i < itemCount; i++)
        {
            boxes[i] = source[i].Shape.Bounds;
            order[i] = i;
        }
        nodeCount = 0;
        if (itemCount > 0)
            BuildNode(0, itemCount, 0);
        for (var i = 0; i < itemCount; i++)
            items[i] = source[order[i]];
        Array.Clear(items, itemCount, items.Length - itemCount);
    }

    /// <summary>Appends every collider whose bounds overlap <paramref name="box"/>.</summary>
    public void Query(in Bounds box, List<Collider> into)
    {
        if (nodeCount == 0)
            return;
        Span<int> stack = stackalloc int[MaxDepth * 2];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!node.Box.Intersects(box))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                    if (items[i].Placement == ColliderPlacement.Tree && items[i].Shape.Bounds.Intersects(box))
                        into.Add(items[i]);
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>Offers the visitor every collider whose bounds the ray enters within the (shrinking) distance.</summary>
    public void Raycast<TVisitor>(in Ray ray, ref float maxDistance, ref TVisitor visitor) where TVisitor : struct, IColliderVisitor
    {
        if (nodeCount == 0)
            return;
        var inverse = new Vector3(1f / ray.Direction.X, 1f / ray.Direction.Y, 1f / ray.Direction.Z);
        Span<int> stack = stackalloc int[MaxDepth * 2];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!node.Box.RayEnters(ray.Origin, inverse, maxDistance))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                    if (items[i].Placement == ColliderPlacement.Tree && items[i].Shape.Bounds.RayEnters(ray.Origin, inverse, maxDistance))
                        visitor.Visit(items[i], ref maxDistance);
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>Splits at the median centre along the widest spread of centres; the recursion depth stays near log₂ of the count.</summary>
    private int BuildNode(int start, int count, int depth)
    {
        var index = nodeCount++;
        var box = boxes[order[start]];
        var centreMin = box.Center;
        var centreMax = centreMin;
        for (var i = start + 1; i < start + count; i++)
        {
            var b = boxes[order[i]];
            box = box.Union(b);
            centreMin = Vector3.Min(centreMin, b.Center);
            centreMax = Vector3.Max(centreMax, b.Center);
        }
        var spread = centreMax - centreMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        if (count <= LeafSize || spread[axis] <= 1e-6f || depth >= MaxDepth - 1)
        {
            nodes[index] = new Node { Box = box, Start = start, Count = count };
            return index;
        }
        for (var i = start; i < start + count; i++)
            keys[i] = (boxes[order[i]].Min[axis] + boxes[order[i]].Max[axis]) * 0.5f;
        var half = count / 2;
        SelectMedian(start, start + count - 1, start + half);
        var left = BuildNode(start, half, depth + 1);
        var right = BuildNode(start + half, count - half, depth + 1);
        nodes[index] = new Node { Box = box, Left = left, Right = right };
        return index;
    }

    /// <summary>Reorders order[low..high] so that position <paramref name="nth"/> holds what sorting would put there, smaller keys before it.</summary>
    private void SelectMedian(int low, int high, int nth)
    {
        while (high > low)
        {
            var pivot = keys[(low + high) >> 1];
            var i = low;
            var j = high;
            while (i <= j)
            {
                while (keys[i] < pivot)
                    i++;
                while (keys[j] > pivot)
                    j--;
                if (i > j)
                    break;
                (keys[i], keys[j]) = (keys[j], keys[i]);
                (order[i], order[j]) = (order[j], order[i]);
                i++;
                j--;
            }
            if (nth <= j)
                high = j;
            else if (nth >= i)
                low = i;
            else
                return;
        }
    }

    private struct Node
    {
        public Bounds Box;
        public int Left;
        public int Right;
        public int Start;
        public int Count;
    }
}
