using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Localisation;

namespace Waystation.Game.Settings;

/// <summary>
/// A label whose sentence names keys (the tutorial panel, the card machine's hint) as the player
/// reads it: the text in the chosen language, with the keys the player has bound
/// (<see cref="KeySentence"/>). Made again only when the text, the language or a named key
/// changes, so a steady frame costs a few look-ups and no garbage.
/// </summary>
public sealed class KeySentenceText : Behaviour
{
    public UIText? label;

    /// <summary>The keys the sentence names (<see cref="KeySentence.Tutorial"/> unless told).</summary>
    public (string Default, ControlAction[] Actions)[] keys = KeySentence.Tutorial;

    private string source = "";
    private int shownVersion = -1, shownKeys;

    /// <summary>The sentence as written in the game (English, the default keys).</summary>
    public string Source => source;

    public void Show(string _text)
    {
        source = _text ?? "";
        Refresh();
    }

    /// <summary>Takes over the label: its text as built becomes the sentence.</summary>
    protected override void Awake()
    {
        if (label != null && source.Length == 0 && label.Text.Length > 0)
            Show(label.Text);
    }

    protected override void Update()
    {
        var version = Alive(LocalizationManager.instance) ? LocalizationManager.instance.Version : 0;
        if (source.Length > 0 && (version != shownVersion || KeySentence.Signature(keys) != shownKeys))
            Refresh();
    }

    private void Refresh()
    {
        if (label == null)
            return;
        // The label holds the finished sentence, so the localiser must not look it up again.
        label.Localize = false;
        var localization = Alive(LocalizationManager.instance) ? LocalizationManager.instance : null;
        var shown = localization != null && source.Length > 0 ? localization.Shown(source) : source;
        label.Text = KeySentence.Rebind(shown, keys);
        shownVersion = localization?.Version ?? 0;
        shownKeys = KeySentence.Signature(keys);
    }
}
