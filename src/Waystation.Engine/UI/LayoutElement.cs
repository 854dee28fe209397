namespace Waystation.Engine.UI;

/// <summary>Overrides what a layout group reads of one child: its preferred width or height, or leaving it out of the layout altogether.</summary>
public sealed class LayoutElement : UIBehaviour
{
    /// <summary>Canvas units; negative means "not set" (the child's own size or content counts).</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Canvas units; negative means "not set".</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The parent's layout group neither places this child nor counts it.</summary>
    public bool IgnoreLayout { get; set; }
}
