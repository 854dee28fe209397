/*
 * Follows a loose item through being picked up, carried, thrown, placed on a pallet or refused. A
 * typical test puts a crate in the hands by tapping it or through PickUpCrate, aims the view, taps
 * again and lets the game run until the flight or fall is over. The state is read from
 * itemCondition, the transform's parent, the collider and the rigidbody, while f.Carried tells
 * what the hands hold. An eased flight takes more than 0.3 s and at most about 0.6 s, so tests
 * that need it finished run the game for 0.7 s.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class CarryTests
{
    /// <summary>
    /// An item's position is at its base, on the floor, so tests aim 0.25 m higher to hit the
    /// crate's body.
    /// </summary>
    private static readonly Vector3 CrateFeet = new(0f, 0f, 1.5f);

    [Fact]
    public void Tapping_a_crate_flies_it_into_the_hands_with_its_carried_pose_and_no_physics()
    {
        using var f = new InteractionFixture();
        var crate = f.CrateAt(CrateFeet);
        f.Game.Step();
        f.LookAt(CrateFeet + new Vector3(0f, 0.25f, 0f));
        f.TapOnce();

        Assert.Same(crate.GameObject, f.Carried);
        Assert.Equal(ItemState.picking, crate.itemCondition);
        Assert.Same(f.Rig.Hands.Transform, crate.Transform.Parent);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(f.Hud.IsPickButtonShown);
        Assert.Equal(1, f.Hud.PickIconIndex);

        f.Game.RunFor(0.3f);
        Assert.Equal(ItemState.picking, crate.itemCondition); // still easing in
        f.Game.RunFor(0.3f);
        Assert.Equal(ItemState.ready, crate.itemCondition);
        // Exact equality holds because the flight ends on the carried pose itself and not merely
        // close to it.
        Assert.Equal(crate.pickedPosition, crate.Transform.LocalPosition);
        Assert.Equal(new Vector3(crate.camChildScale), crate.Transform.LocalScale);
    }

    [Fact]
    public void A_carried_angle_of_ninety_degrees_ends_turned_about_the_anchors_vertical_and_at_the_carried_scale()
    {
        using var f = new InteractionFixture();
        var crate = f.CrateAt(CrateFeet);
        // The pose is changed before the tap so that the flight heads for these values. A yaw of
        // 90 degrees carries the crate's forward axis from the anchor's forward onto the anchor's
        // right, which is what the check below compares.
        crate.pickedAngle = new Vector3(0f, 90f, 0f);
        crate.camChildScale = 0.5f;
        f.Game.Step();
        f.LookAt(CrateFeet + new Vector3(0f, 0.25f, 0f));
        f.TapOnce();
        f.Game.RunFor(0.7f);

        var anchor = f.Rig.Hands.Transform;
        var forward = crate.Transform.Forward;
        Assert.True(Vector3.Distance(forward, anchor.Right) < 1e-3f, $"the crate faces {forward}, the anchor's right is {anchor.Right}");
        Assert.Equal(new Vector3(0.5f), crate.Transform.LocalScale);
    }

    [Fact]
    public void A_tap_at_the_sky_throws_the_crate_along_the_players_facing_and_it_lands_on_the_floor()
    {
        using var f = new InteractionFixture();
        var crate = f.PickUpCrate(CrateFeet);
        // The panel is opened by hand so that its closing can be seen as an effect of the throw.
        f.Hud.boxClickPanel!.SetActive(true);
        f.LookAtNothing(yaw: 90f);
        // The crate hangs from the hands and turns with the view, so its starting point is read
        // after the turn and before the tap.
        var released = crate.Transform.Position;
        f.TapOnce();

        Assert.Null(f.Carried);
        Assert.Null(crate.Transform.Parent);
        Assert.True(crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(crate.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(0, f.Hud.PickIconIndex);
        Assert.True(f.Hud.IsPickButtonShown);
        Assert.False(f.Hud.boxClickPanel.ActiveSelf);

        f.Game.RunFor(2f);
        var landed = crate.Transform.Position;
        Assert.True(landed.X - released.X > 1.5f, $"thrown east from {released}, landed at {landed}");
        // A yaw of 90 degrees faces +X, so the flight should cover distance in X and leave Z
        // nearly unchanged.
        Assert.InRange(landed.Z - released.Z, -0.3f, 0.3f);
        Assert.InRange(crate.GetComponent<BoxCollider>()!.Bounds.Min.Y, -0.05f, 0.05f); // resting on the floor
        Assert.Equal(new Vector3(crate.normalScale), crate.Transform.LocalScale);
        Assert.Equal(ItemState.ready, crate.itemCondition);
    }

    [Fact]
    public void A_throw_without_strength_drops_the_crate_straight_down()
    {
        using var f = new InteractionFixture();
        var crate = f.PickUpCrate(CrateFeet);
        crate.throwForceMul = 0f;
        f.LookAtNothing();
        // Start and landing are compared by the middle of the box, because the crate's own
        // position is at its base and would shift sideways if the crate tilted. Height is left out
        // of the distance, since the fall changes it.
        var box = crate.GetComponent<BoxCollider>()!;
        var released = box.Bounds.Center;
        f.TapOnce();
        f.Game.RunFor(1.5f);
        var landed = box.Bounds.Center;
        Assert.True(Vector2.Distance(new Vector2(landed.X, landed.Z), new Vector2(released.X, released.Z)) < 0.05f, $"released at {released}, landed at {landed}");
        Assert.InRange(box.Bounds.Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_thrown_crate_passes_through_the_player_until_clear_of_the_body_and_then_blocks_the_way()
    {
        using var f = new InteractionFixture();
        var crate = f.PickUpCrate(CrateFeet);
        crate.throwForceMul = 0f; // dropped at the player's feet, partly inside the body
        // Moving the carried crate against the body makes the two overlap at the moment of
        // release, which is the case where a solid crate would block or push the player.
        crate.Transform.LocalPosition = new Vector3(-0.28f, -0.6f, -0.3f);
        f.LookAtNothing();
        f.TapOnce();
        var box = crate.GetComponent<BoxCollider>()!;
        // On release the box goes onto the character's ignore list, and it stays there until the
        // player has moved clear of it.
        Assert.Contains(box, f.Character.IgnoredColliders);
        Assert.True(crate.IsPassingThroughPlayer);

        // The player walks back out of the crate; once clear, the crate is solid for the body again.
        f.Input.Move = new Vector2(0f, -1f);
        f.Game.RunFor(0.8f);
        f.Input.Move = Vector2.Zero;
        f.Game.Step();
        Assert.DoesNotContain(box, f.Character.IgnoredColliders);
        Assert.False(crate.IsPassingThroughPlayer);

        // Walking straight back at it, the player slides round the crate and never through it.
        f.Input.Move = new Vector2(0f, 1f);
        // The smallest distance over all 90 frames is kept, because the final position alone could
        // not tell a walk round the crate from a walk through it.
        var closest = float.MaxValue;
        // The middle is read once before the walk, so every distance is measured from where the
        // crate lay at that time.
        var centre = crate.GetComponent<BoxCollider>()!.Bounds.Center;
        for (var i = 0; i < 90; i++)
        {
            f.Game.Step();
            var p = f.Rig.Body.Transform.Position;
            closest = MathF.Min(closest, new Vector2(p.X - centre.X, p.Z - centre.Z).Length());
        }
        Assert.True(closest > 0.45f, $"the player came within {closest} m of the crate's middle");
        // Ending beyond the crate shows that the player was not simply held in front of it, which
        // would also satisfy the distance check.
        Assert.True(f.Rig.Body.Transform.Position.Z > centre.Z, "the player went on past the crate");
    }

    [Fact]
    public void Putting_the_crate_on_the_pallet_eases_it_onto_the_top_and_empties_the_hands()
    {
        using var f = new InteractionFixture();
        var pallet = LooseProps.Pallet(null, new Vector3(0f, 0f, 2f), 30f);
        // The crate starts off to the side so that it does not stand between the player and the
        // pallet.
        var crate = f.PickUpCrate(new Vector3(-1.5f, 0f, 1f));
        f.LookAt(pallet.Transform.Position);
        Assert.Equal("Pallet", f.Hud.HoverName);
        f.TapOnce();

        Assert.Null(f.Carried);
        Assert.Equal(ItemState.placing, crate.itemCondition);
        Assert.Same(f.Furniture.Transform, crate.Transform.Parent);
        // A placed item differs from a carried one in its collider, which is on again so that it
        // can be aimed at. The body stays kinematic, so physics does not move it off its spot.
        Assert.True(crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsKinematic);

        f.Game.RunFor(0.7f);
        Assert.Equal(ItemState.ready, crate.itemCondition);
        Assert.True(Vector3.Distance(pallet.Transform.Position, crate.Transform.Position) < 1e-4f);
        // The crate takes over the pallet's 30 degree turn as well as its position.
        Assert.Equal(30f, crate.Transform.EulerAngles.Y, 2);
        f.Game.RunFor(1f);
        Assert.True(Vector3.Distance(pallet.Transform.Position, crate.Transform.Position) < 1e-4f, "a placed item stays where it was put");
    }

    [Fact]
    public void A_crate_taken_off_the_pallet_can_be_thrown_and_the_pallet_stays_and_takes_another()
    {
        using var f = new InteractionFixture();
        var pallet = LooseProps.Pallet(null, new Vector3(0f, 0f, 2f), 0f);
        var crate = f.PickUpCrate(new Vector3(-1.5f, 0f, 1f));
        f.LookAt(pallet.Transform.Position);
        f.TapOnce();
        f.Game.RunFor(0.7f);

        // Aiming above the crate's base makes the ray meet the crate and not the pallet underneath
        // it.
        f.LookAt(crate.Transform.Position + new Vector3(0f, 0.25f, 0f));
        f.TapOnce();
        f.Game.RunFor(0.7f);
        Assert.Same(crate.GameObject, f.Carried);
        // Facing away from the pallet sends the crate in the -Z direction, so it cannot land back
        // on the spot that has to be free for the chair.
        f.LookAtNothing(yaw: 180f);
        f.TapOnce();
        f.Game.RunFor(1f);
        Assert.True(pallet.GameObject.ActiveSelf);

        var chair = LooseProps.Chair(null, new Vector3(1.5f, 0f, 1f), 0f);
        f.Game.Step();
        f.LookAt(chair.Transform.Position + new Vector3(0f, 0.45f, 0f));
        f.TapOnce();
        f.Game.RunFor(0.7f);
        f.LookAt(pallet.Transform.Position);
        f.TapOnce();
        f.Game.RunFor(0.7f);
        // A different kind of item reaching the same position shows that the pallet became free
        // again when the crate was taken off.
        Assert.True(Vector3.Distance(pallet.Transform.Position, chair.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Tapping_another_item_while_carrying_is_refused_with_an_instruction_and_nothing_changes()
    {
        using var f = new InteractionFixture();
        var chair = LooseProps.Chair(null, new Vector3(0f, 0f, 2f), 0f);
        var crate = f.PickUpCrate(new Vector3(-1.5f, 0f, 1f));
        f.LookAt(chair.Transform.Position + new Vector3(0f, 0.45f, 0f));
        f.TapOnce();
        Assert.Equal(LooseItem.BusyRefusal, f.Hud.CurrentInstruction);
        Assert.Same(crate.GameObject, f.Carried);
        // The chair still has no parent, so it was neither taken into the hands nor moved under
        // the furniture.
        Assert.Null(chair.Transform.Parent);
    }

    [Fact]
    public void A_flight_freezes_in_mid_air_while_the_game_is_paused_and_finishes_when_it_resumes()
    {
        using var f = new InteractionFixture();
        var crate = f.CrateAt(CrateFeet);
        f.Game.Step();
        f.LookAt(CrateFeet + new Vector3(0f, 0.25f, 0f));
        f.TapOnce();
        f.Game.RunFor(0.2f);
        // The harness goes on stepping with the time scale at zero, so a flight that holds still
        // must be advancing by scaled time. The second of stepping that follows would otherwise be
        // more than enough to finish it.
        Time.TimeScale = 0f;
        var frozen = crate.Transform.LocalPosition;
        f.Game.RunFor(1f);
        Assert.Equal(frozen, crate.Transform.LocalPosition);
        Assert.Equal(ItemState.picking, crate.itemCondition);

        Time.TimeScale = 1f;
        // Together with the 0.2 s before the pause this makes 0.7 s of flight, enough to finish
        // only if the time before the pause still counts.
        f.Game.RunFor(0.5f);
        Assert.Equal(ItemState.ready, crate.itemCondition);
    }

    [Fact]
    public void An_item_made_at_run_time_is_in_the_hands_at_once_at_rest_and_carried()
    {
        using var f = new InteractionFixture();
        // The crate is made 30 m away, out of reach, and no frame runs after the spawn call, so
        // the pose checked below must be set by the call itself and not by a flight.
        var crate = LooseProps.Crate(null, new Vector3(30f, 0f, 30f), 0f);
        ((IRuntimeSpawn)crate).OnNewSpawnItem();

        Assert.Same(crate.GameObject, f.Carried);
        Assert.Equal(ItemState.ready, crate.itemCondition);
        Assert.Same(f.Rig.Hands.Transform, crate.Transform.Parent);
        Assert.Equal(crate.pickedPosition, crate.Transform.LocalPosition);
        // A dot product near 1 means nearly equal rotations; 0.9999 allows a difference of about
        // 1.6 degrees.
        Assert.True(Quaternion.Dot(Euler.FromDegrees(crate.pickedAngle), crate.Transform.LocalRotation) > 0.9999f);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Putting_down_with_no_spot_written_keeps_the_item_in_the_hands()
    {
        using var f = new InteractionFixture();
        var crate = f.PickUpCrate(CrateFeet);
        // The call is made directly, without aiming at a pallet first, so there is no destination
        // and the item must stay where it is.
        crate.PlaceItem();
        Assert.Same(crate.GameObject, f.Carried);
        Assert.Same(f.Rig.Hands.Transform, crate.Transform.Parent);
    }
}
