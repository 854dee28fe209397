using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Localisation;

namespace Waystation.Game.Tutorial;

/// <summary>
/// The tutorial panel's sentence as the player reads it: the step's text in the chosen language,
/// with the keys the player has bound (<see cref="TutorialKeys"/>). Made again only when the step,
/// the language or a named key changes, so a steady frame costs a few look-ups and no garbage.
/// </summary>
public sealed class TutorialKeyText : Behaviour
{
    public UIText? label;

    private string source = "";
    private int shownVersion = -1, shownKeys;

    /// <summary>The step's sentence as written in the game (English, the default keys).</summary>
    public string Source => source;

    public void Show(string _text)
    {
        source = _text ?? "";
        Refresh();
    }

    protected override void Update()
    {
        var version = Alive(LocalizationManager.instance) ? LocalizationManager.instance.Version : 0;
        if (source.Length > 0 && (version != shownVersion || TutorialKeys.Signature() != shownKeys))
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
        label.Text = TutorialKeys.Rebind(shown);
        shownVersion = localization?.Version ?? 0;
        shownKeys = TutorialKeys.Signature();
    }
}
