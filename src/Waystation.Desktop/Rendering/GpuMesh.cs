using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// An engine mesh on the graphics card: one or more raylib meshes (raylib indexes with 16 bits, so a
/// big mesh is cut into parts of at most 65,535 vertices) plus the bounds of the whole.
/// </summary>
public sealed class GpuMesh(Raylib_cs.Mesh[] parts, Aabb bounds, int version, int triangles)
{
    public Raylib_cs.Mesh[] Parts { get; } = parts;

    public Aabb Bounds { get; } = bounds;

    /// <summary>The engine mesh's version this upload was made from.</summary>
    public int Version { get; } = version;

    public int TriangleCount { get; } = triangles;

    public void Unload()
    {
        foreach (var part in Parts)
            Raylib_cs.Raylib.UnloadMesh(part);
    }
}
