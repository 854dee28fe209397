using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// Sizes its rectangle to its content on the chosen axes, before the rectangle is placed: a
/// scroll view's content grows with the tiles built into it, a label's box with its lines.
/// </summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Sets the size delta so the rectangle inside <paramref name="parent"/> takes its preferred size.</summary>
    internal void Fit(RectTransform rect, UIRect parent, in LayoutContext context)
    {
        // The width is settled first, since wrapped text and vertical lists take their height from it.
        rect.LastRect = rect.ComputeIn(parent);
        if (HorizontalFit == FitMode.PreferredSize)
        {
            var span = parent.Width * (rect.AnchorMax.X - rect.AnchorMin.X);
            rect.SizeDelta = new Vector2(LayoutSizes.Preferred(rect, 0, context) - span, rect.SizeDelta.Y);
            rect.LastRect = rect.ComputeIn(parent);
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            var span = parent.Height * (rect.AnchorMax.Y - rect.AnchorMin.Y);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, LayoutSizes.Preferred(rect, 1, context) - span);
            rect.LastRect = rect.ComputeIn(parent);
        }
    }
}
