using System.Numerics;

namespace Waystation.Engine.Rendering;

/// <summary>
/// An indexed triangle mesh: positions, normals, texture coordinates and per-vertex colours (used
/// for baked shading). Built by <see cref="MeshBuilder"/>; the host uploads it once and redraws it.
/// Bumping <see cref="Version"/> after changing the arrays makes the host upload it again.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Rgba[] colors, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal, a texture coordinate and a colour.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in triangles.");
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = Aabb.FromPoints(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Rgba[] Colors { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bounds in the mesh's own space.</summary>
    public Aabb Bounds { get; }

    public int Version { get; set; }
}
