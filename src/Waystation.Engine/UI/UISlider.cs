using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing and dragging along the
/// track, left to right (a look sensitivity, litres of fuel to order). The fill grows from the
/// left up to the value and the handle sits on it. Whole-number sliders round to integers.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public UIValueEvent<float> OnValueChanged { get; } = new();

    public float Min { get => min; set { min = value; SetValueWithoutNotify(this.value); } }

    public float Max { get => max; set { max = value; SetValueWithoutNotify(this.value); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValueWithoutNotify(this.value); } }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change notifies the listeners.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
                OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Kept at the value along its parent, which is the track pointers are measured against.</summary>
    public RectTransform? HandleRect { get; set; }

    public void SetValueWithoutNotify(float input)
    {
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        var v = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        if (wholeNumbers)
            v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), MathF.Ceiling(low), MathF.Floor(high));
        value = v;
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (!Interactable)
            return;
        pointer.UseDragThreshold = false;
        SetFromPointer(pointer.Position);
    }

    public void OnBeginDrag(PointerEventData pointer) => OnDrag(pointer);

    public void OnDrag(PointerEventData pointer)
    {
        if (Interactable)
            SetFromPointer(pointer.Position);
    }

    public void OnEndDrag(PointerEventData pointer) { }

    internal override void LayoutChildren(UIRect rect, in LayoutContext context)
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, 0f);
            HandleRect.AnchorMax = new Vector2(n, 1f);
        }
    }

    private void SetFromPointer(Vector2 windowPosition)
    {
        var track = (HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform ?? RectTransform).LastRect;
        if (track.Width <= 0f)
            return;
        var local = RectTransform.WindowToCanvas(windowPosition);
        NormalizedValue = (local.X - track.X) / track.Width;
    }
}
