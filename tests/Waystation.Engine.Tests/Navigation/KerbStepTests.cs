using System.Numerics;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Navigation;

/// <summary>
/// A walker at a slow pace steps up (and down) a kerb: a frame's walk is a few centimetres and the
/// kerb 15, so the surface it steps onto must win over the one it stands on, seen from above.
/// </summary>
public class KerbStepTests
{
    [Theory]
    [InlineData(1f, 0f, 3.5f, 0.15f)]
    [InlineData(3.5f, 0.15f, 1f, 0f)]
    public void A_slow_walker_steps_over_a_kerb_and_gets_there(float fromX, float fromY, float toX, float toY)
    {
        using var kernel = new TestKernel();
        var world = NavigationWorld.Install(kernel.Kernel);
        world.Mesh = new NavMesh(
        [
            new NavPolygon([new(0f, 0f, 0f), new(0f, 0f, 2f), new(2f, 0f, 2f), new(2f, 0f, 0f)], 0),
            new NavPolygon([new(2f, 0.15f, 0f), new(2f, 0.15f, 2f), new(4f, 0.15f, 2f), new(4f, 0.15f, 0f)], 0),
        ]);
        world.SetAgentTypes([new NavAgentType(0, "Walker", 1)]);
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(fromX, fromY, 1f);
        var agent = go.AddComponent(new NavMeshAgent { Speed = 1.5f });
        kernel.Step();
        var target = new Vector3(toX, toY, 1f);

        Assert.True(agent.SetDestination(target));
        for (var i = 0; i < 60 * 10 && agent.HasPath; i++)
            kernel.Step();

        Assert.True(Vector3.Distance(agent.Transform.Position, target) < 0.01f, $"the walker stopped at {agent.Transform.Position}");
    }
}
