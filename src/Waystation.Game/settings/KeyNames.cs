using Waystation.Engine.Input;

namespace Waystation.Game.Settings;

/// <summary>The short name of a key as a key cap or the controls page shows it: "E", "4", "Esc", "Tab".</summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, string> names = Build();

    public static string Label(Key _key) => names.TryGetValue(_key, out var name) ? name : _key.ToString();

    private static Dictionary<Key, string> Build()
    {
        // Every key has its name ready, so a key cap's label costs nothing per frame.
        var map = Enum.GetValues<Key>().ToDictionary(k => k, k => k.ToString());
        for (var d = 0; d <= 9; d++)
        {
            map[KeyBindings.DigitKey(d)] = d.ToString();
            map[Key.Keypad0 + d] = "Num " + d;
        }
        map[Key.Escape] = "Esc";
        map[Key.Enter] = "\u23ce";
        map[Key.Backspace] = "\u232b";
        map[Key.Space] = "Space";
        map[Key.Period] = ".";
        map[Key.Comma] = ",";
        map[Key.Minus] = "-";
        map[Key.Equal] = "=";
        map[Key.Slash] = "/";
        map[Key.Semicolon] = ";";
        map[Key.Apostrophe] = "'";
        map[Key.LeftBracket] = "[";
        map[Key.RightBracket] = "]";
        map[Key.Backslash] = "\\";
        map[Key.Grave] = "`";
        map[Key.LeftShift] = "Shift";
        map[Key.RightShift] = "R Shift";
        map[Key.LeftControl] = "Ctrl";
        map[Key.RightControl] = "R Ctrl";
        map[Key.LeftAlt] = "Alt";
        map[Key.RightAlt] = "R Alt";
        map[Key.Delete] = "Del";
        map[Key.Insert] = "Ins";
        map[Key.PageUp] = "PgUp";
        map[Key.PageDown] = "PgDn";
        map[Key.KeypadDecimal] = "Num .";
        map[Key.KeypadEnter] = "Num \u23ce";
        return map;
    }
}
