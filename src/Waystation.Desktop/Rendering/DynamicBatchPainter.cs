using Raylib_cs;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The card's side of the dynamic batches: one raylib mesh per batch buffer with buffers made for
/// updating, grown when a batch outgrows them. Each frame the vertices written are copied up in one
/// go, the index list only from where it changed, and each batch is drawn with one call of the
/// world-space lit shader (its vertices are already in world space).
/// </summary>
public sealed class DynamicBatchPainter
{
    /// <summary>raylib's slots of a mesh's buffers: positions, texture coordinates, normals, colours, indices.</summary>
    private const int PositionSlot = 0, UvSlot = 1, NormalSlot = 2, ColorSlot = 3, IndexSlot = 6;

    private readonly List<(Raylib_cs.Mesh Mesh, int Vertices, int Indices)> uploads = [];

    public void Draw(DynamicBatcher batcher, MeshDrawer drawer, TextureLibrary textures, DrawStats stats)
    {
        var buffers = batcher.Buffers;
        for (var i = 0; i < buffers.Count; i++)
        {
            var buffer = buffers[i];
            if (i == uploads.Count)
                uploads.Add(default);
            if (buffer.IndexCount == 0)
                continue;
            var mesh = Upload(i, buffer);
            if (buffer.Key.Emissive)
            {
                drawer.ReachNoLamps();
                drawer.WorldShader.SetEmissive(true);
            }
            else
                drawer.ReachWorld(Bounds(buffer));
            drawer.DrawWorldPart(mesh, textures.Get(buffer.Key.Texture), stats);
            if (buffer.Key.Emissive)
                drawer.WorldShader.SetEmissive(false);
            stats.BatchesDrawn++;
        }
    }

    /// <summary>The box round this frame's vertices of the batch, for choosing the lamps that reach it.</summary>
    private static Aabb Bounds(DynamicBatchBuffer buffer)
    {
        var positions = buffer.Positions.AsSpan(0, buffer.VertexCount);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = System.Numerics.Vector3.Min(min, p);
            max = System.Numerics.Vector3.Max(max, p);
        }
        return new Aabb(min, max);
    }

    private Raylib_cs.Mesh Upload(int i, DynamicBatchBuffer buffer)
    {
        var (mesh, vertices, indices) = uploads[i];
        var firstIndex = buffer.FirstChangedIndex;
        if (vertices < buffer.VertexCount || indices < buffer.IndexCount)
        {
            if (vertices > 0)
                Raylib.UnloadMesh(mesh);
            vertices = Math.Max(buffer.Positions.Length, buffer.VertexCount);
            indices = (Math.Max(buffer.Indices.Length, buffer.IndexCount) + 2) / 3 * 3;
            mesh = Allocate(vertices, indices);
            firstIndex = 0;
        }
        var count = buffer.VertexCount;
        Raylib.UpdateMeshBuffer(mesh, PositionSlot, (ReadOnlySpan<System.Numerics.Vector3>)buffer.Positions.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(mesh, NormalSlot, (ReadOnlySpan<System.Numerics.Vector3>)buffer.Normals.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(mesh, UvSlot, (ReadOnlySpan<System.Numerics.Vector2>)buffer.Uvs.AsSpan(0, count), 0);
        Raylib.UpdateMeshBuffer(mesh, ColorSlot, (ReadOnlySpan<Waystation.Engine.Rendering.Rgba>)buffer.Colors.AsSpan(0, count), 0);
        if (firstIndex < buffer.IndexCount)
            Raylib.UpdateMeshBuffer(mesh, IndexSlot, (ReadOnlySpan<ushort>)buffer.Indices.AsSpan(firstIndex, buffer.IndexCount - firstIndex), firstIndex * sizeof(ushort));
        mesh.TriangleCount = buffer.IndexCount / 3;
        uploads[i] = (mesh, vertices, indices);
        return mesh;
    }

    /// <summary>A mesh with room for that many vertices and indices, its buffers made for frequent updates.</summary>
    private static unsafe Raylib_cs.Mesh Allocate(int vertices, int indices)
    {
        var mesh = new Raylib_cs.Mesh { VertexCount = vertices, TriangleCount = indices / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort)));
        Raylib.UploadMesh(ref mesh, true);
        // Only the card's copy is used from here on; raylib draws indexed while the index pointer is
        // set, so that (zeroed) copy stays until the mesh is unloaded.
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        return mesh;
    }

    public void Unload()
    {
        foreach (var (mesh, vertices, _) in uploads)
            if (vertices > 0)
                Raylib.UnloadMesh(mesh);
        uploads.Clear();
    }
}
