using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The see-through things the scene renderer draws last in a frame — merged batches of glass and
/// stains, and see-through objects that move — in drawing order: farthest first, so nearer glass
/// blends over whatever lies behind it. Batches and single objects share one order, so a moving
/// pane in front of a merged window still lands on top.
/// </summary>
public sealed class TransparentQueue
{
    // Kept, so sorting each frame leaves no garbage.
    private static readonly Comparison<TransparentItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<TransparentItem> items = [];

    public int Count => items.Count;

    public void Clear() => items.Clear();

    public void Add(StaticBatch batch, Vector3 eye) =>
        items.Add(new TransparentItem(batch, null, Vector3.DistanceSquared(batch.Bounds.Center, eye)));

    public void Add(MeshRenderer renderer, Aabb bounds, Vector3 eye) =>
        items.Add(new TransparentItem(null, renderer, Vector3.DistanceSquared(bounds.Center, eye)));

    /// <summary>The frame's see-through things, farthest first.</summary>
    public List<TransparentItem> FarthestToNearest()
    {
        items.Sort(FarthestFirst);
        return items;
    }
}
