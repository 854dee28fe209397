using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Drops the faces of a person's or a car's boxes that look straight down: nobody on the site ever
/// sees them (they face the ground), and a crowd draws every vertex it has each frame.
/// </summary>
public static class Undersides
{
    public static Mesh Removed(Mesh mesh)
    {
        var remap = new int[mesh.Positions.Length];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Rgba>();
        var indices = new List<int>();
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            if (FacesDown(mesh, mesh.Indices[t]) && FacesDown(mesh, mesh.Indices[t + 1]) && FacesDown(mesh, mesh.Indices[t + 2]))
                continue;
            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    uvs.Add(mesh.Uvs[v]);
                    colors.Add(mesh.Colors[v]);
                }
                indices.Add(remap[v]);
            }
        }
        return new Mesh([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);
    }

    private static bool FacesDown(Mesh mesh, int vertex) => mesh.Normals[vertex].Y < -0.9f;
}
