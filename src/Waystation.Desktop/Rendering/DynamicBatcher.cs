using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Gathers the frame's visible moving pieces marked for dynamic batching (people, cars) by texture
/// and lighting into a few shared vertex buffers, so a crowd costs a draw call per look rather than
/// one per limb. The CPU side only: the renderer culls and hands pieces over; the painter uploads
/// and draws what was gathered. Buffers are kept from frame to frame, so a steady crowd allocates nothing.
/// </summary>
public sealed class DynamicBatcher
{
    private readonly Dictionary<DynamicBatchKey, Group> groups = [];
    private readonly List<DynamicBatchBuffer> buffers = [];

    /// <summary>Every buffer ever opened, in a fixed order; those with no vertices this frame draw nothing.</summary>
    public IReadOnlyList<DynamicBatchBuffer> Buffers => buffers;

    /// <summary>Pieces written this frame.</summary>
    public int Pieces { get; private set; }

    /// <summary>Marked for batching and fit for it: still there and switched on, opaque, with a mesh small enough for 16-bit indices.</summary>
    public static bool Accepts(MeshRenderer renderer) =>
        renderer.DynamicBatch && !renderer.IsDestroyed && renderer.IsActiveAndEnabled && renderer.Mesh != null && renderer.Material != null && !renderer.Material.Transparent && DynamicBatchBuffer.Batchable(renderer.Mesh);

    private System.Numerics.Vector3? eye;

    /// <summary>Starts a frame: every buffer empty again; given the eye, pieces keep only the faces turned to it.</summary>
    public void Begin(System.Numerics.Vector3? eye = null)
    {
        this.eye = eye;
        foreach (var buffer in buffers)
            buffer.Begin(eye);
        foreach (var group in groups.Values)
            group.Current = 0;
        Pieces = 0;
    }

    /// <summary>Writes one piece at its world transform into its look's buffer (opening another when that one is full).</summary>
    public void Add(MeshRenderer renderer)
    {
        var material = renderer.Material!;
        var mesh = eye is { } seenFrom ? renderer.MeshSeenFrom(seenFrom)! : renderer.Mesh!;
        var key = new DynamicBatchKey(material.Texture ?? "white", material.Emissive);
        if (!groups.TryGetValue(key, out var group))
            groups[key] = group = new Group();
        while (true)
        {
            if (group.Current == group.Buffers.Count)
            {
                var opened = new DynamicBatchBuffer(key);
                opened.Begin(eye);
                group.Buffers.Add(opened);
                buffers.Add(opened);
            }
            if (group.Buffers[group.Current].Fits(mesh))
                break;
            group.Current++;
        }
        group.Buffers[group.Current].Write(mesh, renderer.Transform.LocalToWorld, material.Color, material.TextureScale);
        Pieces++;
    }

    /// <summary>The buffers of one look, filled in order.</summary>
    private sealed class Group
    {
        public List<DynamicBatchBuffer> Buffers { get; } = [];

        public int Current { get; set; }
    }
}
