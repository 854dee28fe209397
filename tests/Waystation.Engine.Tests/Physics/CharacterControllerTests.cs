/*
 * Checks a walking character on corridors, stairs, ramps, ledges and crates, along with its speed
 * cap, ignore list, falls and teleports. Each test sets up a PhysicsScene with a floor, a
 * character and a constant walking velocity, then runs simulated time and compares the feet
 * position with a value worked out from the geometry. The walker that Walk returns counts steps
 * and ungrounded steps, which shows whether the character kept to the ground between start and
 * end. Tests that need this from a settled state run two steps and call ResetCounts first.
 */
using System.Numerics;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void A_character_walking_at_an_angle_into_a_corridor_wall_slides_along_it_without_entering_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // A corridor wall along +Z whose face is at x = 1.
        scene.Box("Wall", new Vector3(1.1f, 1.5f, 10f), new Vector3(0.2f, 3f, 30f));
        var player = scene.Character(Vector3.Zero);
        // 30° off the corridor's direction, into the wall, at 4 m/s.
        scene.Walk(player, new Vector3(MathF.Sin(MathF.PI / 6f), 0f, MathF.Cos(MathF.PI / 6f)) * 4f);

        var farthestX = 0f;
        // Into the wall it moves at 4 × sin 30° = 2 m/s, so it arrives within the first half
        // second and slides for the rest. The greatest x is kept to catch a brief entry.
        scene.RunSeconds(3f, () => farthestX = MathF.Max(farthestX, player.Transform.Position.X));

        var p = player.Transform.Position;
        Assert.True(farthestX <= 1f - player.Radius + 0.001f, "entered the wall: x reached " + farthestX);
        // It also has to end against the wall, not bounced or held away from it.
        Assert.Equal(1f - player.Radius, p.X, 2);
        // Along the wall it keeps the along-wall share of its speed.
        Assert.InRange(p.Z, 3f * 4f * MathF.Cos(MathF.PI / 6f) - 0.5f, 3f * 4f * MathF.Cos(MathF.PI / 6f) + 0.1f);
        // Pressing against the wall must not lift the character.
        Assert.Equal(0f, p.Y, 3);
        Assert.True(player.IsGrounded);
        // The flags are a bit set, so only the side bit is tested; others may be set as well, for
        // instance from the floor.
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    /// <summary>
    /// The cases vary speed on one staircase, then try a shallower and a steeper one. Every riser
    /// is below the ledge height of 0.34 m that the character can still step onto.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 10, 3f)]
    [InlineData(0.2f, 0.3f, 10, 1f)]
    [InlineData(0.2f, 0.3f, 10, 6f)]
    [InlineData(0.15f, 0.25f, 12, 3f)]
    [InlineData(0.3f, 0.35f, 8, 3f)]
    public void A_character_climbs_a_staircase_to_the_floor_above(float riser, float tread, int count, float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Returns the height of the floor above, which the character's feet must reach.
        var landing = scene.Stairs(count, riser, tread);
        var player = scene.Character(Vector3.Zero);
        player.MaxStableMoveSpeed = speed;
        var walker = scene.Walk(player, new Vector3(0f, 0f, speed));

        // Time for the 2 m before the stairs, the stairs themselves and 1.5 m beyond. In the first
        // case that is (2 + 3 + 1.5) / 3 ≈ 2.17 s.
        scene.RunSeconds((2f + count * tread + 1.5f) / speed);

        var p = player.Transform.Position;
        Assert.Equal(landing, p.Y, 3);
        // Asks for 1 m beyond the last step where full speed would give 1.5 m, so climbing may
        // cost up to half a metre.
        Assert.True(p.Z > 2f + count * tread + 1f, "stopped on the stairs at " + p);
        Assert.True(player.IsGrounded);
        // Up to two steps off the ground in the whole climb are accepted, which still rules out
        // hopping from step to step.
        Assert.True(walker.UngroundedSteps <= 2, $"left the ground for {walker.UngroundedSteps} steps on the way up");
    }

    [Fact]
    public void A_character_walks_down_a_staircase_keeping_to_the_ground_on_every_step()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var landing = scene.Stairs(10, 0.2f, 0.3f);
        // Ten treads of 0.3 m from z = 2 end at z = 5, so z = 7 is on the landing, 2 m back from
        // the top step.
        var player = scene.Character(new Vector3(0f, landing, 7f));
        var walker = scene.Walk(player, new Vector3(0f, 0f, -3f));
        scene.RunSteps(2);
        // The first two steps let the character settle; whatever they counted must not be blamed
        // on the descent.
        walker.ResetCounts();

        var lowest = float.PositiveInfinity;
        // Three seconds at 3 m/s carry it from z = 7 to about -2, past the foot of the stairs. The
        // lowest height is kept to catch a dip below the floor.
        scene.RunSeconds(3f, () => lowest = MathF.Min(lowest, player.Transform.Position.Y));

        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.Transform.Position.Z < 1f);
        // Walking down allows no step off the ground; a character that simply walked off each edge
        // and fell would fail here.
        Assert.Equal(0, walker.UngroundedSteps);
        Assert.True(lowest > -0.001f);
    }

    /// <summary>
    /// The pair at 45° shows that the limit decides and not the angle alone: with 50 it is climbed,
    /// with 40 it is not.
    /// </summary>
    [Theory]
    [InlineData(20f, 50f, true)]
    [InlineData(30f, 50f, true)]
    [InlineData(45f, 50f, true)]
    [InlineData(60f, 50f, false)]
    [InlineData(45f, 40f, false)]
    [InlineData(75f, 50f, false)]
    public void A_character_walks_up_a_ramp_within_its_slope_limit_and_is_held_back_by_a_steeper_one(float degrees, float limit, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Ramp(degrees, rise: 1.5f);
        var player = scene.Character(Vector3.Zero);
        player.SlopeLimit = limit;
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        // The highest point is kept because a character that got part of the way up and slid back
        // would look right at the end.
        var highest = 0f;
        // Four seconds at 3 m/s allow 12 m, enough to climb and come to stand on the level top.
        scene.RunSeconds(4f, () => highest = MathF.Max(highest, player.Transform.Position.Y));

        if (climbs)
        {
            Assert.Equal(1.5f, player.Transform.Position.Y, 3);
            Assert.True(player.IsGrounded);
        }
        else
        {
            // Never higher than a step's worth of the slope's foot, and back on the floor.
            Assert.True(highest <= player.StepOffset + 0.01f, "climbed to " + highest);
            Assert.True(player.Transform.Position.Z < 2.5f, "got onto the slope at " + player.Transform.Position);
        }
    }

    /// <summary>
    /// The cases lie close on both sides of the step offset: 0.34 m is still climbed and 0.4 m is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.34f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    public void A_character_steps_up_onto_a_ledge_no_higher_than_its_step_offset(float height, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The centre is at half the height, so the ledge rests on the floor and its top is at the
        // given height. It spans z = 2 to 8, so the character's 6 m of walking ends on top of it.
        scene.Box("Ledge", new Vector3(0f, height / 2f, 5f), new Vector3(4f, height, 6f));
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        scene.RunSeconds(2f);

        var p = player.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, p.Y, 3);
            Assert.True(p.Z > 3f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 3);
            // Stopped one radius before the front face at z = 2, still on the floor.
            Assert.Equal(2f - player.Radius, p.Z, 2);
        }
    }

    [Fact]
    public void A_character_walks_down_a_ramp_it_came_up_keeping_to_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Ramp(30f, rise: 1.5f);
        // Starts on the level top at the ramp's rise of 1.5 m and heads back towards -Z.
        var player = scene.Character(new Vector3(0f, 1.5f, 6f));
        var walker = scene.Walk(player, new Vector3(0f, 0f, -4f));
        scene.RunSteps(2);
        // Leaves out the steps spent settling, so the count below covers only the walk down.
        walker.ResetCounts();

        // Two seconds at 4 m/s take it from z = 6 to about -2, off the ramp and onto the floor.
        scene.RunSeconds(2f);

        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.Transform.Position.Z < 0f);
        Assert.Equal(0, walker.UngroundedSteps);
    }

    [Fact]
    public void A_character_is_stopped_by_a_crate_resting_in_its_way()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // A 1 m cube centred at y = 0.5 rests exactly on the floor, with its front face at z =
        // 2.5.
        var crate = scene.Crate(new Vector3(0f, 0.5f, 3f), new Vector3(1f), mass: 20f);
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        scene.RunSeconds(3f);

        Assert.Equal(2.5f - player.Radius, player.Transform.Position.Z, 2);
        // The crate must not be pushed: in 3 s of being walked into it stays in place to three
        // decimals.
        Assert.Equal(3f, crate.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_character_walks_through_a_collider_on_its_ignore_list_and_is_stopped_again_once_it_is_removed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Carried crate", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.5f));
        var player = scene.Character(Vector3.Zero);
        var walker = scene.Walk(player, new Vector3(0f, 0f, 3f));
        player.IgnoredColliders.Add(scene.Box("Other", new Vector3(10f, 1f, 10f), Vector3.One));
        // Added last, which the removal by index further down depends on.
        player.IgnoredColliders.Add(crate);

        // At 3 m/s this is 6 m of free walking, while a crate that blocked would hold the
        // character short of z = 1.75.
        scene.RunSeconds(2f);
        Assert.True(player.Transform.Position.Z > 5f, "the ignored crate stopped the character");

        player.IgnoredColliders.RemoveAt(player.IgnoredColliders.Count - 1);
        // Back to the start, so the second walk meets the crate from the same side under the same
        // conditions.
        player.Teleport(Vector3.Zero);
        scene.RunSeconds(2f);
        Assert.Equal(1.75f - player.Radius, player.Transform.Position.Z, 2);
        Assert.True(walker.Steps > 0);
    }

    [Fact]
    public void A_character_with_a_maximum_move_speed_of_zero_stands_still()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(3f, 0f, 3f));
        scene.RunSeconds(0.5f);
        var stopAt = player.Transform.Position;
        // Proves that the walk had begun, so the standstill below comes from the new limit.
        Assert.True(stopAt.Z > 0.5f);

        // Set in mid-walk: position and reported velocity both have to stop, though the walker
        // still asks for movement.
        player.MaxStableMoveSpeed = 0f;
        scene.RunSeconds(1f);

        Assert.True(Vector3.Distance(stopAt, player.Transform.Position) < 1e-5f, $"moved from {stopAt} to {player.Transform.Position}");
        Assert.True(player.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void The_walking_speed_is_capped_at_the_maximum_stable_move_speed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Character(Vector3.Zero);
        // Only a fifth of the requested 10 m/s is allowed, so one second gives 2 m.
        player.MaxStableMoveSpeed = 2f;
        scene.Walk(player, new Vector3(0f, 0f, 10f));

        scene.RunSeconds(1f);

        Assert.Equal(2f, player.Transform.Position.Z, 2);
        Assert.Equal(2f, player.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    public void A_character_never_passes_through_a_thin_wall_however_fast_it_walks(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.1f));
        var player = scene.Character(Vector3.Zero);
        // Without this the cap could hold the character below the speed under test.
        player.MaxStableMoveSpeed = speed;
        scene.Walk(player, new Vector3(0f, 0f, speed));

        var farthest = 0f;
        scene.RunSeconds(1f, () => farthest = MathF.Max(farthest, player.Transform.Position.Z));

        // The face is at 3 - 0.1 / 2 = 2.95. The sampled maximum gets 1 mm of tolerance, and the
        // final place must match to three decimals, so stopping early fails as well.
        Assert.True(farthest <= 2.95f - player.Radius + 0.001f, "into the wall: " + farthest);
        Assert.Equal(2.95f - player.Radius, player.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    public void A_character_falling_fast_onto_a_thin_floor_lands_on_it(float speed)
    {
        using var scene = new PhysicsScene();
        // The floor is only 0.1 m thick; at fifty steps a second, a fall of 40 m/s covers 0.8 m a
        // step and could jump over it.
        scene.Floor(top: 0f, thickness: 0.1f);
        var player = scene.Character(new Vector3(0f, 6f, 0f));
        player.VerticalSpeed = -speed;
        scene.Walk(player, Vector3.Zero);

        var lowest = float.PositiveInfinity;
        // Keeps the lowest height, so sinking in and being lifted out again does not go unnoticed.
        scene.RunSeconds(1f, () => lowest = MathF.Min(lowest, player.Transform.Position.Y));

        Assert.True(lowest >= -0.001f, "into the floor: " + lowest);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void Trigger_volumes_do_not_stop_a_character()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Lies across the path from z = 2.5 to 3.5; being a trigger, it must not cost the
        // character any of its 6 m.
        scene.Box("Volume", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f)).IsTrigger = true;
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        scene.RunSeconds(2f);

        Assert.Equal(6f, player.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_character_in_the_air_falls_and_lands_on_the_floor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Character(new Vector3(0f, 3f, 0f));
        scene.Walk(player, Vector3.Zero);

        // Checked while still falling, to show that IsGrounded starts out false and the speed
        // builds up.
        scene.RunSteps(10);
        Assert.False(player.IsGrounded);
        Assert.True(player.Velocity.Y < -1f);

        scene.RunSeconds(2f);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.IsGrounded);
        // Landing must also end the fall speed, not just the movement.
        Assert.Equal(0f, player.VerticalSpeed, 1);
    }

    [Fact]
    public void A_teleported_character_stands_at_the_new_place_without_its_old_fall_speed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Setting the position replaces the one Floor chose: the centre at 4.9 with half of 0.2
        // above it gives a top at y = 5.
        scene.Floor(top: 5f, thickness: 0.2f, width: 4f).Transform.Position = new Vector3(20f, 4.9f, 0f);
        var player = scene.Character(new Vector3(0f, 8f, 0f));
        scene.Walk(player, Vector3.Zero);
        scene.RunSteps(30);
        // Confirms that a real fall speed exists before the teleport, which then has to discard
        // it.
        Assert.True(player.VerticalSpeed < -3f);

        player.Teleport(new Vector3(20f, 5f, 0f));
        scene.RunSteps(5);

        // An exact match after five steps: the character neither sinks, bounces nor drifts from
        // where it was put.
        Assert.Equal(new Vector3(20f, 5f, 0f), player.Transform.Position);
        Assert.True(player.IsGrounded);
    }
}
