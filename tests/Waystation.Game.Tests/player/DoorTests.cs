/*
 * Checks DoorOpen from the outside, by looking, tapping, walking and letting frames run, then
 * reading the door's state and the HUD text. Each test builds its own InteractionFixture, adds a
 * door or window in front of the player at the origin, and acts in a fixed order: aim first, since
 * LookAt steps the frame in which the aim finds its target, then tap. isOpen flips as soon as a
 * tap or an entry is handled, while the leaf follows over many frames, so checks on the angle need
 * a RunFor before them.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class DoorTests
{
    // The door stands 2.5 m ahead, outside the player's reach of its approach volume (1.4 m deep).
    private static readonly Vector3 Hinge = new(0.5f, 0f, 2.5f);
    /// <summary>
    /// Aim point on the closed leaf, 0.5 m to the left of the hinge and 1.2 m up.
    /// </summary>
    private static readonly Vector3 Leaf = new(0f, 1.2f, 2.5f);

    /// <summary>
    /// Reads the turn about the vertical axis in degrees, so it says something only about hinged
    /// doors; sliding panes and windows are checked by position and scale.
    /// </summary>
    private static float Swing(DoorOpen door) => Euler.ToDegrees(door.Transform.LocalRotation).Y;

    [Fact]
    public void Tapping_a_closed_door_swings_it_open_and_the_hover_reads_close_then_tapping_again_closes_it()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(Hinge);
        f.LookAt(Leaf);
        Assert.Equal("Open", f.Hud.HoverName);
        Assert.True(f.Hud.IsPickButtonShown); // a tap-to-open door offers the button

        f.TapOnce();
        Assert.True(door.isOpen);
        f.Game.RunFor(2f);
        // At a thirtieth of the gap per frame, about 88.5 degrees are reached after 2 s, so the
        // range allows for a leaf that is still short of 90.
        Assert.InRange(Swing(door), 80f, 90.01f);
        Assert.Equal("Close", door.interactName);

        // The open leaf has swung out of the aim; look at it where it stands now and tap.
        f.LookAt(Hinge + new Vector3(0f, 1.2f, 0.5f));
        Assert.Equal("Close", f.Hud.HoverName);
        f.TapOnce();
        f.Game.RunFor(3f);
        Assert.False(door.isOpen);
        Assert.InRange(Swing(door), -1f, 5f);
        Assert.Equal("Open", door.interactName);
    }

    [Fact]
    public void A_door_eases_a_thirtieth_of_the_way_each_frame_and_never_quite_arrives()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(Hinge);
        f.Game.Step();
        door.isOpen = true;
        f.Game.Step();
        // One frame covers angle times rate times frame time: 90 * 2 / 60 = 3 degrees, compared to
        // one decimal.
        Assert.Equal(90f * 2f / 60f, Swing(door), 1);
        f.Game.RunFor(1f);
        // After 61 frames the gap left is 90 * (29/30)^61, about 11 degrees, so the leaf stands
        // near 79. A door turning at a steady 3 degrees a frame would have reached 90 and failed
        // here.
        Assert.InRange(Swing(door), 70f, 89f);
    }

    [Fact]
    public void Tapping_a_locked_door_reads_locked_for_as_long_as_the_player_looks_and_the_door_stays_shut()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(Hinge);
        door.isLock = true;
        f.LookAt(Leaf);
        Assert.Equal("Open", f.Hud.HoverName);
        f.TapOnce();
        f.Game.RunFor(1f);
        Assert.False(door.isOpen);
        Assert.InRange(Swing(door), -0.01f, 0.01f);
        // The label has to outlast the tap by a full second of unbroken looking.
        Assert.Equal("Locked", f.Hud.HoverName);

        // Looking away ends the "Locked" label. On return it reads "Open" again although isLock is
        // still true, so only a tap reveals the lock.
        f.LookAtNothing(yaw: 180f);
        f.LookAt(Leaf);
        Assert.Equal("Open", f.Hud.HoverName);
    }

    /// <summary>A hinged door stays open behind the player (it must not swing shut into them); an automatic sliding door closes again.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Walking_into_the_approach_volume_opens_the_door_and_walking_out_leaves_a_hinged_door_open(bool _sliding, bool _openAfter)
    {
        using var f = new InteractionFixture();
        var door = _sliding ? DoorFixture.Sliding(new Vector3(0f, 0f, 3.3f)) : DoorFixture.Hinged(Hinge);
        f.Input.Move = new Vector2(0f, 1f);
        f.Game.RunFor(0.4f); // 1.6 m on: inside the volume that starts 1.1 m ahead
        f.Input.Move = Vector2.Zero;
        f.Game.Step(2);
        Assert.True(door.isOpen);
        // The count must be exactly one: an entry is reported once, not on every frame spent
        // inside.
        Assert.Equal(1, f.Game.Kernel.Log.Count(LogLevel.Info, "True---Is Player Entering"));

        f.Input.Move = new Vector2(0f, -1f);
        // 0.6 s back at the same 4 m/s is 2.4 m, more than the 1.6 m walked in, so the player ends
        // outside the volume.
        f.Game.RunFor(0.6f);
        f.Input.Move = Vector2.Zero;
        f.Game.RunFor(3f);
        Assert.Equal(_openAfter, door.isOpen);
        Assert.Equal(1, f.Game.Kernel.Log.Count(LogLevel.Info, "False---Is Player Entering"));
        // A sliding door has closed by itself and has no swing to measure; the rest concerns
        // hinged doors.
        if (_sliding)
            return;
        Assert.InRange(Swing(door), 80f, 90.01f);

        // Only the player's own tap closes it.
        f.Character.Teleport(Vector3.Zero);
        f.Game.Step(2);
        f.LookAt(Hinge + new Vector3(0f, 1.2f, 0.5f));
        f.TapOnce();
        Assert.False(door.isOpen);
    }

    [Fact]
    public void A_boarded_door_tells_the_player_to_knock_the_boards_off_and_neither_a_tap_nor_walking_up_opens_it()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(Hinge);
        door.Enabled = false; // the room keeps a boarded door's behaviour switched off
        f.LookAt(Leaf);
        Assert.Equal(DoorOpen.BoardedNotice, f.Hud.HoverName);
        // Keeps the check above meaningful: if the notice constant were itself "Open", that line
        // alone would still pass.
        Assert.NotEqual("Open", f.Hud.HoverName);

        f.TapOnce();
        Assert.Equal(DoorOpen.BoardedNotice, f.Hud.CurrentInstruction);
        f.Input.Move = new Vector2(0f, 1f);
        // The same 1.6 m walk that opens an enabled door in the test above.
        f.Game.RunFor(0.4f);
        f.Input.Move = Vector2.Zero;
        f.Game.RunFor(1f);
        Assert.False(door.isOpen);

        // The last plank gone, the same door answers as any other.
        door.Enabled = true;
        // LookAt aims from where the eye is now, after the walk. The label still reads "Open", so
        // enabling the behaviour with the player already close does not open the door; the tap
        // does.
        f.LookAt(Leaf);
        Assert.Equal("Open", f.Hud.HoverName);
        f.TapOnce();
        Assert.True(door.isOpen);
    }

    [Fact]
    public void A_guest_walking_through_keeps_the_door_open_against_the_player_for_two_seconds_and_closes_it_on_leaving()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(Hinge);
        f.Rig.Body.GetComponent<CharacterController>()!.Teleport(new Vector3(0f, 0f, 1.6f)); // the player stands in the volume
        f.Game.Step(2);
        Assert.True(door.isOpen);

        var guest = new GameObject("Guest") { Tag = "Customer" };
        // 0.7 m beyond the door, with the centre at half the capsule's height so that its foot
        // touches the floor.
        guest.Transform.Position = new Vector3(0f, 0.9f, 3.2f);
        guest.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        guest.AddComponent(new Rigidbody { IsKinematic = true });
        f.Game.Step(2);
        Assert.True(door.isCustomerEntering);

        // The player steps out of the volume while the guest passes: the door stays open.
        f.Rig.Body.GetComponent<CharacterController>()!.Teleport(new Vector3(0f, 0f, 0.5f));
        f.Game.Step(3);
        Assert.True(door.isOpen);
        f.LookAt(Hinge + new Vector3(0f, 1.2f, 0.5f));
        f.TapOnce();
        Assert.True(door.isOpen);
        // isLock is never set here: a guest passing through is enough to refuse the tap with the
        // same label.
        Assert.Equal("Locked", f.Hud.HoverName);

        // The flag runs out after the two seconds even though the guest has not moved, but the
        // door stays open until the guest leaves.
        f.Game.RunFor(2f);
        Assert.False(door.isCustomerEntering);
        Assert.True(door.isOpen);
        guest.Transform.Position = new Vector3(0f, 0.9f, 8f);
        f.Game.Step(3);
        // Unlike after the player, a hinged door does close behind a guest.
        Assert.False(door.isOpen);
    }

    [Fact]
    public void A_sliding_door_slides_each_pane_that_has_positions_and_logs_every_frame_for_a_pane_without()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Sliding(new Vector3(0f, 0f, 6f), extraPanes: 1);
        f.Game.Step();
        // Taken after the first frame, since the pane without positions may already have logged by
        // then; only the increase is compared.
        var before = f.Game.Kernel.Log.Count(LogLevel.Info, "Invalid Door Close Position");
        door.isOpen = true;
        f.Game.Step(60);
        // One bad pane logs once per frame, so 60 frames add 60 entries, and the other two panes
        // must still move.
        Assert.Equal(before + 60, f.Game.Kernel.Log.Count(LogLevel.Info, "Invalid Door Close Position"));
        Assert.True(door.Transform.GetChild(0).LocalPosition.X < -1.3f);
        Assert.True(door.Transform.GetChild(1).LocalPosition.X > 1.3f);
        Assert.Equal(Vector3.Zero, door.Transform.GetChild(2).LocalPosition);
        Assert.Equal("Door", door.interactName);
    }

    [Fact]
    public void A_window_scales_its_pane_and_a_closed_locked_window_is_left_as_it_is()
    {
        using var f = new InteractionFixture();
        var shutter = new GameObject("Shutter");
        shutter.Transform.Position = new Vector3(4f, 1f, 4f);
        var pane = new GameObject("Pane", shutter.Transform);
        pane.AddComponent(new BoxCollider { Size = Vector3.One });
        // For a window the two angle fields serve as the pane's Y scale: 0.1 when open and 1 when
        // closed.
        var window = shutter.AddComponent(new DoorOpen { isWindow = true, doorOpenAngle = 0.1f, doorCloseAngle = 1f, smooth = 2f });
        f.Game.Step();
        window.isOpen = true;
        f.Game.RunFor(4f);
        Assert.InRange(pane.Transform.LocalScale.Y, 0.09f, 0.11f);
        Assert.Equal("Close", window.interactName);

        window.isOpen = false;
        // Set before any frame runs with the window closed, so the pane gets no chance to grow
        // back, and both its scale and its label stay as they were when open.
        window.isLock = true;
        f.Game.RunFor(1f);
        Assert.InRange(pane.Transform.LocalScale.Y, 0.09f, 0.11f);
        Assert.Equal("Close", window.interactName);
    }
}
