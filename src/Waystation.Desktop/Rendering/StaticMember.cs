using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>A static renderer as it was when merged: if any of this changes, its batch is merged again.</summary>
public sealed class StaticMember(MeshRenderer renderer, BatchKey key, bool resting = false)
{
    public MeshRenderer Renderer { get; } = renderer;

    public BatchKey Key { get; } = key;

    public Mesh Mesh { get; } = renderer.Mesh!;

    public int MeshVersion { get; } = renderer.Mesh!.Version;

    public Material Material { get; } = renderer.Material!;

    public Rgba Color { get; } = renderer.Material!.Color;

    public int TransformVersion { get; } = renderer.Transform.Version;

    /// <summary>Not marked static, but merged because it has not changed for a while (a prop at rest).</summary>
    public bool Resting { get; } = resting;

    /// <summary>
    /// Still the same picture: enabled, static (or resting), same mesh, material, colour and place. The
    /// colour includes its alpha, so a pane turned solid or a stain fading leaves its batch too.
    /// </summary>
    public bool Unchanged =>
        !Renderer.IsDestroyed && Renderer.IsActiveAndEnabled && (Renderer.Static || Resting) && Renderer.Mesh == Mesh && Mesh.Version == MeshVersion
        && Renderer.Material == Material && Material.Color == Color;

    public bool Moved => Renderer.Transform.Version != TransformVersion;
}
