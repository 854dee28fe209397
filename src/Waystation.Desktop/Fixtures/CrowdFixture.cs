using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Agents;
using Waystation.Game.Core;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "crowd": the game world on a busy day, for measuring and looking at people and cars. Fifty people
/// walk the sidewalk, the motel's walkway, the office apron, the store's front and the lot, each with
/// a character controller (six of them stand a long while at each spot); twenty cars: eight driving
/// the road both ways, six circling the lot and stopping together now and then, six parked in the
/// motel's and the store's places. Seen from above the road, looking over the lot.
/// </summary>
public static class CrowdFixture
{
    public const string Name = "crowd";

    public const int People = 50, Cars = 20;

    /// <summary>Where people walk: patches of the site (x and z from, x and z to), the ground's height, and how many walk there.</summary>
    private static readonly (Vector2 Min, Vector2 Max, float Height, int Count)[] Patches =
    [
        (new(-30f, -7.7f), new(40f, -6.3f), Walk, 14),
        (new(-8.8f, 24.3f), new(9f, 25.7f), Walk, 9),
        (new(-21.5f, 18.5f), new(-10.5f, 21.5f), Walk, 6),
        (new(16.5f, 8.3f), new(41.5f, 9.7f), Walk, 9),
        (new(-8.5f, 12f), new(1.2f, 17f), Asphalt, 6),
        (new(-20f, -5f), new(-7f, -1f), Asphalt, 6),
    ];

    /// <summary>Registers the crowd to be staged once the game world is built.</summary>
    public static void Open(Kernel kernel) =>
        kernel.Scenes.Loaded += scene =>
        {
            if (scene == SceneIndex.GameWorld)
                Stage(Kernel.Current.Random);
        };

    public static void Stage(RandomSource random)
    {
        var root = new GameObject("Crowd");
        var person = 0;
        foreach (var (min, max, height, count) in Patches)
            for (var i = 0; i < count; i++, person++)
            {
                var go = PersonBuilder.Build("Walker" + person, PersonLook.Pick(random), root.Transform);
                var at = new Vector3(random.Range(min.X, max.X), height + 0.02f, random.Range(min.Y, max.Y));
                go.Transform.SetPositionAndRotation(at, Euler.FromDegrees(0f, random.Range(0f, 360f), 0f));
                go.AddComponent(new CharacterController { Radius = 0.28f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
                // Every eighth person stands about for a good while at each spot.
                go.AddComponent(new CrowdWalker { AreaMin = min, AreaMax = max, Speed = random.Range(1.0f, 1.5f), Loiter = person % 8 == 3 ? random.Range(8f, 12f) : 0f });
            }

        var paint = 0;
        Rgba NextPaint() => AgentColors.Paints[paint++ % AgentColors.Paints.Length];
        // The road both ways: lanes longer than the site, cars wrapping round at the far ends.
        var eastbound = new LoopPath([new(-RoadEnd, 0f, EastboundLane), new(RoadEnd, 0f, EastboundLane)], 0f, closed: false);
        var westbound = new LoopPath([new(RoadEnd, 0f, WestboundLane), new(-RoadEnd, 0f, WestboundLane)], 0f, closed: false);
        for (var i = 0; i < 4; i++)
        {
            Drive(root, "RoadCarEast" + i, NextPaint(), new CrowdDriver { Path = eastbound, Speed = 13f, StartAt = i * eastbound.Length / 4f + 20f });
            Drive(root, "RoadCarWest" + i, NextPaint(), new CrowdDriver { Path = westbound, Speed = 12f, StartAt = i * westbound.Length / 4f + 50f });
        }
        // A loop through the lot: along the front aisle, up the motel lot's east side, back down its west side.
        var lot = new LoopPath([new(3f, 0f, -3.5f), new(12f, 0f, -3.5f), new(12f, 0f, 16f), new(3f, 0f, 16f)], 3f, closed: true);
        for (var i = 0; i < 6; i++)
            Drive(root, "LotCar" + i, NextPaint(), new CrowdDriver { Path = lot, Speed = 4.5f, StartAt = i * lot.Length / 6f, StopEvery = 9f, StopFor = 4f });
        // Parked in the motel's and the store's places, nose in.
        foreach (var (x, z) in new[] { (-4.5f, 21f), (1.5f, 21f), (7.5f, 21f), (27f, 5f), (33f, 5f), (39f, 5f) })
            CarBuilder.Build("ParkedCar" + paint, NextPaint(), root.Transform).Transform.Position = new Vector3(x, Asphalt, z);

        var eye = new GameObject("Viewpoint crowd");
        eye.Transform.SetPositionAndRotation(new Vector3(6f, 17f, -27f), Euler.LookRotation(new Vector3(6f, 0f, 10f) - new Vector3(6f, 17f, -27f), Vector3.UnitY));
        var camera = eye.AddComponent<Camera>();
        camera.Depth = 1000;
        camera.FieldOfView = 75f;
    }

    private static void Drive(GameObject root, string name, Rgba paint, CrowdDriver driver)
    {
        var car = CarBuilder.Build(name, CarStyles.ForName(name), paint, root.Transform);
        var (position, direction) = driver.Path.At(driver.StartAt);
        car.Transform.SetPositionAndRotation(position, Euler.LookRotation(direction, Vector3.UnitY));
        car.AddComponent(driver);
    }
}
