/*
 * Checks the batcher's buffers against triangles worked out here straight from each piece's mesh
 * and transform. A test makes a TestKernel before its first GameObject, builds renderers with
 * Piece, fills a DynamicBatcher through Frame, or through Begin and Add when there is an eye, and
 * then reads the buffers. AssertTriangles compares them with Corners in the order the pieces were
 * added, so the order of the triangles is pinned as well as their places. The tests of removal and
 * of the eye keep one batcher over several frames, since leftovers of an earlier frame are what
 * they look for.
 */
using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>The CPU side of the crowd's batch: every marked piece lands at its world transform with its colour, and pieces that went away leave no triangles behind.</summary>
public sealed class DynamicBatchTests
{
    /// <summary>
    /// Three different side lengths make a swapped axis or a wrong turn show up as misplaced
    /// corners.
    /// </summary>
    private static readonly Mesh Box = new MeshBuilder().Box(new Vector3(1f, 2f, 0.5f), Matrix4x4.Identity, new Rgba(200, 100, 50)).Build();
    private static readonly Mesh Quad = new MeshBuilder().Quad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY).Build();

    [Fact]
    public void Each_piece_is_written_at_its_world_transform_with_its_tint_and_texture_repeat()
    {
        using var kernel = new TestKernel();
        var parent = new GameObject("Walker");
        parent.Transform.SetPositionAndRotation(new Vector3(10f, 0f, 5f), Euler.FromDegrees(0f, 90f, 0f));
        var arm = Piece("Arm", Box, new Material("cloth", new Rgba(255, 128, 255)) { TextureScale = 2f }, parent.Transform);
        // The parent's turn takes local +X to world -Z, so the arm's origin lands at (10, 1.4, 5 -
        // 0.3) = (10, 1.4, 4.7).
        arm.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0f);
        var mirrored = Piece("Mirrored", Quad, new Material("plain", Rgba.White));
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var batcher = new DynamicBatcher();

        Frame(batcher, arm, mirrored);

        // The two materials differ in colour and texture repeat, yet one buffer is expected: both
        // are written into the vertices, so neither needs a buffer of its own.
        var buffer = Assert.Single(batcher.Buffers);
        AssertTriangles(buffer, arm, mirrored);
        // Turned +90° about Y, the box's +X face looks along -Z of the world.
        var world = arm.Transform.LocalToWorld;
        // The arm was added first, so its vertices start at 0 and the mesh's own index k also
        // finds them in the buffer.
        for (var k = 0; k < Box.Positions.Length; k++)
            if (Box.Normals[k] == Vector3.UnitX)
                Assert.True(Vector3.Distance(buffer.Normals[k], Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, world))) < 1e-4f);
        // Mesh colour times material tint, channel by channel: 200 * 255/255 = 200, 100 * 128/255
        // = 50, 50 * 255/255 = 50.
        Assert.Equal(new Rgba(200, 50, 50), buffer.Colors[0]);
        Assert.Equal(Box.Uvs[2] * 2f, buffer.Uvs[2]);
        // The mirrored quad's triangles are turned back to face the way its normals point.
        for (var t = Box.Indices.Length; t < buffer.IndexCount; t += 3)
        {
            Vector3 a = buffer.Positions[buffer.Indices[t]], b = buffer.Positions[buffer.Indices[t + 1]], c = buffer.Positions[buffer.Indices[t + 2]];
            // In this winding the cross product of a triangle's edges points against its normal.
            // Mirroring alone would flip the sign, so a negative result shows that two corners
            // were swapped back.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), buffer.Normals[buffer.Indices[t]]) < 0);
        }
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("switched off")]
    public void A_piece_that_went_away_leaves_the_batch_and_the_pieces_after_it_keep_their_own_triangles(string how)
    {
        using var kernel = new TestKernel();
        var material = new Material("plain", Rgba.White);
        var first = Piece("First", Box, material);
        var middle = Piece("Middle", Box, material);
        var last = Piece("Last", Quad, material);
        var newcomer = Piece("Newcomer", Quad, material);
        first.Transform.Position = new Vector3(-3f, 0f, 0f);
        last.Transform.Position = new Vector3(3f, 1f, 0f);
        newcomer.Transform.Position = new Vector3(0f, 0f, 6f);
        // Disabled from the start, so Frame leaves it out until the batch has shrunk.
        newcomer.Enabled = false;
        var batcher = new DynamicBatcher();
        Frame(batcher, first, middle, last, newcomer);

        switch (how)
        {
            case "disabled": middle.Enabled = false; break;
            case "destroyed": EngineObject.Destroy(middle.GameObject); kernel.Step(); break;
            default: middle.GameObject.SetActive(false); break;
        }
        // Moving the last piece in the same step means that triangles merely kept from the earlier
        // frame fail too, not only those at a wrong offset.
        last.Transform.Position = new Vector3(4f, 1f, 2f);
        Frame(batcher, first, middle, last, newcomer);
        // This same buffer object is read again after the later frames, so the batcher has to
        // refill it rather than replace it.
        var buffer = Assert.Single(batcher.Buffers);
        Assert.Equal(2, buffer.Pieces);
        AssertTriangles(buffer, first, last);

        // A newcomer after them is written where the batch now ends, not where it ended before.
        newcomer.Enabled = true;
        Frame(batcher, first, middle, last, newcomer);
        AssertTriangles(buffer, first, last, newcomer);

        // A destroyed piece cannot come back; the other two cases undo their own change and expect
        // the middle piece between its neighbours again.
        if (how == "destroyed")
            return;
        if (how == "disabled")
            middle.Enabled = true;
        else
            middle.GameObject.SetActive(true);
        Frame(batcher, first, middle, last, newcomer);
        AssertTriangles(buffer, first, middle, last, newcomer);
    }

    /// <summary>
    /// The eye stands off to one side, high above, and off a corner, the last also with a mirrored
    /// leg, whose reversed winding must not change which faces count as turned to the eye.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 0f, false)]
    [InlineData(0f, 30f, 0f, false)]
    [InlineData(-6f, 9f, -14f, false)]
    [InlineData(-6f, 9f, -14f, true)]
    public void Seen_from_an_eye_a_piece_keeps_exactly_its_faces_turned_to_it_where_its_transform_puts_them(float x, float y, float z, bool mirror)
    {
        using var kernel = new TestKernel();
        var eye = new Vector3(x, y, z);
        var parent = new GameObject("Walker");
        parent.Transform.SetPositionAndRotation(new Vector3(2f, 0f, 1f), Euler.FromDegrees(0f, 35f, 0f));
        var leg = Piece("Leg", Box, new Material("cloth", Rgba.White), parent.Transform);
        leg.Transform.LocalPosition = new Vector3(0.1f, 0.9f, 0f);
        leg.Transform.LocalRotation = Euler.FromDegrees(25f, 0f, 0f);
        if (mirror)
            leg.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var batcher = new DynamicBatcher();

        // The second frame is checked: it starts over the first one's triangles.
        for (var frame = 0; frame < 2; frame++)
        {
            batcher.Begin(eye);
            batcher.Add(leg);
        }

        var buffer = Assert.Single(batcher.Buffers);
        var world = leg.Transform.LocalToWorld;
        // Normals go through the inverse transpose, which keeps them perpendicular to their faces
        // under uneven scale; the world matrix stands in if there is no inverse.
        var normalMatrix = Matrix4x4.Transpose(Matrix4x4.Invert(world, out var inverse) ? inverse : world);
        var facing = new List<Vector3[]>();
        for (var t = 0; t < Box.Indices.Length; t += 3)
        {
            var corners = new[] { t, t + 1, t + 2 }.Select(k => Vector3.Transform(Box.Positions[Box.Indices[k]], world)).ToArray();
            var outward = Vector3.TransformNormal(Box.Normals[Box.Indices[t]], normalMatrix);
            // The eye sees a face when it lies on the outer side of the face's plane, and any
            // corner serves to measure that. A face seen exactly edge-on gives 0 and is left out.
            if (Vector3.Dot(outward, eye - corners[0]) > 0f)
                facing.Add(corners);
        }
        // A box shows at most three of its six faces, each face two triangles on four corners.
        Assert.InRange(facing.Count, 2, 6);
        Assert.Equal(facing.Count * 3, buffer.IndexCount);
        // Two triangles share four corners, hence two vertices per triangle: three visible faces
        // make 6 triangles, 18 indices and 12 vertices. Hidden faces must therefore leave no
        // vertices behind either.
        Assert.Equal(facing.Count * 2, buffer.VertexCount);
        for (var t = 0; t < buffer.IndexCount; t += 3)
        {
            var written = new[] { buffer.Positions[buffer.Indices[t]], buffer.Positions[buffer.Indices[t + 1]], buffer.Positions[buffer.Indices[t + 2]] };
            // Corners are matched in whatever order they were written, so this checks places and
            // not winding.
            Assert.Contains(facing, f => f.All(c => written.Any(w => Vector3.Distance(w, c) < 1e-4f)));
            Assert.True(Vector3.Dot(buffer.Normals[buffer.Indices[t]], eye - written[0]) > 0f, $"triangle {t / 3} faces away from the eye");
        }
    }

    [Fact]
    public void A_crowd_too_big_for_16_bit_indices_spills_into_another_buffer_of_the_same_look()
    {
        using var kernel = new TestKernel();
        var material = new Material("plain", Rgba.White);
        // The division gives the number of whole boxes that fit one buffer, so exactly five are
        // left over for the second.
        var pieces = Enumerable.Range(0, DynamicBatchBuffer.MaxVertices / Box.Positions.Length + 5)
            .Select(i => Piece("Piece" + i, Box, material)).ToArray();
        // Rows of fifty give each piece its own place: piece 123 stands at (23, 0, 2).
        foreach (var (piece, i) in pieces.Select((p, i) => (p, i)))
            piece.Transform.Position = new Vector3(i % 50, 0f, i / 50);
        var batcher = new DynamicBatcher();

        Frame(batcher, pieces);

        Assert.Equal(2, batcher.Buffers.Count);
        Assert.All(batcher.Buffers, b => Assert.InRange(b.VertexCount, 1, DynamicBatchBuffer.MaxVertices));
        Assert.Equal(pieces.Length, batcher.Buffers.Sum(b => b.Pieces));
        // The last five fill the second buffer alone, and their indices must count from that
        // buffer's own first vertex.
        AssertTriangles(batcher.Buffers[1], pieces[^5..]);
    }

    private static MeshRenderer Piece(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, DynamicBatch = true });
    }

    /// <summary>One frame as the renderer runs it: pieces it would not batch are left out.</summary>
    private static void Frame(DynamicBatcher batcher, params MeshRenderer[] pieces)
    {
        // Begun without an eye, the batch keeps the faces on all sides, which AssertTriangles
        // relies on when it expects whole meshes.
        batcher.Begin();
        foreach (var piece in pieces)
            if (DynamicBatcher.Accepts(piece))
                batcher.Add(piece);
    }

    /// <summary>The buffer's triangles, corner by corner, are exactly the pieces' own triangles moved to where the pieces are (a mirrored piece's turned back).</summary>
    private static void AssertTriangles(DynamicBatchBuffer buffer, params MeshRenderer[] pieces)
    {
        var expected = pieces.SelectMany(Corners).ToArray();
        Assert.Equal(expected.Length, buffer.IndexCount);
        for (var k = 0; k < expected.Length; k++)
        {
            // Checked before the index is used, so one that points past the vertices in use fails
            // here instead of reading an old position.
            Assert.InRange(buffer.Indices[k], 0, buffer.VertexCount - 1);
            var at = buffer.Positions[buffer.Indices[k]];
            Assert.True(Vector3.Distance(at, expected[k]) < 1e-4f, $"corner {k} is at {at}, expected {expected[k]}");
        }
    }

    private static IEnumerable<Vector3> Corners(MeshRenderer piece)
    {
        var world = piece.Transform.LocalToWorld;
        // A negative determinant means the transform mirrors, which reverses winding; the second
        // and third corners are then swapped, so the triangle at 3 is read as 3, 5, 4.
        var mirrored = world.GetDeterminant() < 0;
        var indices = piece.Mesh!.Indices;
        for (var t = 0; t < indices.Length; t += 3)
            foreach (var k in mirrored ? new[] { t, t + 2, t + 1 } : [t, t + 1, t + 2])
                yield return Vector3.Transform(piece.Mesh.Positions[indices[k]], world);
    }
}
