using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// A window onto content larger than itself (a store page's tiles, a long list): dragging or the
/// wheel moves the content, never past its edges; the viewport (with a <see cref="RectMask"/>)
/// clips it. The content hangs from the viewport's top-left and the scroll view owns its
/// anchored position: <see cref="Offset"/> is how far it is scrolled right and down. A
/// <see cref="UIScrollbar"/> beside it shows the vertical offset and drags it.
/// </summary>
public sealed class UIScrollView : UIBehaviour, IDragHandler, IScrollHandler
{
    private Vector2 offset;
    private Vector2 dragStartOffset;
    private Vector2 dragStartPointer;
    private Vector2 viewportSize;
    private Vector2 contentSize;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The bar beside the view that shows and drags the vertical offset, if it has one.</summary>
    public UIScrollbar? VerticalScrollbar { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UIValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Canvas units scrolled right and down from the content's start, kept between zero and <see cref="MaxOffset"/>.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            var clamped = Vector2.Clamp(float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : Vector2.Zero, Vector2.Zero, MaxOffset);
            if (!Horizontal)
                clamped.X = 0f;
            if (!Vertical)
                clamped.Y = 0f;
            if (clamped == offset)
                return;
            offset = clamped;
            ApplyOffset();
            OnValueChanged.Invoke(offset);
        }
    }

    /// <summary>The viewport's size as of the last layout.</summary>
    public Vector2 ViewportSize => viewportSize;

    /// <summary>The content's size as of the last layout.</summary>
    public Vector2 ContentSize => contentSize;

    /// <summary>How far the content can move: its size beyond the viewport's, as of the last layout.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, contentSize - viewportSize);

    /// <summary>The offset as a fraction of <see cref="MaxOffset"/> (0 at the start, 1 at the end).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = MaxOffset;
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? offset.Y / range.Y : 0f);
        }
        set => Offset = value * MaxOffset;
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        dragStartOffset = offset;
        dragStartPointer = RectTransform.WindowToCanvas(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        var moved = RectTransform.WindowToCanvas(pointer.Position) - dragStartPointer;
        Offset = dragStartOffset - moved;
    }

    public void OnEndDrag(PointerEventData pointer) { }

    /// <summary>The wheel scrolls down when turned towards the user; a sideways-only view takes the plain wheel sideways.</summary>
    public void OnScroll(PointerEventData pointer)
    {
        var notches = pointer.ScrollDelta;
        if (!Vertical && notches.X == 0f)
            notches.X = notches.Y;
        Offset -= new Vector2(Horizontal ? notches.X : 0f, Vertical ? notches.Y : 0f) * ScrollSensitivity;
    }

    /// <summary>Measures the viewport and the content (sized by its fitter first), then keeps the offset inside the new range.</summary>
    internal override void LayoutChildren(UIRect rect, in LayoutContext context)
    {
        if (Content == null)
            return;
        var viewport = Viewport ?? RectTransform;
        var viewportRect = ReferenceEquals(viewport, RectTransform) ? rect
            : ReferenceEquals(viewport.ParentRectTransform, RectTransform) ? viewport.ComputeIn(rect) : viewport.Rect;
        var contentParent = ReferenceEquals(Content.ParentRectTransform, viewport) ? viewportRect : Content.ParentRectTransform?.Rect ?? viewportRect;
        if (Content.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
            fitter.Fit(Content, contentParent, context);
        viewportSize = viewportRect.Size;
        contentSize = Content.ComputeIn(contentParent).Size;
        var before = offset;
        offset = Vector2.Clamp(offset, Vector2.Zero, MaxOffset);
        ApplyOffset();
        if (offset != before)
            OnValueChanged.Invoke(offset);
        // The bar is laid out and drawn after the view, so it already shows this frame's range.
        VerticalScrollbar?.SetShown(Vertical && MaxOffset.Y > 0f);
    }

    private void ApplyOffset()
    {
        if (Content != null)
            Content.AnchoredPosition = -offset;
    }
}
