namespace Waystation.Engine.UI;

/// <summary>
/// The text measure of headless runs and tests: every character is the same fraction of the font
/// size wide, so layouts come out the same on every machine.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static readonly FixedWidthTextMeasurer Default = new();

    public FixedWidthTextMeasurer(float charWidth = 0.55f, float lineHeight = 1.2f)
    {
        CharWidth = charWidth;
        LineSpacing = lineHeight;
    }

    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float CharWidth { get; }

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineSpacing { get; }

    public float MeasureWidth(string text, float fontSize) => text.Length * CharWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
