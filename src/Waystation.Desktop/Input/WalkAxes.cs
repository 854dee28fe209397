using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Game.Settings;

namespace Waystation.Desktop.Input;

/// <summary>The walk keys (W A S D unless rebound) and the arrows as the joystick's two axes: X right, Y forward; diagonals are no faster than straight.</summary>
public static class WalkAxes
{
    public static Vector2 From(InputState input)
    {
        var x = (Held(input, ControlAction.WalkRight, Key.Right) ? 1f : 0f) - (Held(input, ControlAction.WalkLeft, Key.Left) ? 1f : 0f);
        var y = (Held(input, ControlAction.WalkForward, Key.Up) ? 1f : 0f) - (Held(input, ControlAction.WalkBack, Key.Down) ? 1f : 0f);
        var axes = new Vector2(x, y);
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    private static bool Held(InputState input, ControlAction walk, Key arrow) => KeyBindings.IsDown(input, walk) || input.IsDown(arrow);
}
