using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Engine meshes of moving objects on the card: each mesh is uploaded the first time it is drawn and
/// again when its version changes; meshes no longer drawn for a while are freed.
/// </summary>
public sealed class MeshCache
{
    private const int FramesKeptUnused = 600;
    private readonly Dictionary<Mesh, (GpuMesh Gpu, long LastUsed)> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = [];
    private long frame;

    public int Count => uploaded.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry) && entry.Gpu.Version == mesh.Version)
        {
            uploaded[mesh] = (entry.Gpu, frame);
            return entry.Gpu;
        }
        entry.Gpu?.Unload();
        var gpu = MeshUploader.Upload(mesh);
        uploaded[mesh] = (gpu, frame);
        return gpu;
    }

    /// <summary>Once a frame: frees meshes nobody drew for a while (a destroyed prop's mesh).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
            return;
        stale.Clear();
        foreach (var (mesh, entry) in uploaded)
            if (frame - entry.LastUsed > FramesKeptUnused)
                stale.Add(mesh);
        foreach (var mesh in stale)
        {
            uploaded[mesh].Gpu.Unload();
            uploaded.Remove(mesh);
        }
    }

    public void Clear()
    {
        foreach (var entry in uploaded.Values)
            entry.Gpu.Unload();
        uploaded.Clear();
    }
}
