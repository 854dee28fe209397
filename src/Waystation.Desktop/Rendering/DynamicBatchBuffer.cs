using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The vertices of one dynamic batch for this frame, on the CPU: each piece written at its world
/// transform, with its material's colour and texture repeat baked in, into arrays that are kept and
/// only ever grow. The index list depends only on which meshes were written in which order, so it is
/// rewritten (and marked for upload) only from the first piece that differs from last frame's.
/// Given the eye, a piece keeps only the triangles that face it, and only the vertices those use:
/// the software renderer shades every vertex it is handed before it throws away the back faces, so
/// a walker seen from one side costs about half the vertices.
/// </summary>
public sealed class DynamicBatchBuffer(DynamicBatchKey key)
{
    /// <summary>Most vertices one batch may hold with 16-bit indices.</summary>
    public const int MaxVertices = MeshUploader.MaxPartVertices;

    private readonly List<(Mesh Mesh, bool Mirrored)> layout = [];
    private int slot;
    private Vector3[] moved = new Vector3[64];
    private int[] remap = new int[64];
    private Vector3 eye;
    private bool culling;

    public DynamicBatchKey Key { get; } = key;

    public Vector3[] Positions { get; private set; } = new Vector3[256];

    public Vector3[] Normals { get; private set; } = new Vector3[256];

    public Vector2[] Uvs { get; private set; } = new Vector2[256];

    public Rgba[] Colors { get; private set; } = new Rgba[256];

    public ushort[] Indices { get; private set; } = new ushort[384];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int Pieces => slot;

    /// <summary>Indices from this one on were rewritten this frame and must reach the card again.</summary>
    public int FirstChangedIndex { get; private set; }

    public bool IndicesChanged => FirstChangedIndex < IndexCount;

    /// <summary>Starts a frame: nothing written yet, last frame's order kept to compare against; with an eye, faces turned from it are left out.</summary>
    public void Begin(Vector3? eye = null)
    {
        culling = eye.HasValue;
        this.eye = eye.GetValueOrDefault();
        // Which triangles face the eye changes with every step and turn, so then the index list is
        // new each frame. Otherwise only last frame's pieces describe what it holds; older entries
        // past them were written against other vertex offsets.
        if (culling)
            layout.Clear();
        else if (slot < layout.Count)
            layout.RemoveRange(slot, layout.Count - slot);
        slot = 0;
        VertexCount = 0;
        IndexCount = 0;
        FirstChangedIndex = int.MaxValue;
    }

    /// <summary>Small enough for any batch at all.</summary>
    public static bool Batchable(Mesh mesh) => mesh.Positions.Length <= MaxVertices && mesh.Indices.Length > 0;

    /// <summary>Room for this mesh's vertices under the 16-bit limit.</summary>
    public bool Fits(Mesh mesh) => VertexCount + mesh.Positions.Length <= MaxVertices;

