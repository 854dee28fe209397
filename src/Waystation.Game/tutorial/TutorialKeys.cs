using System.Text;
using Waystation.Game.Settings;

namespace Waystation.Game.Tutorial;

/// <summary>
/// The tutorial's sentences name the keys a new player starts with ("Press 3 to take the hammer",
/// "Open box (key F)"). When the player has bound an action to another key, the sentence, in any
/// language, names the bound one instead: each default key standing alone (not inside a word or a
/// room number) is swapped for its action's key in one pass, so two swapped keys do not chase each other.
/// </summary>
public static class TutorialKeys
{
    private static readonly ControlAction[] Walk = [ControlAction.WalkForward, ControlAction.WalkLeft, ControlAction.WalkBack, ControlAction.WalkRight];

    /// <summary>The keys the sentences name, longest first, as the keys a new player has.</summary>
    private static readonly (string Default, ControlAction[] Actions)[] Named =
    [
        ("W A S D", Walk),
        ("Esc", [ControlAction.Pause]),
        ("Tab", [ControlAction.ToolChooser]),
        ("E", [ControlAction.Use]),
        ("F", [ControlAction.OpenBox]),
        ("Q", [ControlAction.PutAway]),
        ("1", [ControlAction.Tool1]),
        ("2", [ControlAction.Tool2]),
        ("3", [ControlAction.Tool3]),
        ("4", [ControlAction.Tool4]),
    ];

    /// <summary>A number that changes whenever a key the sentences name is bound anew.</summary>
    public static int Signature()
    {
        var hash = 17;
        foreach (var (_, actions) in Named)
            foreach (var action in actions)
                hash = hash * 31 + (int)KeyBindings.KeyFor(action);
        return hash;
    }

    /// <summary>The sentence with every default key the player has bound elsewhere replaced by the bound key; the sentence itself when nothing is rebound.</summary>
    public static string Rebind(string _sentence)
    {
        if (string.IsNullOrEmpty(_sentence) || !AnyRebound())
            return _sentence;
        var result = new StringBuilder(_sentence.Length + 8);
        var i = 0;
        while (i < _sentence.Length)
        {
            var matched = false;
            foreach (var (key, actions) in Named)
            {
                if (!StandsAlone(_sentence, i, key.Length) || string.CompareOrdinal(_sentence, i, key, 0, key.Length) != 0)
                    continue;
                result.Append(BoundText(actions));
                i += key.Length;
                matched = true;
                break;
            }
            if (!matched)
                result.Append(_sentence[i++]);
        }
        return result.ToString();
    }

    private static bool AnyRebound()
    {
        foreach (var (_, actions) in Named)
            foreach (var action in actions)
                if (KeyBindings.KeyFor(action) != KeyBindings.DefaultKey(action))
                    return true;
        return false;
    }

    private static string BoundText(ControlAction[] _actions) =>
        _actions.Length == 1 ? KeyBindings.Label(_actions[0]) : string.Join(' ', _actions.Select(KeyBindings.Label));

    /// <summary>Whether the run at <paramref name="_start"/> is not part of a longer word or number.</summary>
    private static bool StandsAlone(string _text, int _start, int _length)
    {
        if (_start + _length > _text.Length)
            return false;
        var before = _start == 0 || !char.IsLetterOrDigit(_text[_start - 1]);
        var after = _start + _length == _text.Length || !char.IsLetterOrDigit(_text[_start + _length]);
        return before && after;
    }
}
