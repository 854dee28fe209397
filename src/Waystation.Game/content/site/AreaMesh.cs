using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// Collects one area's static scenery as one mesh per material and emits them as static renderers,
/// after baking the site's soft shading into the vertex colours.
/// </summary>
internal sealed class AreaMesh(SiteShading shading)
{
    private readonly Dictionary<Material, MeshBuilder> builders = [];

    public MeshBuilder For(Material material)
    {
        if (!builders.TryGetValue(material, out var builder))
            builders[material] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>An axis-aligned box between two corners.</summary>
    public void Box(Material material, Vector3 min, Vector3 max, Rgba color) =>
        For(material).Box((min + max) * 0.5f, Vector3.Abs(max - min), color);

    /// <summary>A box of a size around a centre, turned about +Y by <paramref name="yaw"/> degrees.</summary>
    public void Block(Material material, Vector3 center, Vector3 size, Rgba color, float yaw = 0f) =>
        For(material).Box(size, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A box with a full transform (tilted boards, sloped rails).</summary>
    public void Block(Material material, Vector3 size, Matrix4x4 transform, Rgba color) => For(material).Box(size, transform, color);

    public void Cylinder(Material material, Vector3 basePoint, float bottomRadius, float topRadius, float height, int segments, Rgba color, bool caps = true) =>
        For(material).Cylinder(bottomRadius, topRadius, height, segments, Matrix4x4.CreateTranslation(basePoint), color, caps);

    public void Ball(Material material, Vector3 center, Vector3 radii, int segments, Rgba color) =>
        For(material).Sphere(1f, segments, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A flat quad lying on the ground (markings, shadows), seen from above.</summary>
    public void Flat(Material material, Vector3 center, float sizeX, float sizeZ, Rgba color, float yaw = 0f)
    {
        var rotation = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        var right = Vector3.Transform(new Vector3(sizeX / 2f, 0, 0), rotation);
        var forward = Vector3.Transform(new Vector3(0, 0, sizeZ / 2f), rotation);
        For(material).Quad(center, Vector3.UnitY, right, -forward, color);
    }

    /// <summary>A flat round disc on the ground (tree shadows, stains).</summary>
    public void Disc(Material material, Vector3 center, float radius, int segments, Rgba color) =>
        For(material).Cylinder(radius, radius, 0.002f, segments, Matrix4x4.CreateTranslation(center), color, caps: true);

    /// <summary>
    /// A horizontal surface at height <paramref name="y"/> cut into cells of about <paramref name="cell"/>
    /// metres, so the renderer's per-vertex light and fog stay smooth over large lawns, roads and floors.
    /// </summary>
    public void Tiles(Material material, float minX, float minZ, float maxX, float maxZ, float y, float cell, Rgba color, bool facingDown = false)
    {
        var nx = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        var nz = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        var sx = (maxX - minX) / nx;
        var sz = (maxZ - minZ) / nz;
        for (var i = 0; i < nx; i++)
            for (var j = 0; j < nz; j++)
            {
                var center = new Vector3(minX + (i + 0.5f) * sx, y, minZ + (j + 0.5f) * sz);
                if (facingDown)
                    For(material).Quad(center, -Vector3.UnitY, new Vector3(sx / 2f, 0, 0), new Vector3(0, 0, sz / 2f), color);
                else
                    Flat(material, center, sx, sz, color);
            }
    }

    /// <summary>A long box cut into pieces of at most <paramref name="piece"/> metres along its longer side (walls, kerbs, slabs).</summary>
    public void Strip(Material material, Vector3 min, Vector3 max, float piece, Rgba color)
    {
        var size = max - min;
        var alongX = size.X >= size.Z;
        var length = alongX ? size.X : size.Z;
        var n = Math.Max(1, (int)MathF.Ceiling(length / piece));
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n;
            var b = (i + 1) / (float)n;
            var lo = alongX ? new Vector3(min.X + size.X * a, min.Y, min.Z) : new Vector3(min.X, min.Y, min.Z + size.Z * a);
            var hi = alongX ? new Vector3(min.X + size.X * b, max.Y, max.Z) : new Vector3(max.X, max.Y, min.Z + size.Z * b);
            Box(material, lo, hi, color);
        }
    }

    /// <summary>Builds the meshes and puts one static renderer per material under <paramref name="parent"/>.</summary>
    public void Emit(GameObject parent, string name)
    {
        foreach (var (material, builder) in builders)
        {
            if (builder.IsEmpty)
                continue;
            var mesh = builder.Build();
            shading.Bake(mesh);
            var go = new GameObject(name + "_" + material.Name, parent.Transform);
            go.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, Static = true });
        }
        builders.Clear();
    }
}
