namespace Waystation.Engine.UI;

/// <summary>What sizing needs besides the hierarchy: the canvas scale (canvas units to window pixels), the host's text measure and the game's text localiser (none: texts show as held).</summary>
public readonly record struct LayoutContext(float Scale, ITextMeasurer Measurer, ITextLocalizer? Localizer = null)
{
    /// <summary>Scale 1 with the fixed-width measure, for sizing outside a UI frame.</summary>
    public static readonly LayoutContext Default = new(1f, FixedWidthTextMeasurer.Default);
}
