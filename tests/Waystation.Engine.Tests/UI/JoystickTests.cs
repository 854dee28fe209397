/*
 * Checks the floating joystick: its ring appears at the press, dragging tilts it, and releasing or
 * hiding it returns it to zero. Build lays out one joystick with round numbers, so a drag of 100
 * pixels is a full tilt. Tests steer it with the fixture's pointer, with SetExternalAxes for key
 * input, or with both, and read Horizontal, Vertical and Direction.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>A joystick over the left half of the window with a ring of radius 100 and a dead zone of 0.1.</summary>
    private static FloatingJoystick Build(UIFixture ui)
    {
        var joystick = UIControlFactory.Joystick(ui.Root, "joystick", ringSize: 200, knobSize: 80);
        joystick.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 1000));
        joystick.DeadZone = 0.1f;
        ui.Step();
        return joystick;
    }

    [Fact]
    public void The_ring_appears_where_the_press_begins_and_hides_when_released()
    {
        using var ui = new UIFixture();
        var joystick = Build(ui);
        Assert.False(joystick.Background!.GameObject.ActiveSelf);

        ui.Press(200, 500);
        Assert.True(joystick.IsHeld);
        // The ring is 200 wide and centred on the press, so it starts 100 to the left of and above
        // (200, 500).
        Assert.Equal(new UIRect(100, 400, 200, 200), joystick.Background.LastRect);

        ui.Release(200, 500);
        Assert.False(joystick.Background.GameObject.ActiveSelf);
        Assert.False(joystick.IsHeld);
    }

    /// <summary>
    /// Tilt is the drag divided by the radius of 100, with y flipped so that up is positive. Drags
    /// of 5 and 8 fall inside the dead zone of 0.1; 50 gives a plain 0.5, not rescaled for the dead
    /// zone. (-200, -200) is about 283 long and is cut to length 1, 0.70711 on each axis.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(0f, 8f, 0f, 0f)]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -50f, 0f, 0.5f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(60f, 80f, 0.6f, -0.8f)]
    [InlineData(-200f, -200f, -0.70711f, 0.70711f)]
    public void Dragging_tilts_the_stick_with_forward_up_a_dead_zone_and_a_cap_at_the_ring(float dx, float dy, float horizontal, float vertical)
    {
        using var ui = new UIFixture();
        var joystick = Build(ui);

        ui.Press(200, 500);
        ui.MoveTo(200 + dx, 500 + dy);

        Assert.Equal(horizontal, joystick.Horizontal, 4);
        Assert.Equal(vertical, joystick.Vertical, 4);
        // The knob follows the pointer but stays on the ring.
        var knob = joystick.Handle!.AnchoredPosition;
        // The extra 0.01 leaves room for float rounding when the knob sits right on the ring.
        Assert.True(knob.Length() <= 100.01f);
    }

    [Fact]
    public void Release_snaps_the_stick_to_zero_at_once_and_the_held_finger_no_longer_steers()
    {
        using var ui = new UIFixture();
        var joystick = Build(ui);
        ui.Press(200, 500);
        ui.MoveTo(200, 300);
        // Both sources are active here, so Release has to clear the key axes as well as the drag.
        joystick.SetExternalAxes(new Vector2(1, 0));
        Assert.NotEqual(Vector2.Zero, joystick.Direction);

        joystick.Release();

        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.False(joystick.Background!.GameObject.ActiveSelf);
        ui.MoveTo(200, 250);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        // The finger was still down after the joystick let go; it must be lifted before a new
        // press can steer.
        ui.Release(200, 250);

        ui.Press(200, 500);
        ui.MoveTo(250, 500);
        // Exactly 0.5 also shows that the old key axis of 1 has not come back.
        Assert.Equal(0.5f, joystick.Horizontal, 4);
    }

    [Fact]
    public void Keys_and_the_pointer_add_up_and_a_hidden_stick_reads_zero()
    {
        using var ui = new UIFixture();
        var joystick = Build(ui);
        joystick.SetExternalAxes(new Vector2(0, 1));
        Assert.Equal(new Vector2(0, 1), joystick.Direction);

        ui.Press(200, 500);
        ui.MoveTo(250, 500);
        // (0.5, 1) capped to length 1.
        Assert.Equal(0.44721f, joystick.Horizontal, 4);
        Assert.Equal(0.89443f, joystick.Vertical, 4);

        // Hiding drops the held press and the key axes for good, so showing the stick again still
        // reads zero.
        joystick.GameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        joystick.GameObject.SetActive(true);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }
}
