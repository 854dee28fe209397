using System.Numerics;
using Waystation.Engine.Input;

namespace Waystation.Desktop.Input;

/// <summary>W A S D and the arrows as the joystick's two axes: X right, Y forward; diagonals are no faster than straight.</summary>
public static class WalkAxes
{
    public static Vector2 From(InputState input)
    {
        var x = (Held(input, Key.D, Key.Right) ? 1f : 0f) - (Held(input, Key.A, Key.Left) ? 1f : 0f);
        var y = (Held(input, Key.W, Key.Up) ? 1f : 0f) - (Held(input, Key.S, Key.Down) ? 1f : 0f);
        var axes = new Vector2(x, y);
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    private static bool Held(InputState input, Key a, Key b) => input.IsDown(a) || input.IsDown(b);
}
