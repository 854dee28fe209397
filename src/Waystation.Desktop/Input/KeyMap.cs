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
        (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.F12, Key.F12),
    ];

    private static readonly Dictionary<KeyboardKey, Key> byRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Engine);

    /// <summary>The engine key a raylib key stands for, or null for a key the game does not read.</summary>
    public static Key? ToEngine(KeyboardKey _key) => byRaylib.TryGetValue(_key, out var key) ? key : null;
}
