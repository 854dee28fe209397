using Raylib_cs;
using Waystation.Engine.Input;

namespace Waystation.Desktop.Input;

/// <summary>The keyboard keys the desktop reads and the engine key each stands for: every key a player may bind in the settings.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Keys = Build();

    private static readonly Dictionary<KeyboardKey, Key> byRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Engine);

    /// <summary>The engine key a raylib key stands for, or null for a key the game does not read.</summary>
    public static Key? ToEngine(KeyboardKey _key) => byRaylib.TryGetValue(_key, out var key) ? key : null;

    private static List<(KeyboardKey, Key)> Build()
    {
        var keys = new List<(KeyboardKey, Key)>();
        // Letters, function keys, arrows and the named keys carry the same names on both sides.
        foreach (var engine in Enum.GetValues<Key>())
            if (engine != Key.None && Enum.TryParse<KeyboardKey>(engine.ToString(), out var raylib))
                keys.Add((raylib, engine));
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d < 10; d++)
        {
            keys.Add((Enum.Parse<KeyboardKey>(digits[d]), Enum.Parse<Key>("Alpha" + d)));
            keys.Add((KeyboardKey.Kp0 + d, Key.Keypad0 + d));
        }
        keys.Add((KeyboardKey.KpDecimal, Key.KeypadDecimal));
        keys.Add((KeyboardKey.KpEnter, Key.KeypadEnter));
        return keys;
    }
}
