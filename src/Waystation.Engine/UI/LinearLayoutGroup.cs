using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// Base of the vertical and horizontal groups: children one after another along the main axis
/// with spacing between them. On the main axis a controlled child takes its preferred size and
/// forced expansion shares out the room left; on the cross axis a controlled child fills the
/// inner width (or height), and an uncontrolled one keeps its size and is aligned.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> mainSizes = [];

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private protected override void Arrange(Vector2 size, List<RectTransform> items, in LayoutContext context)
    {
        var main = MainAxis;
        var cross = 1 - main;
        var innerMain = MathF.Max(0f, Component(size, main) - Pad(main));
        var innerCross = MathF.Max(0f, Component(size, cross) - Pad(cross));
        FillCrossSizes(items, cross, innerCross);

        mainSizes.Clear();
        var total = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            var length = Controls(main) ? LayoutSizes.Preferred(item, main, context) : LayoutSizes.Current(item, main);
            mainSizes.Add(length);
            total += length;
        }
        var extra = Expands(main) && items.Count > 0 && total < innerMain ? (innerMain - total) / items.Count : 0f;
        total += extra * items.Count;

        var along = PadStart(main) + (innerMain - total) * AlignFraction(main);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var length = mainSizes[i] + extra;
            var thickness = LayoutSizes.Current(item, cross);
            var across = PadStart(cross) + (innerCross - thickness) * AlignFraction(cross);
            if (main == 0)
                Place(item, along, across, length, thickness);
            else
                Place(item, across, along, thickness, length);
            along += length + Spacing;
        }
    }

    private protected override float Preferred(int axis, List<RectTransform> items, in LayoutContext context)
    {
        var main = MainAxis;
        var cross = 1 - main;
        // Children's heights may follow their widths (wrapped labels), so the cross sizes are settled first.
        var innerCross = MathF.Max(0f, LayoutSizes.Current(RectTransform, cross) - Pad(cross));
        FillCrossSizes(items, cross, innerCross);
        if (axis == main)
        {
            var sum = Spacing * Math.Max(0, items.Count - 1);
            foreach (var item in items)
                sum += Controls(main) ? LayoutSizes.Preferred(item, main, context) : LayoutSizes.Current(item, main);
            return Pad(main) + sum;
        }
        var widest = 0f;
        foreach (var item in items)
            widest = MathF.Max(widest, Controls(cross) ? LayoutSizes.Preferred(item, cross, context) : LayoutSizes.Current(item, cross));
        return Pad(cross) + widest;
    }

    private void FillCrossSizes(List<RectTransform> items, int cross, float innerCross)
    {
        if (!Controls(cross))
            return;
        foreach (var item in items)
            SetSize(item, cross, innerCross);
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
