using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>The merged mesh of one batch key: every static renderer of that texture in that patch, baked into world space with its colour.</summary>
public sealed class StaticBatch(BatchKey key)
{
    public BatchKey Key { get; } = key;

    public List<StaticMember> Members { get; } = [];

    public GpuMesh? Gpu { get; set; }

    public Aabb Bounds => Gpu?.Bounds ?? default;
}