    /// <summary>Appends one piece: positions moved, normals turned, colours tinted, texture coordinates scaled.</summary>
    public void Write(Mesh mesh, in Matrix4x4 world, Rgba tint, float textureScale)
    {
        if (culling)
        {
            WriteFacing(mesh, world, tint, textureScale);
            return;
        }
        var count = mesh.Positions.Length;
        var first = VertexCount;
        Reserve(first + count, IndexCount + mesh.Indices.Length);
        // A piece with uniform scale turns its normals with its own matrix (then rescales them); one
        // stretched unevenly needs the inverse transpose to keep them square to its faces.
        var normalMatrix = world;
        if (Matrix4x4.Invert(world, out var inverse))
            normalMatrix = Matrix4x4.Transpose(inverse);
        var white = tint == Rgba.White;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var k = 0; k < count; k++)
        {
            Positions[first + k] = Vector3.Transform(positions[k], world);
            var n = Vector3.TransformNormal(normals[k], normalMatrix);
            var length = n.LengthSquared();
            Normals[first + k] = length > 0f ? n * (1f / MathF.Sqrt(length)) : Vector3.UnitY;
            Uvs[first + k] = uvs[k] * textureScale;
            Colors[first + k] = white ? colors[k] : Tint(colors[k], tint);
        }
        VertexCount += count;
        WriteIndices(mesh, first, world.GetDeterminant() < 0);
        slot++;
    }

    /// <summary>
    /// Writes the piece's triangles that face the eye, each vertex once and only when a kept triangle
    /// uses it. The engine's front faces wind so that the cross product of their edges points into
    /// the piece: a triangle faces away when that product points towards the eye.
    /// </summary>
    private void WriteFacing(Mesh mesh, in Matrix4x4 world, Rgba tint, float textureScale)
    {
        var count = mesh.Positions.Length;
        var source = mesh.Indices;
        Reserve(VertexCount + count, IndexCount + source.Length);
        if (moved.Length < count)
        {
            moved = new Vector3[Math.Max(count, moved.Length * 2)];
            remap = new int[moved.Length];
        }
        var positions = mesh.Positions;
        for (var k = 0; k < count; k++)
        {
            moved[k] = Vector3.Transform(positions[k], world);
            remap[k] = -1;
        }
        var mirrored = world.GetDeterminant() < 0;
        var normalMatrix = world;
        if (Matrix4x4.Invert(world, out var inverse))
            normalMatrix = Matrix4x4.Transpose(inverse);
        var white = tint == Rgba.White;
        if (FirstChangedIndex == int.MaxValue)
            FirstChangedIndex = IndexCount;
        for (var t = 0; t + 2 < source.Length; t += 3)
        {
            int a = source[t], b = source[mirrored ? t + 2 : t + 1], c = source[mirrored ? t + 1 : t + 2];
            var pa = moved[a];
            if (Vector3.Dot(Vector3.Cross(moved[b] - pa, moved[c] - pa), eye - pa) > 0f)
                continue;
            Indices[IndexCount++] = Emit(mesh, a, normalMatrix, tint, white, textureScale);
            Indices[IndexCount++] = Emit(mesh, b, normalMatrix, tint, white, textureScale);
            Indices[IndexCount++] = Emit(mesh, c, normalMatrix, tint, white, textureScale);
        }
        slot++;
    }

    /// <summary>The batch's index of the piece's vertex <paramref name="k"/>, written on first use.</summary>
    private ushort Emit(Mesh mesh, int k, in Matrix4x4 normalMatrix, Rgba tint, bool white, float textureScale)
    {
        if (remap[k] >= 0)
            return (ushort)remap[k];
        var at = VertexCount++;
        remap[k] = at;
        Positions[at] = moved[k];
        var n = Vector3.TransformNormal(mesh.Normals[k], normalMatrix);
        var length = n.LengthSquared();
        Normals[at] = length > 0f ? n * (1f / MathF.Sqrt(length)) : Vector3.UnitY;
        Uvs[at] = mesh.Uvs[k] * textureScale;
        Colors[at] = white ? mesh.Colors[k] : Tint(mesh.Colors[k], tint);
        return (ushort)at;
    }

    private void WriteIndices(Mesh mesh, int first, bool mirrored)
    {
        var start = IndexCount;
        IndexCount += mesh.Indices.Length;
        if (FirstChangedIndex == int.MaxValue && slot < layout.Count && ReferenceEquals(layout[slot].Mesh, mesh) && layout[slot].Mirrored == mirrored)
            return;
        if (FirstChangedIndex == int.MaxValue)
            FirstChangedIndex = start;
        if (slot < layout.Count)
            layout[slot] = (mesh, mirrored);
        else
            layout.Add((mesh, mirrored));
        var source = mesh.Indices;
        var i = start;
        // A mirrored piece (negative scale) turns its triangles inside out; flip them back.
        for (var k = 0; k + 2 < source.Length; k += 3)
        {
            Indices[i++] = (ushort)(first + source[k]);
            Indices[i++] = (ushort)(first + source[mirrored ? k + 2 : k + 1]);
            Indices[i++] = (ushort)(first + source[mirrored ? k + 1 : k + 2]);
        }
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > Positions.Length)
        {
            var size = Math.Min(Math.Max(vertices, Positions.Length * 2), MaxVertices);
            Positions = Grown(Positions, size);
            Normals = Grown(Normals, size);
            Uvs = Grown(Uvs, size);
            Colors = Grown(Colors, size);
        }
        if (indices > Indices.Length)
            Indices = Grown(Indices, Math.Max(indices, Indices.Length * 2));
    }

    private static T[] Grown<T>(T[] old, int size)
    {
        var grown = new T[size];
        Array.Copy(old, grown, old.Length);
        return grown;
    }

    private static Rgba Tint(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
