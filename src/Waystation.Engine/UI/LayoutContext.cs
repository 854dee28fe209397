namespace Waystation.Engine.UI;

/// <summary>What sizing needs besides the hierarchy: the canvas scale (canvas units to window pixels) and the host's text measure.</summary>
public readonly record struct LayoutContext(float Scale, ITextMeasurer Measurer)
{
    /// <summary>Scale 1 with the fixed-width measure, for sizing outside a UI frame.</summary>
    public static readonly LayoutContext Default = new(1f, FixedWidthTextMeasurer.Default);
}
