using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units with y down from
/// the top-left: anchors (fractions 0..1 of the parent), a pivot (fraction of its own size), the
/// pivot's offset from the anchors and the size beyond the anchors' span. Layout and widgets read
/// <see cref="Rect"/>; layout groups and scroll views write the fields.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = Clamp01(value); }

    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = Clamp01(value); }

    /// <summary>The point of the rectangle that <see cref="AnchoredPosition"/> places: (0,0) top-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span: the plain size when both anchors meet, negative insets when they stretch.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle from the last layout pass (canvas units).</summary>
    public UIRect LastRect { get; internal set; }

    /// <summary>Window pixels per canvas unit at the last layout pass.</summary>
    public float LastScale { get; internal set; } = 1f;

    /// <summary>The rectangle in canvas units, worked out now from the parents' current fields.</summary>
    public UIRect Rect
    {
        get
        {
            var parent = ParentRectTransform;
            if (parent != null)
                return ComputeIn(parent.Rect);
            return GetComponent<Canvas>() is { } canvas ? canvas.Area : ComputeIn(UIRect.Empty);
        }
    }

    /// <summary>The rectangle of the parent object, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent is { } parent ? Of(parent.GameObject) : null;

    /// <summary>An object's rectangle, or null when it has none; a widget on an object without one brings one.</summary>
    public static RectTransform? Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.GetComponent<UIBehaviour>()?.RectTransform;

    /// <summary>This rectangle inside the given parent rectangle. Sizes never go below zero, however small the parent.</summary>
    public UIRect ComputeIn(UIRect parent)
    {
        var (x, width) = Axis(parent.X, parent.Width, anchorMin.X, anchorMax.X, Pivot.X, AnchoredPosition.X, SizeDelta.X);
        var (y, height) = Axis(parent.Y, parent.Height, anchorMin.Y, anchorMax.Y, Pivot.Y, AnchoredPosition.Y, SizeDelta.Y);
        return new UIRect(x, y, width, height);
    }

    /// <summary>A window position in this rectangle's canvas units (as of the last layout pass).</summary>
    public Vector2 WindowToCanvas(Vector2 windowPosition) => LastScale > 0f ? windowPosition / LastScale : windowPosition;

    /// <summary>Fixed size at one anchor point of the parent; the pivot defaults to the same point (a top-right button pivots at its top-right).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent less the given margins, at any parent size.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>The size when both anchors meet on each axis (the common case for fixed widgets).</summary>
    public RectTransform SetSize(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        return this;
    }

    private static (float Start, float Size) Axis(float parentStart, float parentSize, float min, float max, float pivot, float offset, float delta)
    {
        var low = parentStart + parentSize * min;
        var span = parentSize * (max - min);
        var size = MathF.Max(0f, span + delta);
        var pivotAt = low + span * pivot + offset;
        return (pivotAt - size * pivot, size);
    }

    private static Vector2 Clamp01(Vector2 v) => Vector2.Clamp(v, Vector2.Zero, Vector2.One);
}
