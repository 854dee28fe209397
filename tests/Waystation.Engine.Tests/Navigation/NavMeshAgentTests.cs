/*
 * Walks agents over the small mesh of NavFixture and checks where they stop, that they stay on the
 * surface and that they keep apart. A test places its agents, steps the kernel once, hands out
 * destinations and then steps frame by frame. It goes on until HasPath turns false where only the
 * end matters, or for a fixed number of frames where something must hold in each of them. The
 * frame limits make a stuck agent fail an assertion instead of looping for ever.
 */
using System.Numerics;
using Waystation.Engine.Navigation;

namespace Waystation.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Theory]
    // Through the doorway into room B.
    [InlineData(1f, 1f, 1f, 0f, 12f, 0f)]
    // Round the corridor's corner, stopping short.
    [InlineData(1f, 1f, 11.5f, 0f, 18f, 0.5f)]
    // Up the ramp onto the upper floor.
    [InlineData(5f, 2f, 10f, 3f, 28f, 0.3f)]
    public void An_agent_walks_to_its_destination_stops_within_the_stopping_distance_and_has_nothing_left_to_walk(float x, float z, float tx, float ty, float tz, float stopping)
    {
        using var f = new NavFixture();
        var agent = f.Agent(new Vector3(x, 0f, z));
        agent.StoppingDistance = stopping;
        var target = new Vector3(tx, ty, tz);
        f.Kernel.Step();

        Assert.True(agent.SetDestination(target));
        // Guards the loop below: with no path it would not run at all, and HasPath would be false
        // from the start. The cases lie at least 11 m from their targets, so 5 m is well inside.
        Assert.True(agent.RemainingDistance > 5f);
        for (var i = 0; i < 60 * 30 && agent.HasPath; i++)
            f.Kernel.Step();

        Assert.False(agent.HasPath, $"the agent was still walking at {agent.Transform.Position}");
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0f, stopping + 0.01f);
    }

    [Fact]
    public void A_ground_floor_agent_sent_upstairs_walks_to_the_foot_of_the_ramp_and_stops_there()
    {
        using var f = new NavFixture();
        var agent = f.Agent(new Vector3(2f, 0f, 2f), typeIndex: 0);
        f.Kernel.Step();

        // SetDestination succeeds even though the target cannot be reached; only PathStatus tells
        // that the way falls short.
        Assert.True(agent.SetDestination(new Vector3(12f, 3f, 28f)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        for (var i = 0; i < 60 * 30 && agent.HasPath; i++)
            f.Kernel.Step();

        // The ground-only type may not enter the ramp, so the nearest ground to the target at x
        // 12, z 28 is the corridor's end at x 12, z 20.
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(12f, 0f, 20f)) < 0.01f, $"the agent stopped at {agent.Transform.Position}");
    }

    [Theory]
    // Straight at the wall between the rooms, at the wall beyond room A, and at the ramp's side.
    [InlineData(1f, 1f, 1f, 0f, 12f)]
    [InlineData(3f, 3f, -8f, 0f, 3f)]
    [InlineData(11.5f, 19f, 11.5f, 3f, 29f)]
    public void An_agent_pushed_off_its_way_never_leaves_the_mesh_and_stands_on_the_surface_under_it(float x, float z, float tx, float ty, float tz)
    {
        using var f = new NavFixture();
        var agent = f.Agent(new Vector3(x, 0f, z), speed: 3f);
        // A standing agent right on the way, so the walker is shoved aside into the walls.
        var blocker = f.Agent(new Vector3(x + 0.3f, 0f, z + 1f));
        blocker.Enabled = false;
        f.Kernel.Step();
        agent.SetDestination(new Vector3(tx, ty, tz));

        // The loop does not stop when the path ends, so the frames spent standing afterwards are
        // checked as well.
        for (var i = 0; i < 60 * 15; i++)
        {
            f.Kernel.Step();
            var p = agent.Transform.Position;
            // The distance is taken in three dimensions, so an agent at the wrong height on the
            // ramp counts as off the mesh too.
            Assert.True(f.OffMesh(p) < 1e-3f, $"frame {i}: the agent stood off the mesh at {p}");
        }
        Assert.Equal(new Vector3(x + 0.3f, 0f, z + 1f), blocker.Transform.Position);
    }

    [Fact]
    public void Agents_walking_in_a_line_through_the_doorway_never_overlap_and_all_get_there()
    {
        using var f = new NavFixture();
        var agents = new List<NavMeshAgent>();
        // The line stands 0.7 m apart at z 5, 4.3, 3.6 and 2.9 with speeds 1.4, 1.7, 2 and 2.3:
        // each agent is faster than the one ahead and would run into it without avoidance.
        for (var i = 0; i < 4; i++)
            agents.Add(f.Agent(new Vector3(4.5f, 0f, 5f - i * 0.7f), speed: 1.4f + i * 0.3f));
        f.Kernel.Step();
        // The targets lie 1.2 m apart, from x 1 to x 4.6, so that the agents do not compete for
        // one spot at the end.
        for (var i = 0; i < agents.Count; i++)
            agents[i].SetDestination(new Vector3(1f + i * 1.2f, 0f, 11f));

        for (var frame = 0; frame < 60 * 20; frame++)
        {
            f.Kernel.Step();
            AssertApart(agents, frame);
        }
        Assert.All(agents, a => Assert.False(a.HasPath, $"an agent was still walking at {a.Transform.Position}"));
    }

    [Fact]
    public void Two_agents_meeting_head_on_pass_each_other_without_overlapping()
    {
        using var f = new NavFixture();
        var east = f.Agent(new Vector3(0.5f, 0f, 3f));
        var west = f.Agent(new Vector3(5.5f, 0f, 3f));
        f.Kernel.Step();
        // Each one's target is the other's start on the same line, z 3, so neither arrives unless
        // somebody steps aside.
        east.SetDestination(new Vector3(5.5f, 0f, 3f));
        west.SetDestination(new Vector3(0.5f, 0f, 3f));

        for (var frame = 0; frame < 60 * 10; frame++)
        {
            f.Kernel.Step();
            AssertApart([east, west], frame);
        }
        Assert.True(Vector3.Distance(east.Transform.Position, new Vector3(5.5f, 0f, 3f)) < 0.05f, $"east ended at {east.Transform.Position}");
        Assert.True(Vector3.Distance(west.Transform.Position, new Vector3(0.5f, 0f, 3f)) < 0.05f, $"west ended at {west.Transform.Position}");
    }

    private static void AssertApart(List<NavMeshAgent> agents, int frame)
    {
        // Starting j after i takes each pair once and never an agent with itself. The centres must
        // be the two radii apart less 2 cm of slack: radii of 0.25 m would need at least 0.48 m.
        for (var i = 0; i < agents.Count; i++)
            for (var j = i + 1; j < agents.Count; j++)
            {
                var d = Vector2.Distance(Flat(agents[i]), Flat(agents[j]));
                Assert.True(d >= agents[i].Radius + agents[j].Radius - 0.02f, $"frame {frame}: agents {i} and {j} overlap, {d:0.00} m apart");
            }
    }

    /// <summary>
    /// Height is dropped, so the gap is the one seen from above; the vector's Y holds the world's
    /// Z.
    /// </summary>
    private static Vector2 Flat(NavMeshAgent a) => new(a.Transform.Position.X, a.Transform.Position.Z);
}
