/*
 * Exercises walking, looking, the on-screen joystick, the walk to the counter, footsteps and the
 * collision ignore list. Each test starts from a ControlsFixture, where the player has settled on
 * the floor at the origin facing +Z, with a wall 8 m ahead. Input is set on the shared InputState
 * and stays in force until it is changed, so a test holds a direction simply by running the game.
 * Results are read from the position of the feet, the motor's angles or the sounds played.
 */
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class ControlsTests
{
    [Fact]
    public void Holding_forward_walks_where_the_player_looks_at_the_walking_speed_and_the_wall_stops_it()
    {
        using var f = new ControlsFixture();
        Assert.InRange(f.Feet.Y, -0.05f, 0.05f);
        f.Input.Move = new Vector2(0f, 1f);
        f.Game.RunFor(1f);
        // A second at 4 m/s covers 4 m at most, and the lower bound leaves room for getting up to
        // speed.
        Assert.InRange(f.Feet.Z, 3.5f, 4.2f);
        Assert.InRange(MathF.Abs(f.Feet.X), 0f, 0.01f);

        f.Game.RunFor(3f);
        Assert.InRange(f.Feet.Z, 7f, 7.75f); // the wall at z 8 (0.1 thick each side) holds the 0.3 m capsule back
    }

    [Fact]
    public void The_captured_mouse_turns_the_body_and_tilts_the_head_and_the_sensitivity_applies_at_once()
    {
        using var f = new ControlsFixture();
        var motor = f.Rig.Body.GetComponent<FirstPersonMotor>()!;
        f.Input.MouseCaptured = true;
        f.Rig.Controls.UpdateSensitivity(8f);
        f.Input.LookDelta = new Vector2(100f, 0f);
        f.Game.Step();
        // The turn is pixels times sensitivity times degrees per pixel, here 100 times 8 times the
        // constant.
        Assert.Equal(100f * 8f * FirstPersonMotor.DegreesPerPixel, motor.Yaw, 3);

        f.Rig.Controls.UpdateSensitivity(2f);
        // The yaw adds up over frames, so the second turn is measured from here. No frame runs
        // between the change of sensitivity and the next movement, which shows that the new value
        // counts at once.
        var before = motor.Yaw;
        f.Input.LookDelta = new Vector2(100f, 50f);
        f.Game.Step();
        Assert.Equal(before + 100f * 2f * FirstPersonMotor.DegreesPerPixel, motor.Yaw, 3);
        Assert.Equal(50f * 2f * FirstPersonMotor.DegreesPerPixel, motor.Pitch, 3); // mouse down looks down

        // Walking now goes along the new heading.
        f.Input.LookDelta = Vector2.Zero;
        f.Input.Move = new Vector2(0f, 1f);
        f.Game.RunFor(0.5f);
        Assert.True(f.Feet.X > 0.1f, $"expected to walk right of +Z, at {f.Feet}");
    }

    [Fact]
    public void Switching_the_controls_off_mid_walk_stops_the_player_at_once_and_hides_the_crosshair()
    {
        using var f = new ControlsFixture();
        // The joystick takes a finger only with the on-screen controls chosen.
        Prefs.SetInt(ControlScheme.PrefKey, 1);
        // The stored preference takes effect through this call, so it has to come after the value
        // is written.
        ControlScheme.Apply();
        var joystick = f.Rig.Controls.joystick!;
        f.Game.Kernel.Get<Engine.UI.UISystem>()!.PointerDown(0, new Vector2(150f, 600f));
        f.Game.Step();
        // The finger moves 150 pixels towards the top of the screen, where y is smaller, and that
        // means forward. It is never lifted, so the stop below comes from switching the controls
        // off and not from letting go.
        f.Game.Kernel.Get<Engine.UI.UISystem>()!.PointerMove(0, new Vector2(150f, 450f));
        f.Game.RunFor(0.5f);
        Assert.True(f.Feet.Z > 0.5f, "the on-screen joystick walks the player");

        f.Rig.Controls.ActivateControls(false, 0f);
        // No frame has run since the switch, so the joystick must be reset within the call itself.
        Assert.Equal(Vector2.Zero, joystick.Direction);
        var stopped = f.Feet;
        f.Game.RunFor(0.5f);
        Assert.InRange(Vector3.Distance(stopped, f.Feet), 0f, 0.05f);
        Assert.False(f.Rig.Controls.crosshair!.GameObject.ActiveSelf);
        Assert.False(f.Rig.Controls.touchpad!.Active);

        f.Rig.Controls.ActivateControls(true, f.Rig.Controls.characterMoveSpeed);
        Assert.True(f.Rig.Controls.crosshair.GameObject.ActiveSelf);
        Assert.Equal(4f, f.Rig.Body.GetComponent<CharacterController>()!.MaxStableMoveSpeed);
    }

    [Fact]
    public void The_walk_to_the_counter_covers_two_and_a_half_metres_in_half_a_second_and_stops_on_the_spot()
    {
        using var f = new ControlsFixture();
        var spot = new GameObject("CameraLockAtCounter");
        // The offsets of 3 and 4 give a straight distance of 5 m, so half a second should cover
        // half of it, 2.5 m.
        spot.Transform.Position = f.Feet + new Vector3(3f, 0f, 4f); // 5 m away
        var player = f.Rig.Player;
        player.CameraLockAtCounter = spot.Transform;
        var start = f.Feet;

        player.LockAtCounter();
        f.Game.RunFor(0.5f);
        Assert.InRange(Vector3.Distance(start, f.Feet), 2.4f, 2.6f);
        Assert.True(player.IsWalkingToCounter);

        f.Game.RunFor(1f);
        Assert.False(player.IsWalkingToCounter);
        Assert.True(Vector3.Distance(spot.Transform.Position, f.Feet) < 0.1f);
        // The start position remembers where the player stood before the walk, not the spot at the
        // counter.
        Assert.Equal(start, player.StartPosition);
    }

    [Fact]
    public void Footsteps_alternate_two_clips_while_walking_and_stop_with_the_player()
    {
        using var f = new ControlsFixture();
        var audio = AudioSystem.Current;
        // Draining first throws away earlier sounds, and the drain after the walk empties the
        // queue again, so each check sees only the sounds of its own period.
        audio.Drain();
        f.Input.Move = new Vector2(1f, 0f);
        f.Game.RunFor(2f);
        var steps = audio.Drain().Where(r => r.Clip?.Name.StartsWith("footstep") == true).Select(r => r.Clip!.Name).ToList();
        // Two seconds divided by 0.45 gives about 4.4, so four steps are expected, with one either
        // way allowed.
        Assert.InRange(steps.Count, 3, 5); // every 0.45 s of walking
        for (var i = 1; i < steps.Count; i++)
            Assert.NotEqual(steps[i - 1], steps[i]);

        f.Input.Move = Vector2.Zero;
        f.Game.RunFor(2f);
        Assert.DoesNotContain(audio.Drain(), r => r.Clip?.Name.StartsWith("footstep") == true);
    }

    [Fact]
    public void The_ignore_list_takes_colliders_and_forgetting_from_an_empty_list_does_nothing()
    {
        using var f = new ControlsFixture();
        var controls = f.Rig.Controls;
        var list = f.Rig.Body.GetComponent<CharacterController>()!.IgnoredColliders;
        // Removing takes no argument, so it must cope with having nothing to remove.
        controls.RemoveItemToIgnoreCollision();
        Assert.Empty(list);

        var box = new GameObject("Box").AddComponent(new BoxCollider { Size = Vector3.One });
        controls.AddItemToIgnoreCollision(box);
        Assert.Same(box, Assert.Single(list));
        controls.RemoveItemToIgnoreCollision();
        Assert.Empty(list);
    }

    [Fact]
    public void Stopping_and_moving_the_player_switch_the_walking_speed()
    {
        using var f = new ControlsFixture();
        f.Rig.Controls.StopPlayer();
        f.Input.Move = new Vector2(0f, 1f);
        f.Game.RunFor(1f);
        Assert.InRange(f.Feet.Z, -0.01f, 0.01f);
        // The forward input is still held from before, so this call alone sets the player moving
        // again. At 4 m/s half a second gives about 2 m.
        f.Rig.Controls.MovePlayer();
        f.Game.RunFor(0.5f);
        Assert.True(f.Feet.Z > 1.5f);
    }
}
