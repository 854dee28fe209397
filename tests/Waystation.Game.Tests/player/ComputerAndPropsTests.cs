/*
 * Covers small components that stand on their own: the office computer, the store area, the
 * spinner, the price label, the billboard, the wheel and the exit barrier. Each test attaches one
 * of them to a new object in an InteractionFixture and runs the game for a known time or number of
 * frames. It then compares the transform, the collider or the HUD with the value worked out from
 * that time.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class ComputerAndPropsTests
{
    [Fact]
    public void The_office_computer_shows_its_name_and_outline_and_a_tap_opens_the_pc_screen()
    {
        using var f = new InteractionFixture();
        var pc = new GameObject("Computer");
        pc.Transform.Position = new Vector3(0f, 1f, 1.5f);
        pc.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.4f, 0.1f) });
        var outline = pc.AddComponent<Outline>();
        pc.AddComponent<Computer>();
        f.LookAt(pc.Transform.Position);
        Assert.Equal("Computer", f.Hud.HoverName);
        Assert.True(f.Hud.IsPickButtonShown);
        Assert.True(outline.Enabled);

        f.TapOnce();
        Assert.True(f.Hud.pcClickPanel!.ActiveSelf);
        // Turning round takes the computer out of the view, which must switch its outline off
        // again.
        f.LookAtNothing(yaw: 180f);
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void The_store_area_notes_the_player_walking_in_and_out_and_logs_every_body_that_enters()
    {
        using var f = new InteractionFixture();
        var area = new GameObject("SuperStoreArea");
        area.Transform.Position = new Vector3(0f, 1f, 3f);
        // The volume spans z 2 to 4 and the player sets out from the origin. At about 4 m/s, 0.6 s
        // of walking ends inside it and a further second ends well beyond it.
        area.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 2f), IsTrigger = true });
        var trigger = area.AddComponent(new TriggerArea { relatedTo = ObjectRelavance.SuperStore });
        f.Input.Move = new Vector2(0f, 1f);
        f.Game.RunFor(0.6f);
        Assert.True(trigger.IsPlayerInside);
        // The count is exactly one although the player has been inside for several frames, so
        // entering is logged and staying is not.
        Assert.Equal(1, f.Game.Kernel.Log.Count(LogLevel.Info, "Called Trigger----Player"));
        f.Game.RunFor(1f);
        Assert.False(trigger.IsPlayerInside);
    }

    [Fact]
    public void A_spinner_turns_a_hundred_degrees_a_second_about_the_vertical()
    {
        using var f = new InteractionFixture();
        var sign = new GameObject("Sign");
        sign.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        sign.AddComponent<Rotate>();
        f.Game.Step();
        // The angle is read after the first frame so that this frame's turn is not counted. Half a
        // second at 100 degrees per second then adds 50, compared to the nearest whole degree.
        var start = sign.Transform.EulerAngles.Y;
        f.Game.RunFor(0.5f);
        Assert.Equal(start + 50f, sign.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void A_price_label_rises_and_is_gone_after_a_second()
    {
        using var f = new InteractionFixture();
        var label = new GameObject("Price");
        label.Transform.Position = new Vector3(1f, 1f, 1f);
        label.AddComponent<Moveup>();
        f.Game.RunFor(0.5f);
        // The label starts at height 1, so it has risen about 0.4 m in half a second.
        Assert.InRange(label.Transform.Position.Y, 1.35f, 1.45f);
        // This brings the total to 1.1 s, just past the label's lifetime of one second.
        f.Game.RunFor(0.6f);
        Assert.False(EngineObject.Alive(label));
    }

    [Fact]
    public void A_billboard_turns_only_about_the_vertical_to_face_the_camera()
    {
        using var f = new InteractionFixture();
        var board = new GameObject("Board");
        board.Transform.Position = new Vector3(3f, 0.5f, 3f);
        board.AddComponent<BillBoard>();
        f.Game.Step(3);
        var angles = board.Transform.EulerAngles;
        Assert.Equal(0f, angles.X, 2);
        Assert.Equal(0f, angles.Z, 2);
        var facing = board.Transform.Forward;
        // The camera stands above the origin, and the direction has no height component because
        // the board must stay upright even though the camera is higher.
        var toCamera = Vector3.Normalize(new Vector3(-3f, 0f, -3f));
        Assert.True(Vector3.Dot(facing, toCamera) > 0.999f, $"the board faces {facing}");
    }

    [Fact]
    public void A_wheel_turns_by_its_speed_every_frame_about_its_right_axis()
    {
        using var f = new InteractionFixture();
        var wheel = new GameObject("Wheel").AddComponent<Wheels>();
        // The speed is in degrees per frame and not per second: 3 degrees over 10 frames gives 30.
        wheel.UpdateSpeed(3f);
        f.Game.Step(10);
        Assert.Equal(30f, Euler.ToDegrees(wheel.Transform.LocalRotation).X, 1);
    }

    [Fact]
    public void At_the_exit_barrier_a_guests_car_passes_through_and_other_bodies_do_not()
    {
        using var f = new InteractionFixture();
        var barrier = new GameObject("Barrier");
        barrier.Transform.Position = new Vector3(10f, 1f, 0f);
        barrier.AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 3f), IsTrigger = true });
        barrier.AddComponent<Engine.Animation.Animator>();
        barrier.AddComponent(new EnterPoolTrigger { isExitTrigger = true });
        // Builds a one metre body that overlaps the barrier, whose volume spans x 8.5 to 11.5. The
        // bodies are kinematic so that they stay in place, and apart from a small shift in x they
        // differ only in their tag.
        Collider Body(string tag, float x)
        {
            var go = new GameObject(tag) { Tag = tag };
            go.Transform.Position = new Vector3(x, 1f, 0f);
            var c = go.AddComponent(new BoxCollider { Size = Vector3.One });
            go.AddComponent(new Rigidbody { IsKinematic = true });
            return c;
        }
        var car = Body("CustomerCar", 10f);
        var crate = Body("Untagged", 10.5f);
        f.Game.Step(2);
        // Letting the car through means turning its own collider into a trigger, while the other
        // body stays solid.
        Assert.True(car.IsTrigger);
        Assert.False(crate.IsTrigger);
    }
}
