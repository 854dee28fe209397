namespace Waystation.Engine.UI;

/// <summary>
/// The host's measure of text in its font, used by labels for wrapping, alignment and preferred
/// sizes. Sizes are in the same units as the font size (the UI asks in window pixels).
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
