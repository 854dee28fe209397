using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The text of a key cap (on a HUD button, the counter's keypads, the controls page): the key the
/// action is bound to now, changed the frame a binding changes. While the controls page waits for a
/// key for this action it says so instead.
/// </summary>
public sealed class KeyCapText : Behaviour
{
    public const string Waiting = "?";

    public ControlAction action;
    public bool waiting;

    private UIText? text;
    private string shown = "";

    /// <summary>Makes the label show the action's key from now on.</summary>
    public static KeyCapText On(UIText _label, ControlAction _action)
    {
        var cap = _label.GameObject.AddComponent<KeyCapText>();
        cap.action = _action;
        cap.text = _label;
        cap.Refresh();
        return cap;
    }

    // A cap shown again names a key rebound while it was hidden at once, before it is drawn.
    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        text ??= GetComponent<UIText>();
        if (text == null)
            return;
        var wanted = waiting ? Waiting : KeyBindings.Label(action);
        if (wanted == shown)
            return;
        shown = wanted;
        text.Text = wanted;
    }
}
