/*
 * Checks that InputState lists a frame's presses in the order they came and empties the list when
 * the next frame begins.
 */
using Waystation.Engine.Input;

namespace Waystation.Engine.Tests.Input;

public class PressOrderTests
{
    [Fact]
    public void Presses_count_in_the_order_they_came_a_key_pressed_twice_twice_and_a_held_key_once()
    {
        var input = new InputState();
        input.Press(Key.Alpha3);
        input.Hold(Key.W);
        input.Press(Key.Alpha3);
        // W is already held, so setting it down again adds no second entry.
        input.SetKey(Key.W, true);
        input.Press(Key.Period);

        Assert.Equal([Key.Alpha3, Key.W, Key.Alpha3, Key.Period], input.PressedKeys);
        Assert.True(input.IsDown(Key.W) && !input.IsDown(Key.Alpha3));

        input.BeginFrame();
        Assert.Empty(input.PressedKeys);
    }
}
