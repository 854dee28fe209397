using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Static renderers (scenery that never
/// moves after the scene is built) are merged by material into a few large batches by the host;
/// the others are drawn one by one each frame and culled against the camera.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Scenery that never moves once the scene is built: merged into batches, never redrawn alone.</summary>
    public bool Static { get; set; }

    /// <summary>A soft round shadow is drawn on the ground under moving things (cars, people, carried boxes).</summary>
    public bool BlobShadow { get; set; }

    /// <summary>
    /// A small piece of something that moves about all day (a walker's limb, a car's body): the host
    /// draws it in one shared batch with the others of its look instead of on its own, and never lets
    /// it rest in the merged scenery when it stands still for a while.
    /// </summary>
    public bool DynamicBatch { get; set; }

    /// <summary>
    /// A plainer mesh of the same piece, drawn instead of <see cref="Mesh"/> once the eye is farther
    /// than <see cref="FarDistance"/>: across the lot a face or a wheel's spokes are a pixel or two,
    /// and a crowd pays for every vertex it draws. Culling keeps using <see cref="Mesh"/>'s bounds.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    public float FarDistance { get; set; }

    /// <summary>The mesh to draw seen from <paramref name="eye"/>: <see cref="FarMesh"/> beyond its distance, else <see cref="Mesh"/>.</summary>
    public Mesh? MeshSeenFrom(Vector3 eye) =>
        FarMesh != null && Vector3.DistanceSquared(Transform.Position, eye) > FarDistance * FarDistance ? FarMesh : Mesh;

    /// <summary>World-space bounds for culling.</summary>
    public Aabb WorldBounds => Mesh == null ? default : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override void OnEnable()
    {
        var scene = RenderScene.Current;
        scene.Renderers.Add(this);
        if (Static)
            scene.StaticVersion++;
    }

    protected internal override void OnDisable()
    {
        var scene = RenderScene.Current;
        scene.Renderers.Remove(this);
        if (Static)
            scene.StaticVersion++;
    }
}
