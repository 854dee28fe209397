using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// The walking stick: pressed anywhere in its area, its ring appears under the press and the knob
/// follows the pointer up to the ring's radius. <see cref="Horizontal"/> and <see cref="Vertical"/>
/// (forward is +1) run -1..1 and read zero inside the dead zone. The desktop host feeds the
/// walking keys through <see cref="SetExternalAxes"/>; both inputs add up, capped at length 1.
/// A hidden or switched-off joystick reads zero.
/// </summary>
public sealed class FloatingJoystick : UIBehaviour, IPointerPressHandler, IDragHandler
{
    private float deadZone = 0.1f;
    private Vector2 pointerAxes;
    private Vector2 externalAxes;

    /// <summary>The ring, a child of the joystick's area, shown only while pressed.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob, a child of the ring centred on it.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Below this length (0..1 of full tilt) the stick reads zero.</summary>
    public float DeadZone { get => deadZone; set => deadZone = Math.Clamp(value, 0f, 1f); }

    /// <summary>How far the knob travels, in ring radii.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>The pointer holding the stick, or -1.</summary>
    public int CapturedPointer { get; private set; } = -1;

    public bool IsHeld => CapturedPointer >= 0;

    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled)
                return Vector2.Zero;
            var sum = pointerAxes + externalAxes;
            var length = sum.Length();
            if (length < deadZone || length == 0f)
                return Vector2.Zero;
            return length > 1f ? sum / length : sum;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>Axes from outside the UI (keys), each -1..1 with +Y forward; they stay until set again.</summary>
    public void SetExternalAxes(Vector2 axes) =>
        externalAxes = float.IsFinite(axes.X) && float.IsFinite(axes.Y) ? Vector2.Clamp(axes, -Vector2.One, Vector2.One) : Vector2.Zero;

    /// <summary>Lets go at once: both inputs return to zero and the ring hides; the pointer holding it must press again.</summary>
    public void Release()
    {
        ReleasePointer();
        externalAxes = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        if (CapturedPointer >= 0)
            return;
        CapturedPointer = pointer.PointerId;
        pointer.UseDragThreshold = false;
        pointerAxes = Vector2.Zero;
        if (Background != null)
        {
            var area = Background.ParentRectTransform?.LastRect ?? RectTransform.LastRect;
            var press = RectTransform.WindowToCanvas(pointer.Position);
            Background.AnchorMin = Vector2.Zero;
            Background.AnchorMax = Vector2.Zero;
            Background.Pivot = new Vector2(0.5f, 0.5f);
            Background.AnchoredPosition = press - area.Position;
            Background.GameObject.SetActive(true);
        }
        CentreHandle();
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.PointerId == CapturedPointer)
            ReleasePointer();
    }

    public void OnBeginDrag(PointerEventData pointer) => OnDrag(pointer);

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer.PointerId != CapturedPointer || Background == null)
            return;
        var radius = LayoutSizes.Current(Background, 0) * 0.5f * HandleRange;
        if (radius <= 0f)
            return;
        var area = Background.ParentRectTransform?.LastRect ?? RectTransform.LastRect;
        var centre = area.Position + Background.AnchoredPosition;
        var offset = (RectTransform.WindowToCanvas(pointer.Position) - centre) / radius;
        if (offset.Length() > 1f)
            offset = Vector2.Normalize(offset);
        if (Handle != null)
            Handle.AnchoredPosition = offset * radius;
        // The window's y runs down; the stick's forward is up.
        pointerAxes = new Vector2(offset.X, -offset.Y);
    }

    public void OnEndDrag(PointerEventData pointer) { }

    protected internal override void OnDisable() => Release();

    private void ReleasePointer()
    {
        CapturedPointer = -1;
        pointerAxes = Vector2.Zero;
        CentreHandle();
        Background?.GameObject.SetActive(false);
    }

    private void CentreHandle()
    {
        if (Handle != null)
            Handle.AnchoredPosition = Vector2.Zero;
    }
}
