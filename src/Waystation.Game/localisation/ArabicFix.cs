using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Localisation;

/// <summary>
/// Shapes the text of a label for languages written right to left with joined letters (the language
/// caption of the settings, localised labels). No shaper is installed on the desktop yet, so the
/// text is shown as given.
/// </summary>
public class ArabicFix : Behaviour
{
    public bool showTashkeel = true;
    public bool useHinduNumbers = true;
    public bool ignoreSelectedLanguage;

    /// <summary>Reshapes the label's current text in place.</summary>
    public virtual void FixText()
    {
        if (GetComponent<UIText>() is { } label)
            FixText(label.Text);
    }

    /// <summary>Reshapes the text and shows it on the label.</summary>
    public virtual void FixText(string _text)
    {
        if (GetComponent<UIText>() is { } label)
            label.Text = _text ?? "";
    }
}
