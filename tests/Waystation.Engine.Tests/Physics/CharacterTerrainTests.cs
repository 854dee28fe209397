/*
 * Walks a character through small scenes of floor, walls, stairs, ramps, ledges or a crate, and
 * checks where it ends up and whether it kept to the ground. Every test builds its own scene,
 * gives the character a constant velocity through Walk, steps the simulation, then reads the
 * character's state. Expected positions follow from box faces, the character's radius, and speed
 * times time, so a changed size, speed or duration usually means changing the asserted numbers
 * too. A character's Position is at its feet: Y equals the height of the surface it stands on.
 */
using System.Numerics;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class CharacterTerrainTests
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

        // Tracked over the whole run, because the final position alone would miss a brief dip into
        // the wall.
        var farthestX = 0f;
        scene.RunSeconds(3f, () => farthestX = MathF.Max(farthestX, player.Transform.Position.X));

        var p = player.Transform.Position;
        Assert.True(farthestX <= 1f - player.Radius + 0.001f, "entered the wall: x reached " + farthestX);
        // Position is on the character's axis, so touching the face at x = 1 leaves it one radius
        // short.
        Assert.Equal(1f - player.Radius, p.X, 2);
        // Along the wall it keeps the along-wall share of its speed.
        Assert.InRange(p.Z, 3f * 4f * MathF.Cos(MathF.PI / 6f) - 0.5f, 3f * 4f * MathF.Cos(MathF.PI / 6f) + 0.1f);
        Assert.Equal(0f, p.Y, 3);
        Assert.True(player.IsGrounded);
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
    }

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
        var landing = scene.Stairs(count, riser, tread);
        var player = scene.Character(Vector3.Zero);
        player.MaxStableMoveSpeed = speed;
        var walker = scene.Walk(player, new Vector3(0f, 0f, speed));

        // Time to cover 2 m of floor, the treads and 1.5 m more. Ten treads of 0.3 m at 3 m/s give
        // 6.5 m, about 2.17 s; the check below asks for z past 6, leaving half a metre for delays
        // on the steps.
        scene.RunSeconds((2f + count * tread + 1.5f) / speed);

        var p = player.Transform.Position;
        Assert.Equal(landing, p.Y, 3);
        Assert.True(p.Z > 2f + count * tread + 1f, "stopped on the stairs at " + p);
        Assert.True(player.IsGrounded);
        Assert.True(walker.UngroundedSteps <= 2, $"left the ground for {walker.UngroundedSteps} steps on the way up");
    }

    [Fact]
    public void A_character_walks_down_a_staircase_keeping_to_the_ground_on_every_step()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var landing = scene.Stairs(10, 0.2f, 0.3f);
        var player = scene.Character(new Vector3(0f, landing, 7f));
        var walker = scene.Walk(player, new Vector3(0f, 0f, -3f));
        // Lets the character settle on the landing first, so ungrounded steps from its placement
        // don't count against the descent.
        scene.RunSteps(2);
        walker.ResetCounts();

        // The lowest height shows a momentary sink through the floor that the final height would
        // hide.
        var lowest = float.PositiveInfinity;
        scene.RunSeconds(3f, () => lowest = MathF.Min(lowest, player.Transform.Position.Y));

        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.Transform.Position.Z < 1f);
        Assert.Equal(0, walker.UngroundedSteps);
        Assert.True(lowest > -0.001f);
    }

    /// <summary>
    /// The two 45° rows differ only in the limit, so they show that SlopeLimit decides the outcome
    /// and not the angle alone.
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

        var highest = 0f;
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
    /// The rows at 0.34 and 0.4 bracket the character's default step offset, so changing that
    /// default can flip them.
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
        // Centred at half its height, the ledge rests on the floor; its front face is at z = 5 - 3
        // = 2 and its back at z = 8.
        scene.Box("Ledge", new Vector3(0f, height / 2f, 5f), new Vector3(4f, height, 6f));
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        // At 3 m/s this covers at most 6 m, so a character that climbs is still on the ledge when
        // its height is checked.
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
            Assert.Equal(2f - player.Radius, p.Z, 2);
        }
    }

    [Fact]
    public void A_character_walks_down_a_ramp_it_came_up_keeping_to_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Ramp(30f, rise: 1.5f);
        var player = scene.Character(new Vector3(0f, 1.5f, 6f));
        var walker = scene.Walk(player, new Vector3(0f, 0f, -4f));
        scene.RunSteps(2);
        walker.ResetCounts();

        // 8 m of travel from z = 6 would end near z = -2, well past the ramp and onto the floor.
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
        var crate = scene.Crate(new Vector3(0f, 0.5f, 3f), new Vector3(1f), mass: 20f);
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        scene.RunSeconds(3f);

        // The crate is 1 m wide and centred at z = 3, so its near face is at 2.5.
        Assert.Equal(2.5f - player.Radius, player.Transform.Position.Z, 2);
        // The crate has a body and could move, so this checks that walking into it for the rest of
        // the run doesn't push it.
        Assert.Equal(3f, crate.Transform.Position.Z, 3);
    }
}
