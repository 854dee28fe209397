/*
 * Feeds an InputState by hand, as a host would, and checks what is read back before and after
 * BeginFrame.
 */
using System.Numerics;
using Waystation.Desktop.Input;
using Waystation.Engine.Input;

namespace Waystation.Desktop.Tests;

/// <summary>What the game reads from the keyboard: held keys, presses that last one frame, and the walk axes.</summary>
public sealed class InputStateTests
{
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.Left }, -0.7071f, -0.7071f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Up, Key.D }, 0.7071f, 0.7071f)]
    public void Walk_keys_and_arrows_make_axes_no_longer_than_one(Key[] held, float x, float y)
    {
        var input = new InputState();
        foreach (var key in held)
            input.Hold(key);

        var axes = WalkAxes.From(input);

        // Opposite keys cancel, two keys for one direction still give 1, and a diagonal is scaled
        // to length one: 1/√2 = 0.7071 on each axis.
        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    [Fact]
    public void A_press_lasts_one_frame_while_a_held_key_stays_down()
    {
        var input = new InputState();
        input.Hold(Key.W);
        input.Press(Key.E);
        input.TapOnce();
        input.LookDelta = new Vector2(4, -2);

        // Holding a key also counts as a press in the frame it goes down.
        Assert.True(input.WasPressed(Key.W) && input.WasPressed(Key.E) && input.Tap);
        // BeginFrame drops presses, the tap and the look movement, but keeps held keys.
        input.BeginFrame();

        Assert.True(input.IsDown(Key.W));
        Assert.False(input.WasPressed(Key.W) || input.WasPressed(Key.E) || input.IsDown(Key.E) || input.Tap);
        Assert.Equal(Vector2.Zero, input.LookDelta);
        input.SetKey(Key.W, false);
        // The release can be read at once, with no new frame begun.
        Assert.True(input.WasReleased(Key.W));
    }

    [Fact]
    public void A_cursor_request_from_the_game_is_handed_to_the_host_once()
    {
        var input = new InputState();
        input.RequestCursorCapture(false);

        // False is a real request here, while null means none is waiting; taking it clears it.
        Assert.False(input.TakeCursorRequest());
        Assert.Null(input.TakeCursorRequest());
    }
}
