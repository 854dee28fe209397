using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// Base of the layout groups: each UI frame it places its active children inside its rectangle
/// less the padding, and reports the size its children need (for a content size fitter or a
/// parent group). Children it places hang from its top-left corner; their own anchors are replaced.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    private readonly List<RectTransform> children = [];

    public UIPadding Padding { get; set; }

    public HorizontalAlignment ChildHorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment ChildVerticalAlignment { get; set; } = VerticalAlignment.Top;

    /// <summary>The size the children need on one axis (0 width, 1 height), padding included, in canvas units.</summary>
    public float PreferredSize(int axis, in LayoutContext context) => MathF.Max(0f, Preferred(axis, CollectChildren(), context));

    internal sealed override void LayoutChildren(UIRect rect, in LayoutContext context) => Arrange(rect.Size, CollectChildren(), context);

    /// <summary>Places the children inside a rectangle of the given size (coordinates from its top-left).</summary>
    private protected abstract void Arrange(Vector2 size, List<RectTransform> items, in LayoutContext context);

    private protected abstract float Preferred(int axis, List<RectTransform> items, in LayoutContext context);

    private protected float Pad(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private protected float PadStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    private protected float AlignFraction(int axis) => axis == 0 ? Alignments.Fraction(ChildHorizontalAlignment) : Alignments.Fraction(ChildVerticalAlignment);

    /// <summary>Puts a child's top-left corner at (x, y) from this rectangle's top-left with the given size, whatever its pivot.</summary>
    private protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        width = MathF.Max(0f, width);
        height = MathF.Max(0f, height);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, y + child.Pivot.Y * height);
    }

    /// <summary>Sets one axis of a child's size, anchoring that axis at the top-left.</summary>
    private protected static void SetSize(RectTransform child, int axis, float size)
    {
        size = MathF.Max(0f, size);
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0f };
            child.AnchorMax = child.AnchorMax with { X = 0f };
            child.SizeDelta = child.SizeDelta with { X = size };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 0f };
            child.AnchorMax = child.AnchorMax with { Y = 0f };
            child.SizeDelta = child.SizeDelta with { Y = size };
        }
    }

    private List<RectTransform> CollectChildren()
    {
        children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var rect = RectTransform.Of(all[i].GameObject);
            if (LayoutSizes.TakesPart(rect))
                children.Add(rect!);
        }
        return children;
    }
}
