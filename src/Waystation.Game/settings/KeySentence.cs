using System.Text;

namespace Waystation.Game.Settings;

/// <summary>
/// Sentences that name the keys a new player starts with ("Press 3 to take the hammer", "Open box
/// (key F)", the card machine's "Backspace, Enter"). When the player has bound an action to another
/// key, the sentence, in any language, names the bound one instead: each default key standing alone
/// (not inside a word or a room number) is swapped for its action's key in one pass, so two swapped
/// keys do not chase each other. Each kind of sentence has its own list, since "Enter" is the
/// card machine's OK there and the tutorial's fixed "Next" key elsewhere.
/// </summary>
public static class KeySentence
{
    private static readonly ControlAction[] Walk = [ControlAction.WalkForward, ControlAction.WalkLeft, ControlAction.WalkBack, ControlAction.WalkRight];

    /// <summary>The keys the tutorial's sentences name, longest first, as a new player has them.</summary>
    public static readonly (string Default, ControlAction[] Actions)[] Tutorial =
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

    /// <summary>The keys the card machine's hint names.</summary>
    public static readonly (string Default, ControlAction[] Actions)[] CardHint =
    [
        ("Backspace", [ControlAction.CardRemove]),
        ("Enter", [ControlAction.CardOk]),
        (".", [ControlAction.CardPoint]),
    ];

    /// <summary>A number that changes whenever a key of the list is bound anew.</summary>
    public static int Signature((string Default, ControlAction[] Actions)[] _named)
    {
        var hash = 17;
        foreach (var (_, actions) in _named)
            foreach (var action in actions)
                hash = hash * 31 + (int)KeyBindings.KeyFor(action);
        return hash;
    }

    /// <summary>The sentence with every default key the player has bound elsewhere replaced by the bound key; the sentence itself when nothing is rebound.</summary>
    public static string Rebind(string _sentence, (string Default, ControlAction[] Actions)[] _named)
    {
        if (string.IsNullOrEmpty(_sentence) || !AnyRebound(_named))
            return _sentence;
        var result = new StringBuilder(_sentence.Length + 8);
        var i = 0;
        while (i < _sentence.Length)
        {
            var matched = false;
            foreach (var (key, actions) in _named)
            {
                if (!StandsAlone(_sentence, i, key.Length) || string.CompareOrdinal(_sentence, i, key, 0, key.Length) != 0)
                    continue;
                // A key the player kept is left as the sentence names it ("Backspace", not its cap "⌫").
                result.Append(Rebound(actions) ? BoundText(actions) : key);
                i += key.Length;
                matched = true;
                break;
            }
            if (!matched)
                result.Append(_sentence[i++]);
        }
        return result.ToString();
    }

    private static bool AnyRebound((string Default, ControlAction[] Actions)[] _named)
    {
        foreach (var (_, actions) in _named)
            if (Rebound(actions))
                return true;
        return false;
    }

    private static bool Rebound(ControlAction[] _actions)
    {
        foreach (var action in _actions)
            if (KeyBindings.KeyFor(action) != KeyBindings.DefaultKey(action))
                return true;
        return false;
    }

    private static string BoundText(ControlAction[] _actions) =>
        _actions.Length == 1 ? KeyBindings.Label(_actions[0]) : string.Join(' ', _actions.Select(KeyBindings.Label));

    /// <summary>Whether the run at <paramref name="_start"/> is not part of a longer word or number (a "." between digits is a decimal point, not the key).</summary>
    private static bool StandsAlone(string _text, int _start, int _length)
    {
        if (_start + _length > _text.Length)
            return false;
        var before = _start == 0 || !char.IsLetterOrDigit(_text[_start - 1]);
        var after = _start + _length == _text.Length || !char.IsLetterOrDigit(_text[_start + _length]);
        return before && after;
    }
}
