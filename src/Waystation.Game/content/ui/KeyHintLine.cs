using System.Text.RegularExpressions;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// A line of key hints in words ("Esc: resume · F1: main menu") that names the keys as bound now:
/// each action's first key, where it stands alone in the line, is swapped for the bound one. The
/// line's own words stay as they are set (in whatever language), so only the key names change.
/// </summary>
public sealed class KeyHintLine : Behaviour
{
    private UIText? text;
    private ControlAction[] actions = [];
    private Regex? pattern;
    private string source = "";
    private string written = "";
    private readonly Key[] shownKeys = new Key[8];

    /// <summary>Makes the label's key names follow the bindings of these actions.</summary>
    public static KeyHintLine On(UIText _label, params ControlAction[] _actions)
    {
        var line = _label.GameObject.AddComponent<KeyHintLine>();
        line.text = _label;
        line.actions = _actions;
        var names = string.Join("|", _actions.Select(a => Regex.Escape(KeyNames.Label(KeyBindings.DefaultKey(a)))));
        line.pattern = new Regex($"(?<![\\w])({names})(?![\\w])", RegexOptions.CultureInvariant);
        return line;
    }

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (text == null || pattern == null)
            return;
        var changed = text.Text != written;
        if (changed)
            source = text.Text;
        for (var i = 0; i < actions.Length && i < shownKeys.Length; i++)
        {
            var key = KeyBindings.KeyFor(actions[i]);
            changed |= key != shownKeys[i];
            shownKeys[i] = key;
        }
        if (!changed)
            return;
        written = pattern.Replace(source, m => Bound(m.Value));
        text.Text = written;
    }

    private string Bound(string _defaultName)
    {
        foreach (var action in actions)
            if (KeyNames.Label(KeyBindings.DefaultKey(action)) == _defaultName)
                return KeyBindings.Label(action);
        return _defaultName;
    }
}
