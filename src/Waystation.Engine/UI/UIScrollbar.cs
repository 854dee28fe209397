using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// The vertical bar beside a <see cref="UIScrollView"/> (a store page of tiles, a cart's lines) that
/// shows how far it is scrolled and moves it: the handle is as long against the track as the
/// viewport is against the content, and sits as far down the track as the view is scrolled.
/// Dragging the handle scrolls with the pointer; a press on the track beside the handle brings the
/// handle's middle under the pointer and drags on from there. While everything fits the bar hides:
/// it neither draws nor stops the pointer. Its scroll view keeps it up to date as it lays out.
/// </summary>
public sealed class UIScrollbar : UIBehaviour, IPointerPressHandler, IDragHandler
{
    private float grab;

    public UIScrollView? ScrollView { get; set; }

    /// <summary>The handle, a child of the bar, placed along it by the bar.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The shortest the handle gets over very long content, in canvas units, so it stays easy to catch.</summary>
    public float MinHandleLength { get; set; } = 48f;

    /// <summary>False while the content fits its viewport.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Where the handle lies along the track (canvas units from the track's top) and how long it is.</summary>
    public (float Top, float Length) HandleSpan(float _track)
    {
        var track = MathF.Max(0f, _track);
        if (ScrollView is not { } view || view.ContentSize.Y <= 0f)
            return (0f, track);
        var length = Math.Clamp(track * view.ViewportSize.Y / view.ContentSize.Y, MathF.Min(MinHandleLength, track), track);
        return ((track - length) * view.NormalizedPosition.Y, length);
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!IsShown || ScrollView == null)
            return;
        pointer.UseDragThreshold = false;
        var track = RectTransform.LastRect;
        var (top, length) = HandleSpan(track.Height);
        var along = RectTransform.WindowToCanvas(pointer.Position).Y - track.Y;
        var onHandle = along >= top && along <= top + length;
        grab = onHandle ? along - top : length / 2f;
        if (!onHandle)
            MoveHandleTo(along - grab);
    }

    public void OnPointerUp(PointerEventData pointer) { }

    public void OnBeginDrag(PointerEventData pointer) { }

    public void OnDrag(PointerEventData pointer)
    {
        if (IsShown && ScrollView != null)
            MoveHandleTo(RectTransform.WindowToCanvas(pointer.Position).Y - RectTransform.LastRect.Y - grab);
    }

    public void OnEndDrag(PointerEventData pointer) { }

    /// <summary>Shows or hides the bar's track and handle; the scroll view calls it before the bar is drawn.</summary>
    internal void SetShown(bool _shown)
    {
        if (_shown == IsShown)
            return;
        IsShown = _shown;
        if (GetComponent<UIGraphic>() is { } track)
            track.Enabled = _shown;
        if (HandleRect?.GetComponent<UIGraphic>() is { } handle)
            handle.Enabled = _shown;
    }

    internal override void LayoutChildren(UIRect rect, in LayoutContext context)
    {
        if (HandleRect == null)
            return;
        var (top, length) = HandleSpan(rect.Height);
        HandleRect.AnchorMin = Vector2.Zero;
        HandleRect.AnchorMax = new Vector2(1f, 0f);
        HandleRect.Pivot = Vector2.Zero;
        HandleRect.AnchoredPosition = new Vector2(0f, top);
        HandleRect.SizeDelta = new Vector2(0f, length);
    }

    /// <summary>Scrolls so the handle's top lies at that distance down the track.</summary>
    private void MoveHandleTo(float _top)
    {
        var view = ScrollView!;
        var track = RectTransform.LastRect.Height;
        var travel = track - HandleSpan(track).Length;
        var fraction = travel > 0f ? Math.Clamp(_top / travel, 0f, 1f) : 0f;
        view.NormalizedPosition = new Vector2(view.NormalizedPosition.X, fraction);
    }
}
