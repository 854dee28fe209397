using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "bench": a site-sized load for measuring — about 61,000 static triangles in nine materials
/// spread over 140 × 140 m, plus 200 moving cubes with blob shadows, all in view from above the field.
/// </summary>
public static class BenchFixture
{
    public const int MovingCubes = 200;

    public static void Build()
    {
        Sun(new Vector3(50, 30, 0));
        Lamp(new Vector3(0, 4, 0), "#ffd9a0", 20f, 0.8f);
        Box("Ground", new Vector3(0, -0.1f, 0), new Vector3(160, 0.2f, 160), Material("ground", "#7b8a5a", "grass", 0.25f));
        string[] textures = ["wood", "tiles", "asphalt", "concrete", "plaster", "carpet", "metal", "checker", "white"];
        string[] colours = ["#b7844f", "#d8d8d0", "#55575c", "#b9b6ae", "#e9dfcc", "#8a4b5a", "#9aa3ad", "#c0c0c0", "#e0c060"];
        var materials = textures.Select((t, i) => Material("bench " + t, colours[i], t)).ToArray();
        var random = Kernel.Current.Random;
        // 16-sided columns are 64 triangles each: 950 of them make about 61,000.
        for (var i = 0; i < 950; i++)
        {
            var x = random.Range(-70f, 70f);
            var z = random.Range(-70f, 70f);
            Cylinder("Column", new Vector3(x, 0, z), random.Range(0.3f, 0.9f), random.Range(1f, 6f), materials[i % materials.Length], segments: 16);
        }
        var cube = Material("moving", "#e74c3c", "wood");
        for (var i = 0; i < MovingCubes; i++)
        {
            var angle = MathF.Tau * i / MovingCubes;
            var radius = 10f + i % 10 * 5f;
            var box = Box("Mover", new Vector3(MathF.Sin(angle) * radius, 1 + i % 3, MathF.Cos(angle) * radius), new Vector3(1, 1, 1), cube, isStatic: false);
            box.GetComponent<MeshRenderer>()!.BlobShadow = true;
            box.AddComponent<Spinner>().Bob = 0.5f;
        }
        Camera(new Vector3(0, 55, -95), new Vector3(0, 0, 5), 60f);
    }
}
