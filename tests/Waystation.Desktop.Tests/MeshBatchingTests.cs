/*
 * Feeds hand-made meshes to the desktop's mesh code and checks the arrays that come back.
 * MeshBuilder supplies the shapes; the later tests pass them, or a bare index list, through
 * MeshUploader.Split, Tessellator.Tessellate or StaticBatcher.Merge. Three tests repeat one
 * winding rule: the cross product of a triangle's edges must point against its normal. A change of
 * winding convention therefore has to reach all three. The tests are otherwise independent and can
 * run in any order.
 */
using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>Meshes reach the card whole: primitives face outwards, big meshes split without losing triangles, merged scenery keeps its place, colour and texture repeat.</summary>
public sealed class MeshBatchingTests
{
    public static TheoryData<string> Primitives => ["box", "quad", "cylinder", "cone", "sphere"];

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_is_counter_clockwise_seen_from_outside(string primitive)
    {
        var builder = new MeshBuilder();
        // The last arm catches every name not listed above it, so a name added to Primitives needs
        // its own arm or the sphere is built in its place. The box is turned by 0.3 radians so
        // that its normals must turn with its corners, and the cone is a cylinder whose top radius
        // is 0.
        _ = primitive switch
        {
            "box" => builder.Box(new Vector3(2, 1, 3), Matrix4x4.CreateRotationY(0.3f)),
            "quad" => builder.Quad(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            "cylinder" => builder.Cylinder(0.5f, 0.5f, 2f, 10, Matrix4x4.Identity),
            "cone" => builder.Cylinder(0.5f, 0f, 1f, 10, Matrix4x4.Identity),
            _ => builder.Sphere(1f, 12, Matrix4x4.Identity),
        };
        var mesh = builder.Build();

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // Triangles with no area, such as those a zero radius can leave at a cone's tip, have
            // no facing to test. The cross product is twice the area long, so the limit skips
            // areas below about 0.000005.
            if (cross.LengthSquared() < 1e-10f)
                continue;
            // Only the sign of the dot product matters, so the three corner normals are summed
            // without being normalised.
            var outward = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            // Counter-clockwise from the front in a left-handed frame: the plain cross product points inwards.
            Assert.True(Vector3.Dot(cross, outward) < 0, $"{primitive} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(65535)]
    [InlineData(65536)]
    [InlineData(150000)]
    public void A_mesh_past_16_bit_indices_is_split_into_parts_that_keep_every_triangle(int vertexCount)
    {
        // Every vertex used about twice, in a scattered order.
        var indices = new int[(vertexCount * 2 / 3 + 1) * 3];
        // 7919 is prime and divides none of the vertex counts, so the first vertexCount steps
        // visit each vertex once. The product is taken as a long because at 150000 vertices i
        // reaches 300002, and 300002 × 7919 is past the int range.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (int)((i * 7919L) % vertexCount);

        var split = MeshUploader.Split(vertexCount, indices);

        // Division rounded up: one vertex more than fills a part calls for another part. The two
        // extra parts allowed below leave room for vertices repeated in several parts.
        var fewest = (vertexCount + MeshUploader.MaxPartVertices - 1) / MeshUploader.MaxPartVertices;
        Assert.InRange(split.Count, fewest, fewest + 2);
        // Mapping each local index back through its part's vertex list must give the input
        // exactly, so the order of parts and triangles is checked as well as their number.
        var rebuilt = split.SelectMany(p => p.Indices.Select(local => p.Vertices[local])).ToArray();
        Assert.Equal(indices, rebuilt);
        Assert.All(split, p => Assert.InRange(p.Vertices.Length, 1, MeshUploader.MaxPartVertices));
    }

    [Theory]
    [InlineData(60f, 40f, 128)]
    [InlineData(20f, 20f, 32)]
    [InlineData(12f, 8f, 8)]
    [InlineData(6f, 3f, 2)]
    [InlineData(40f, 0.2f, 2)]
    public void Large_floors_are_cut_finer_for_per_vertex_light_while_small_and_thin_faces_stay_whole(float width, float depth, int triangles)
    {
        var quad = new MeshBuilder().Quad(Vector3.Zero, Vector3.UnitY, new Vector3(width / 2, 0, 0), new Vector3(0, 0, depth / 2)).Build();

        var cut = Tessellator.Tessellate(quad);

        Assert.Equal(triangles, cut.TriangleCount);
        // The summed area shows up holes and overlaps that a right triangle count would miss: the
        // 60 × 40 floor must still add up to 2400.
        float area = 0;
        for (var t = 0; t < cut.Indices.Length; t += 3)
        {
            Vector3 a = cut.Positions[cut.Indices[t]], b = cut.Positions[cut.Indices[t + 1]], c = cut.Positions[cut.Indices[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            area += cross.Length() / 2;
            Assert.True(Vector3.Dot(cross, Vector3.UnitY) < 0, "a cut triangle turned over");
        }
        Assert.Equal(width * depth, area, 2);
    }

    [Theory]
    [InlineData(-1f, 8f, 32)]
    [InlineData(1f, 8f, 2)]
    [InlineData(-20f, 8f, 2)]
    public void A_wall_a_lamp_shines_on_is_cut_finer_but_not_one_behind_or_beyond_the_lamp(float lampZ, float range, int triangles)
    {
        // A 6 × 3 m wall facing -Z, a lamp in front of it, behind it or out of its reach.
        var wall = new MeshBuilder().Quad(Vector3.Zero, -Vector3.UnitZ, new Vector3(3f, 0, 0), new Vector3(0, 1.5f, 0)).Build();

        // The lamp is a position with its range as the fourth number. The wall faces -Z, so a lamp
        // at z -1 lights it, one at z 1 is behind it, and one at z -20 is further off than its
        // range of 8.
        var cut = Tessellator.Tessellate(wall, Tessellator.TargetEdge, [new Vector4(0f, 0f, lampZ, range)]);

        Assert.Equal(triangles, cut.TriangleCount);
    }

    [Fact]
    public void Merged_scenery_is_baked_into_world_space_with_its_colour_and_texture_repeat()
    {
        using var kernel = new TestKernel();
        var material = new Material("brick", new Rgba(200, 100, 50)) { Texture = "tiles", TextureScale = 0.5f };
        var mesh = new MeshBuilder().Quad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY).Build();
        var wall = new GameObject("Wall");
        wall.Transform.SetPositionAndRotation(new Vector3(10, 1, 5), Euler.FromDegrees(0, 90, 0));
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Static = true;
        var mirrored = new GameObject("Mirrored");
        // A negative scale on one axis reverses the winding while the -Z normal stays as it was,
        // so a merge that only moved the corners would leave this copy inside out.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        var other = mirrored.AddComponent<MeshRenderer>();
        other.Mesh = mesh;
        other.Material = material;

        var merged = StaticBatcher.Merge([new StaticMember(renderer, default), new StaticMember(other, default)]);

        // The quad faced -Z; turned +90° about Y it faces -X, centred where the wall stands.
        var centre = (merged.Positions[0] + merged.Positions[1] + merged.Positions[2] + merged.Positions[3]) / 4;
        Assert.True(Vector3.Distance(centre, new Vector3(10, 1, 5)) < 1e-4f);
        Assert.True(Vector3.Distance(merged.Normals[0], -Vector3.UnitX) < 1e-4f);
        Assert.Equal(new Rgba(200, 100, 50), merged.Colors[0]);
        Assert.Equal(mesh.Uvs[2] * 0.5f, merged.Uvs[2]);
        // The mirrored copy's triangles are turned back so they still face the way its normals point.
        for (var t = 6; t < merged.Indices.Length; t += 3)
        {
            Vector3 a = merged.Positions[merged.Indices[t]], b = merged.Positions[merged.Indices[t + 1]], c = merged.Positions[merged.Indices[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), merged.Normals[merged.Indices[t]]) < 0);
        }
    }
}
