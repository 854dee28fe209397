using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Joins vertices that are exactly alike (place, normal, texture point and colour) into one. Primitive
/// builders give every cap triangle its own corners; merged scenery shared this way has less than
/// half the vertices, and vertices are what the software renderer spends its time on.
/// </summary>
public static class VertexWelder
{
    private readonly record struct Key(Vector3 Position, Vector3 Normal, Vector2 Uv, Rgba Color);

    public static Mesh Weld(Mesh mesh)
    {
        var map = new Dictionary<Key, int>(mesh.Positions.Length);
        var positions = new List<Vector3>(mesh.Positions.Length / 2);
        var normals = new List<Vector3>(mesh.Positions.Length / 2);
        var uvs = new List<Vector2>(mesh.Positions.Length / 2);
        var colors = new List<Rgba>(mesh.Positions.Length / 2);
        var remap = new int[mesh.Positions.Length];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var key = new Key(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i], mesh.Colors[i]);
            if (!map.TryGetValue(key, out var index))
            {
                index = positions.Count;
                map[key] = index;
                positions.Add(key.Position);
                normals.Add(key.Normal);
                uvs.Add(key.Uv);
                colors.Add(key.Color);
            }
            remap[i] = index;
        }
        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = remap[mesh.Indices[i]];
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. colors], indices);
    }
}
