using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>Merged scenery is darker where solid scenery crowds it (a crate in a room's corner) and keeps its colour in the open.</summary>
public sealed class AmbientOcclusionTests
{
    private static readonly Rgba Paint = new(200, 180, 160);

    [Theory]
    // The floor's corner, under the crate standing in it.
    [InlineData(-6f, 0f, -6f, true)]
    // The floor's edge along one wall, away from the crate.
    [InlineData(-6f, 0f, 0f, true)]
    // The open middle of the floor, metres from anything.
    [InlineData(0f, 0f, 0f, false)]
    // The tops of the walls, under the open sky.
    [InlineData(-6.2f, 3f, 6f, false)]
    public void A_crate_in_a_corner_darkens_the_corner_and_leaves_the_open_floor_and_sky_lit(float x, float y, float z, bool darker)
    {
        using var kernel = new TestKernel();
        // A 12 m floor whose top is at 0, walls along its west and south sides, a 1 m crate in their corner.
        Solid("Floor", "tiles", new Vector3(-6f, -0.2f, -6f), new Vector3(6f, 0f, 6f));
        Solid("WestWall", "plaster", new Vector3(-6.2f, -0.2f, -6.2f), new Vector3(-6f, 3f, 6f));
        Solid("SouthWall", "plaster", new Vector3(-6.2f, -0.2f, -6.2f), new Vector3(6f, 3f, -6f));
        Solid("Crate", "wood", new Vector3(-6f, 0f, -6f), new Vector3(-5f, 1f, -5f));
        // A lamp over the room: its floor is cut into vertices a metre and a half apart, as a lit room's is.
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(0f, 2.5f, 0f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Range = 20f });
        var merged = new List<Mesh>();
        var batcher = new StaticBatcher(mesh =>
        {
            merged.Add(mesh);
            return null;
        });

        batcher.Reset(RenderScene.Current);

        var colour = ColourFacingUpAt(merged, new Vector3(x, y, z));
        if (darker)
            Assert.True(colour.R < Paint.R * 0.9f, $"the floor at ({x}, {z}) kept {colour} though scenery crowds it");
        else
            Assert.Equal(Paint, colour);
    }

    private static void Solid(string name, string texture, Vector3 min, Vector3 max)
    {
        var go = new GameObject(name);
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(max - min, Matrix4x4.Identity).Build(),
            Material = new Material(name, Paint) { Texture = texture },
            Static = true,
        });
    }

    private static Rgba ColourFacingUpAt(List<Mesh> meshes, Vector3 point)
    {
        foreach (var mesh in meshes)
            for (var i = 0; i < mesh.Positions.Length; i++)
                if (Vector3.Distance(mesh.Positions[i], point) < 1e-3f && mesh.Normals[i].Y > 0.9f)
                    return mesh.Colors[i];
        throw new Xunit.Sdk.XunitException($"no merged vertex facing up at {point}");
    }
}
