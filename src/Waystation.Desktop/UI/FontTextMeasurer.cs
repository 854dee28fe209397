using Waystation.Desktop.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Desktop.UI;

/// <summary>The UI toolkit's text measure from the loaded font, so labels wrap and align exactly as the window draws them.</summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    /// <summary>DejaVu Sans' line spacing as a fraction of the font size.</summary>
    public const float LineSpacing = 1.17f;

    public float MeasureWidth(string text, float fontSize) => string.IsNullOrEmpty(text) || fontSize <= 0 ? 0f : fonts.Measure(text, fontSize).X;

    public float LineHeight(float fontSize) => MathF.Max(0f, fontSize) * LineSpacing;
}
