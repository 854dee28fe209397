/*
 * Checks how pointer input is shared between the UI and the world behind it. A press that no
 * widget takes becomes a WorldPointer, found by pointer id and announced through events, and a
 * look pad turns its movement into a Delta for each frame. Screen y grows downward while Delta
 * counts up as positive, so vertical signs flip.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class WorldPointerTests
{
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(5, 0f, true)]
    [InlineData(5, 8f, true)]
    [InlineData(5, 30f, false)]
    [InlineData(30, 0f, false)]
    public void A_short_still_press_on_the_world_is_a_tap_and_a_long_or_moving_one_is_not(int framesHeld, float moved, bool tap)
    {
        using var ui = new UIFixture();
        ui.Box("panel", 0, 0, 200, 200, Rgba.Black);
        WorldPointer? released = null;
        ui.UI.WorldPointerUp += w => released = w;

        // Calls the system directly because ui.Press would step a frame. Only the MoveTo calls
        // then add time before the release, which makes the duration exactly framesHeld frames.
        ui.UI.PointerDown(0, new Vector2(500, 500));
        for (var i = 0; i < framesHeld; i++)
            ui.MoveTo(500 + moved * (i + 1) / framesHeld, 500);
        ui.Release(500 + moved, 500);

        Assert.NotNull(released);
        // The released pointer can still be looked up during the frame of its release and is gone
        // after the next step.
        Assert.Same(released, ui.UI.GetWorldPointer(0));
        Assert.True(released.ReleasedThisFrame);
        Assert.Equal(framesHeld * TestKernel.Frame, released.Duration, 4);
        Assert.Equal(new Vector2(moved, 0), released.Movement);
        Assert.Equal(tap, released.IsTap(0.3f, 10f));
        ui.Step();
        Assert.Null(ui.UI.GetWorldPointer(0));
    }

    [Fact]
    public void A_press_on_a_panel_stays_with_the_ui_and_never_reaches_the_world()
    {
        using var ui = new UIFixture();
        ui.Box("panel", 0, 0, 200, 200, Rgba.Black);
        var downs = 0;
        ui.UI.WorldPointerDown += _ => downs++;

        ui.Press(100, 100);
        Assert.True(ui.UI.IsPointerOverUI());
        Assert.Null(ui.UI.GetWorldPointer(0));
        ui.Release(100, 100);

        ui.Press(600, 600);
        Assert.False(ui.UI.IsPointerOverUI());
        Assert.True(ui.UI.GetWorldPointer(0)!.IsHeld);
        // Only the second press, at 600, counts; the first one landed on the panel.
        Assert.Equal(1, downs);
    }

    [Fact]
    public void A_drag_on_the_world_turns_the_look_pad_each_frame_with_its_sensitivity()
    {
        using var ui = new UIFixture();
        var pad = UIControlFactory.LookPad(ui.Root, "look");
        pad.Sensitivity = 2f;
        ui.Step();

        ui.Press(500, 500);
        // Two moves within one frame add up: 500 to 530 across and 500 to 480 down the screen.
        ui.UI.PointerMove(0, new Vector2(520, 495));
        ui.UI.PointerMove(0, new Vector2(530, 480));
        ui.Step();
        // 30 right and 20 up this frame, doubled; y counts up.
        Assert.Equal(new Vector2(60, 40), pad.Delta);

        ui.Step();
        Assert.Equal(Vector2.Zero, pad.Delta);

        pad.AddExternalDelta(new Vector2(10, 5));
        ui.Step();
        // An external delta follows the same path as a drag: doubled by the sensitivity, with y
        // flipped, so (10, 5) becomes (20, -10).
        Assert.Equal(new Vector2(20, -10), pad.Delta);

        pad.Active = false;
        ui.MoveTo(600, 600);
        Assert.Equal(Vector2.Zero, pad.Delta);
        // The press still belongs to the world view.
        Assert.True(ui.UI.GetWorldPointer(0)!.IsHeld);
    }

    [Fact]
    public void One_finger_walks_with_the_joystick_while_another_looks_around()
    {
        using var ui = new UIFixture();
        var joystick = UIControlFactory.Joystick(ui.Root, "joystick", ringSize: 200);
        // The joystick covers the left half of the 1000 wide window, so pointer 7 at x 200 lands
        // on it and pointer 9 at x 800 goes to the world.
        joystick.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 1000));
        var pad = UIControlFactory.LookPad(ui.Root, "look");
        ui.Step();

        ui.UI.PointerDown(7, new Vector2(200, 500));
        ui.UI.PointerDown(9, new Vector2(800, 500));
        ui.Step();
        ui.UI.PointerMove(7, new Vector2(200, 400));
        ui.UI.PointerMove(9, new Vector2(760, 500));
        ui.Step();

        Assert.Equal(1f, joystick.Vertical, 4);
        // Only pointer 9's move of 40 to the left counts; pointer 7's move of 100 up must not leak
        // into the pad.
        Assert.Equal(new Vector2(-40, 0), pad.Delta);
        Assert.Equal(9, pad.ClaimedPointer);
        Assert.Null(ui.UI.GetWorldPointer(7));
    }

    [Fact]
    public void Buttons_and_taps_keep_working_while_the_game_is_paused()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Button("resume", 100, 100, 200, 100, clicks);
        ui.Kernel.Kernel.Time.TimeScale = 0f;

        ui.Click(150, 150);
        ui.Press(600, 600);
        ui.Step(3);
        ui.Release(600, 600);

        Assert.Equal(["resume"], clicks);
        // Press steps one frame and Step three more, while Release reports the pointer up before
        // its own step. With TimeScale at 0 the duration is still four frames, so it must not
        // follow scaled time.
        Assert.Equal(4 * TestKernel.Frame, ui.UI.GetWorldPointer(0)!.Duration, 4);
    }
}
