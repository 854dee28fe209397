using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// Builders of the compound widgets: slider, scroll view and its bar, drop-down, floating joystick and look
/// pad, each with the child objects it drives. Sprites are left unset; content sets them.
/// </summary>
public static class UIControlFactory
{
    public static readonly Rgba TrackColor = new(90, 96, 110);
    public static readonly Rgba AccentColor = new(60, 140, 230);

    /// <summary>A slider 400×40: background track, fill and handle ("Background", "Fill Area/Fill", "Handle Slide Area/Handle").</summary>
    public static UISlider Slider(Transform parent, string name, float min, float max, float value, bool wholeNumbers = false)
    {
        const float handleWidth = 30f;
        var rect = UIFactory.Rect(parent, name).SetSize(400f, 40f);
        var slider = rect.GameObject.AddComponent<UISlider>();
        UIFactory.Image(rect.Transform, "Background", TrackColor).RectTransform.Stretch(0, 10, 0, 10);
        var fillArea = UIFactory.Rect(rect.Transform, "Fill Area").Stretch(handleWidth / 2, 10, handleWidth / 2, 10);
        var fill = UIFactory.Image(fillArea.Transform, "Fill", AccentColor);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var slideArea = UIFactory.Rect(rect.Transform, "Handle Slide Area").Stretch(handleWidth / 2, 0, handleWidth / 2, 0);
        var handle = UIFactory.Image(slideArea.Transform, "Handle", Rgba.White);
        handle.RectTransform.SizeDelta = new Vector2(handleWidth, 0f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A scroll view 600×400: its background catches drags and the wheel, "Viewport" clips, and
    /// "Content" hangs from the viewport's top-left, stretched across the fixed axis and sized to its
    /// children on the scrolling axis. Add a layout group to the content and build children into it.
    /// </summary>
    public static UIScrollView ScrollView(Transform parent, string name, bool vertical = true, bool horizontal = false, Rgba? background = null)
    {
        var image = UIFactory.Image(parent, name, background ?? Rgba.Clear);
        image.RectTransform.SetSize(600f, 400f);
        var scroll = image.GameObject.AddComponent<UIScrollView>();
        var viewport = UIFactory.Rect(image.Transform, "Viewport").Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = UIFactory.Rect(viewport.Transform, "Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(vertical && !horizontal ? 1f : 0f, !vertical && horizontal ? 1f : 0f);
        content.Pivot = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = vertical ? FitMode.PreferredSize : FitMode.Unconstrained;
        fitter.HorizontalFit = horizontal ? FitMode.PreferredSize : FitMode.Unconstrained;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <summary>
    /// A vertical bar ("Scrollbar" with its "Handle") along the right edge of a scroll view: the
    /// viewport gives up the bar's width and a gap, so the bar never covers the content.
    /// </summary>
    public static UIScrollbar VerticalScrollbar(UIScrollView view, float width = 16f, float gap = 8f)
    {
        view.Viewport?.Stretch(0f, 0f, width + gap, 0f);
        var track = UIFactory.Image(view.Transform, "Scrollbar", TrackColor);
        track.RectTransform.AnchorMin = new Vector2(1f, 0f);
        track.RectTransform.AnchorMax = Vector2.One;
        track.RectTransform.Pivot = new Vector2(1f, 0f);
        track.RectTransform.AnchoredPosition = Vector2.Zero;
        track.RectTransform.SizeDelta = new Vector2(width, 0f);
        var handle = UIFactory.Image(track.Transform, "Handle", AccentColor);
        var bar = track.GameObject.AddComponent<UIScrollbar>();
        bar.ScrollView = view;
        bar.HandleRect = handle.RectTransform;
        view.VerticalScrollbar = bar;
        return bar;
    }

    /// <summary>A drop-down 400×70 showing the chosen option in its caption ("Label"); a click opens the list over everything.</summary>
    public static UIDropdown Dropdown(Transform parent, string name, IEnumerable<string> options, int value = 0)
    {
        var image = UIFactory.Image(parent, name, UIFactory.ButtonColor);
        image.RectTransform.SetSize(400f, 70f);
        var dropdown = image.GameObject.AddComponent<UIDropdown>();
        var caption = UIFactory.Label(image.Transform, "Label", "", 30f, UIFactory.DarkText);
        caption.RectTransform.Stretch(16, 0, 16, 0);
        caption.VerticalAlignment = VerticalAlignment.Middle;
        caption.HorizontalOverflow = HorizontalOverflow.Overflow;
        dropdown.CaptionText = caption;
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>
    /// A floating joystick over an area (300×300 until placed; usually the left part of the screen):
    /// the area catches presses but draws nothing, the ring ("Background") and knob ("Handle") show while held.
    /// </summary>
    public static FloatingJoystick Joystick(Transform parent, string name, float ringSize = 240f, float knobSize = 100f)
    {
        var area = UIFactory.Image(parent, name, Rgba.Clear);
        area.RectTransform.SetSize(300f, 300f);
        var joystick = area.GameObject.AddComponent<FloatingJoystick>();
        var ring = UIFactory.Image(area.Transform, "Background", new Rgba(255, 255, 255, 90));
        ring.RectTransform.SetSize(ringSize, ringSize);
        var knob = UIFactory.Image(ring.Transform, "Handle", new Rgba(255, 255, 255, 180));
        knob.RectTransform.SetSize(knobSize, knobSize);
        ring.GameObject.SetActive(false);
        joystick.Background = ring.RectTransform;
        joystick.Handle = knob.RectTransform;
        return joystick;
    }

    /// <summary>A look pad filling its parent until placed. It draws nothing and stops no pointer: it follows presses on the world view.</summary>
    public static LookPad LookPad(Transform parent, string name)
    {
        var pad = UIFactory.Rect(parent, name).Stretch().GameObject.AddComponent<LookPad>();
        return pad;
    }
}
