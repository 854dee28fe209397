using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class CrowdContactTests
{
    /// <summary>Deeper than this after a step counts as walking into a car.</summary>
    private const float Tolerance = 0.005f;

    /// <summary>In a jam a walker pushed out of one neighbour may end a step a little way into another; this much is a squeeze, not walking through.</summary>
    private const float Squeeze = 0.05f;

    [Fact]
    public void Two_crowds_crossing_through_one_square_never_end_a_step_with_two_walkers_inside_each_other()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var eastward = new List<CharacterController>();
        var northward = new List<CharacterController>();
        for (var i = 0; i < 12; i++)
        {
            // Two blocks of four abreast, three deep, meeting at right angles in the middle.
            var across = -2.25f + i % 4 * 1.5f;
            var back = -8f - i / 4 * 1.5f;
            eastward.Add(scene.Character(new Vector3(back, 0f, across), "Guest"));
            scene.Walk(eastward[^1], new Vector3(1.4f, 0f, 0f));
            northward.Add(scene.Character(new Vector3(across + 0.4f, 0f, back), "Guest"));
            scene.Walk(northward[^1], new Vector3(0f, 0f, 1.4f));
        }
        var crowd = eastward.Concat(northward).ToList();
        var deepest = 0f;

        scene.RunSeconds(16f, () =>
        {
            for (var a = 0; a < crowd.Count; a++)
                for (var b = a + 1; b < crowd.Count; b++)
                    if (Narrowphase.Penetrate(crowd[a].Shape, crowd[b].Shape, out var contact))
                        deepest = MathF.Max(deepest, contact.Depth);
        });

        Assert.True(deepest < Squeeze, $"two walkers ended a step {deepest:0.000} m inside each other");
        // They did meet and push past one another: most came out on the far side.
        var gotAcross = eastward.Count(w => w.Transform.Position.X > 3f) + northward.Count(w => w.Transform.Position.Z > 3f);
        Assert.True(gotAcross >= 16, $"only {gotAcross} of 24 walkers got across, so little was tested");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void A_walker_heading_into_the_side_of_a_car_stops_against_it_whether_the_car_stands_or_drives_past(float carSpeed)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var go = new GameObject("Car");
        var car = go.AddComponent<BoxCollider>();
        car.Size = new Vector3(1.8f, 1.4f, 4.2f);
        car.Center = new Vector3(0f, 0.7f, 0f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var walker = scene.Character(new Vector3(-3f, 0f, 0f), "Guest");
        scene.Walk(walker, new Vector3(1.4f, 0f, 0f));
        var deepest = 0f;
        var farthest = float.NegativeInfinity;

        scene.RunSeconds(3f, () =>
        {
            if (Narrowphase.Penetrate(walker.Shape, car.Shape, out var contact))
                deepest = MathF.Max(deepest, contact.Depth);
            farthest = MathF.Max(farthest, walker.Transform.Position.X);
            go.Transform.Position += new Vector3(0f, 0f, carSpeed * PhysicsScene.Step);
        });

        Assert.True(deepest < Tolerance, $"the walker ended a step {deepest:0.000} m inside the car");
        // Its capsule (0.4 m radius) comes up against the car's side at x = -0.9.
        Assert.InRange(farthest, -1.35f, -1.25f);
    }
}
