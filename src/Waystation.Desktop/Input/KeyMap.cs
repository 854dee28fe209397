using Raylib_cs;
using Waystation.Engine.Input;

namespace Waystation.Desktop.Input;

/// <summary>The keyboard keys the desktop reads and the engine key each stands for.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Keys =
    [
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E), (KeyboardKey.Q, Key.Q), (KeyboardKey.F, Key.F), (KeyboardKey.R, Key.R),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.One, Key.Alpha1), (KeyboardKey.Two, Key.Alpha2), (KeyboardKey.Three, Key.Alpha3), (KeyboardKey.Four, Key.Alpha4),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.F1, Key.F1), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.LeftShift, Key.LeftShift),
    ];
}
