using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Localisation;

/// <summary>
/// Shapes the text of a plain label for languages written right to left with joined letters (the
/// language caption of the settings, bound labels): when the selected language is marked so, or
/// always with <see cref="ignoreSelectedLanguage"/>, the letters become their joined forms (in
/// reading order; the label puts the line in drawing order). Without a shaper (headless) the text
/// is shown as given.
/// </summary>
public class ArabicFix : Behaviour
{
    public bool showTashkeel = true;
    public bool useHinduNumbers = true;
    public bool ignoreSelectedLanguage;

    /// <summary>Reshapes the label's current text in place; changes nothing unless shaping is due.</summary>
    public virtual void FixText()
    {
        if (ShapingDue() && GetComponent<UIText>() is { } label)
            FixText(label.Text);
    }

    /// <summary>Reshapes the text when shaping is due and shows it on the label.</summary>
    public virtual void FixText(string _text)
    {
        if (GetComponent<UIText>() is not { } label)
            return;
        // The label holds the text to show: the UI's localiser must not look it up again.
        label.Localize = false;
        label.Text = ShapingDue() ? Shape(_text ?? "") : _text ?? "";
    }

    protected bool ShapingDue() => ignoreSelectedLanguage || (Alive(LocalizationManager.instance) && LocalizationManager.instance.IsArabicStyleLanguage());

    protected string Shape(string _text) =>
        Kernel.Current.Get<ITextShaper>() is { } shaper ? shaper.Shape(_text, showTashkeel, useHinduNumbers) : _text;
}
