/*
 * Throws crates where they could be lost, off the floor's edge or through a wall, and checks that
 * they end up within the player's reach. Each test picks the crate up through the fixture, looks
 * level ahead, taps to throw, lets the physics run, and then judges the collider's world bounds
 * instead of the object's position. The floor's top is at height 0, so a resting crate has its
 * lowest point near 0.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class ThrowSafetyTests
{
    private static GameObject Wall(float z, float thickness = 0.1f)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, z);
        wall.AddComponent(new BoxCollider { Size = new Vector3(8f, 3f, thickness) });
        return wall;
    }

    [Fact]
    public void A_crate_thrown_off_the_edge_of_the_world_comes_back_to_where_the_player_stood()
    {
        // A 4 m floor ends 2 m from the player, close enough for an ordinary throw to cross the
        // edge.
        using var f = new InteractionFixture(floorSize: 4f);
        var crate = f.PickUpCrate(new Vector3(0f, 0f, 1.2f));
        f.LookAtNothing();
        f.TapOnce();

        var lowest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            f.Game.Step();
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
        }
        // Without this, a crate that never left the floor would pass the checks below.
        Assert.True(lowest < -1f, $"the crate should have fallen off the floor (lowest {lowest})");
        var box = crate.GetComponent<BoxCollider>()!.Bounds;
        Assert.InRange(box.Min.Y, -0.05f, 0.05f);
        Assert.True(new Vector2(box.Center.X, box.Center.Z).Length() < 1f, $"the crate came back to {box.Center}, not beside the player");
    }

    [Fact]
    public void A_crate_thrown_hard_at_a_thin_wall_stays_on_the_players_side_and_on_the_floor()
    {
        using var f = new InteractionFixture();
        Wall(1.8f);
        // Picked up from the side, so that the wall ahead plays no part until the throw.
        var crate = f.PickUpCrate(new Vector3(1.2f, 0f, 0f));
        crate.throwForceMul = 40f;
        f.LookAtNothing();
        f.TapOnce();
        f.Game.RunFor(3f);

        var box = crate.GetComponent<BoxCollider>()!.Bounds;
        // The near face is at 1.8 - 0.1 / 2 = 1.75 m; the limit adds 1 cm of tolerance.
        Assert.True(box.Max.Z < 1.76f, $"the crate went into or through the wall: {box}");
        Assert.InRange(box.Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_crate_thrown_while_the_hands_reach_past_a_wall_starts_on_the_players_side_of_it()
    {
        using var f = new InteractionFixture();
        Wall(0.45f);
        var crate = f.PickUpCrate(new Vector3(1.2f, 0f, 0f));
        f.LookAtNothing();
        // The far face is at 0.45 + 0.05 = 0.5 m, so the throw really begins with the hands beyond
        // the wall.
        Assert.True(f.Rig.Hands.Transform.Position.Z > 0.5f, "the hands reach past the wall");
        f.TapOnce();
        f.Game.RunFor(3f);

        var box = crate.GetComponent<BoxCollider>()!.Bounds;
        Assert.True(box.Max.Z < 0.41f, $"the crate ended beyond the wall: {box}");
        Assert.InRange(box.Min.Y, -0.05f, 0.05f);
    }
}
