using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// A bounding-volume tree over the colliders that stand still (walls, floors, furniture): rebuilt
/// whole when that set changes, which in play is rare, and walked without allocating by ray and
/// box queries.
/// </summary>
internal sealed class ColliderTree
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private Collider[] items = [];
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
            keys = new float[capacity];
            nodes = new Node[capacity * 2];
        }
        source.CopyTo(items);
        Array.Clear(items, itemCount, items.Length - itemCount);
        nodeCount = 0;
        if (itemCount > 0)
            BuildNode(0, itemCount, 0);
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
                    if (items[i].Shape.Bounds.Intersects(box))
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
                    if (items[i].Shape.Bounds.RayEnters(ray.Origin, inverse, maxDistance))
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
        var box = items[start].Shape.Bounds;
        var centreMin = box.Center;
        var centreMax = centreMin;
        for (var i = start + 1; i < start + count; i++)
        {
            var b = items[i].Shape.Bounds;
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
            keys[i] = items[i].Shape.Bounds.Center[axis];
        keys.AsSpan(start, count).Sort(items.AsSpan(start, count));
        var half = count / 2;
        var left = BuildNode(start, half, depth + 1);
        var right = BuildNode(start + half, count - half, depth + 1);
        nodes[index] = new Node { Box = box, Left = left, Right = right };
        return index;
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
