using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Rendering;
using EngineMesh = Waystation.Engine.Rendering.Mesh;

namespace Waystation.Desktop.Rendering;

/// <summary>Copies an engine mesh into raylib meshes and uploads them; the CPU copies are freed once the card has them.</summary>
public static class MeshUploader
{
    /// <summary>Most vertices one part may hold with 16-bit indices.</summary>
    public const int MaxPartVertices = 65535;

    public static GpuMesh Upload(EngineMesh mesh, float uvScale = 1f)
    {
        var parts = new List<Raylib_cs.Mesh>();
        foreach (var (vertices, indices) in Split(mesh.Positions.Length, mesh.Indices))
            parts.Add(UploadPart(mesh, vertices, indices, uvScale));
        return new GpuMesh([.. parts], mesh.Bounds, mesh.Version, mesh.TriangleCount);
    }

    /// <summary>
    /// Cuts an index list into parts that each use at most <see cref="MaxPartVertices"/> vertices:
    /// each part lists the source vertices it uses and its own indices into that list.
    /// </summary>
    public static List<(int[] Vertices, ushort[] Indices)> Split(int vertexCount, int[] indices)
    {
        var result = new List<(int[], ushort[])>();
        if (vertexCount <= MaxPartVertices)
        {
            var all = new int[vertexCount];
            for (var i = 0; i < all.Length; i++)
                all[i] = i;
            var local = new ushort[indices.Length];
            for (var i = 0; i < indices.Length; i++)
                local[i] = (ushort)indices[i];
            if (indices.Length > 0)
                result.Add((all, local));
            return result;
        }
        var remap = new Dictionary<int, ushort>();
        var used = new List<int>();
        var partIndices = new List<ushort>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (used.Count + 3 > MaxPartVertices)
            {
                result.Add(([.. used], [.. partIndices]));
                remap.Clear();
                used.Clear();
                partIndices.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var source = indices[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = (ushort)used.Count;
                    remap[source] = local;
                    used.Add(source);
                }
                partIndices.Add(local);
            }
        }
        if (partIndices.Count > 0)
            result.Add(([.. used], [.. partIndices]));
        return result;
    }

    private static unsafe Raylib_cs.Mesh UploadPart(EngineMesh source, int[] vertices, ushort[] indices, float uvScale)
    {
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = vertices.Length,
            TriangleCount = indices.Length / 3,
        };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertices.Length * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertices.Length * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            Vector3 p = source.Positions[v], n = source.Normals[v];
            Vector2 uv = source.Uvs[v];
            Rgba c = source.Colors[v];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X * uvScale; mesh.TexCoords[i * 2 + 1] = uv.Y * uvScale;
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
        }
        for (var i = 0; i < indices.Length; i++)
            mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        // The card holds the data now. Raylib draws indexed only while the index pointer is set, so
        // that copy stays; its unload frees whatever pointers remain, and null is fine.
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        return mesh;
    }
}
