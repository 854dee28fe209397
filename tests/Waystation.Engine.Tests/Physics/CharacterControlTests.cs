/*
 * Checks how a character moves against floors, walls, triggers and ignored colliders. Each test
 * builds a PhysicsScene with a floor, places a character, gives it a constant walking velocity
 * through Walk, and lets simulated time pass with RunSteps or RunSeconds. Positions are those of
 * the feet, so standing on the floor means y = 0, and stopping at a wall means its face less the
 * radius. Where a brief overshoot matters, a callback given to RunSeconds samples the position
 * along the way instead of trusting only the end.
 */
using System.Numerics;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class CharacterControlTests
{
    [Fact]
    public void A_character_walks_through_a_collider_on_its_ignore_list_and_is_stopped_again_once_it_is_removed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Carried crate", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.5f));
        var player = scene.Character(Vector3.Zero);
        var walker = scene.Walk(player, new Vector3(0f, 0f, 3f));
        // A collider far from the path goes in first, so the crate is the last entry and the list
        // is never empty when it is removed.
        player.IgnoredColliders.Add(scene.Box("Other", new Vector3(10f, 1f, 10f), Vector3.One));
        player.IgnoredColliders.Add(crate);

        scene.RunSeconds(2f);
        // Two seconds at 3 m/s make 6 m, well past the crate, which spans z = 1.75 to 2.25.
        Assert.True(player.Transform.Position.Z > 5f, "the ignored crate stopped the character");

        // Removes the crate by its place at the end of the list; the other collider stays ignored.
        player.IgnoredColliders.RemoveAt(player.IgnoredColliders.Count - 1);
        player.Teleport(Vector3.Zero);
        scene.RunSeconds(2f);
        // The crate's front face is at 2 - 0.25 = 1.75, and the character's centre stops one
        // radius before it.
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
        // Shows that the character did walk before the limit was set, so standing still later is
        // the limit's doing.
        Assert.True(stopAt.Z > 0.5f);

        // The walker goes on asking for its old velocity; the cap alone has to hold the character.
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
        player.MaxStableMoveSpeed = 2f;
        scene.Walk(player, new Vector3(0f, 0f, 10f));

        scene.RunSeconds(1f);

        // Asked for 10 m/s and capped at 2, it covers 2 m in the second.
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
        // The cap is raised to the tested speed, so that it does not slow the character and make
        // the case easier.
        player.MaxStableMoveSpeed = speed;
        scene.Walk(player, new Vector3(0f, 0f, speed));

        var farthest = 0f;
        // Keeps the greatest z seen, since a character that entered the wall and was pushed back
        // out would still end in the right place.
        scene.RunSeconds(1f, () => farthest = MathF.Max(farthest, player.Transform.Position.Z));

        // The near face is at 3 - 0.05 = 2.95. At fifty steps a second, 40 m/s is 0.8 m a step,
        // eight times the wall's thickness, so checking only end positions could miss it.
        Assert.True(farthest <= 2.95f - player.Radius + 0.001f, "into the wall: " + farthest);
        Assert.Equal(2.95f - player.Radius, player.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    public void A_character_falling_fast_onto_a_thin_floor_lands_on_it(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor(top: 0f, thickness: 0.1f);
        var player = scene.Character(new Vector3(0f, 6f, 0f));
        // The fall starts at full speed instead of building up, so the floor of 0.1 m is met by
        // long steps.
        player.VerticalSpeed = -speed;
        // A zero velocity leaves only the vertical motion.
        scene.Walk(player, Vector3.Zero);

        var lowest = float.PositiveInfinity;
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
        // The volume spans z = 2.5 to 3.5, right across the path; at 3 m/s for 2 s the character
        // must still cover the full 6 m.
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

        // Few enough steps that it is still in the air, but enough for the fall to have gained
        // speed.
        scene.RunSteps(10);
        Assert.False(player.IsGrounded);
        Assert.True(player.Velocity.Y < -1f);

        scene.RunSeconds(2f);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(player.IsGrounded);
        Assert.Equal(0f, player.VerticalSpeed, 1);
    }

    [Fact]
    public void A_teleported_character_stands_at_the_new_place_without_its_old_fall_speed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // The platform is moved by its centre: 4.9 plus half the thickness of 0.2 puts the top at
        // 5, where the character is sent.
        scene.Floor(top: 5f, thickness: 0.2f, width: 4f).Transform.Position = new Vector3(20f, 4.9f, 0f);
        var player = scene.Character(new Vector3(0f, 8f, 0f));
        scene.Walk(player, Vector3.Zero);
        scene.RunSteps(30);
        // Makes sure there is a fall speed to lose; otherwise the test would pass without showing
        // anything.
        Assert.True(player.VerticalSpeed < -3f);

        player.Teleport(new Vector3(20f, 5f, 0f));
        scene.RunSteps(5);

        // Compared without tolerance: any leftover speed or settling would show up here.
        Assert.Equal(new Vector3(20f, 5f, 0f), player.Transform.Position);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void A_character_lifted_out_of_a_floor_it_had_sunk_into_does_not_end_with_its_head_in_a_shelf_beside_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Above the reach of the move as it starts (sunk, the head is at 1.2 m), but in the way once lifted to stand on the floor.
        scene.Box("Shelf", new Vector3(0.65f, 1.7f, 0f), new Vector3(0.7f, 0.2f, 2f));
        // The feet start 0.6 m below the floor's top. With the head at 1.2 m the height is 1.8 m,
        // so after the lift the head reaches the shelf, which spans y = 1.6 to 1.8.
        var player = scene.Character(new Vector3(0f, -0.6f, 0f));
        scene.Walk(player, new Vector3(0f, 0f, 0.5f));

        // One step only, so the lift and the avoidance of the shelf must both happen within the
        // same move.
        scene.RunSteps(1);

        var feet = player.Transform.Position;
        Assert.InRange(feet.Y, -0.01f, 0.05f);
        var touching = new List<Collider>();
        // The two points are the centres of the capsule's end balls, one radius in from feet and
        // head. The radius is reduced by 2 mm so that merely touching a surface does not count as
        // being inside it.
        scene.World.OverlapCapsule(feet + new Vector3(0f, player.Radius, 0f), feet + new Vector3(0f, player.Height - player.Radius, 0f), player.Radius - 0.002f, touching);
        // The query may find the character's own collider, which must not count.
        touching.Remove(player);
        Assert.True(touching.Count == 0, "ended inside " + string.Join(", ", touching.Select(c => c.GameObject.Name)) + " at " + feet);
    }
}
