/*
 * Lays out eight rows down one page, a slider first and then seven choice buttons, and ties them
 * to the static members of DisplaySettings. Build passes a running height to FieldOfViewRow and
 * Row, and both draw their left-hand words through Caption. Row hands its button to
 * ControlsPageBuilder.Choice with a reader and a writer, so the page keeps no copy of a setting.
 */
using System.Globalization;
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The settings' display page: the field of view slider, head bob, text size and the colour-safe
/// highlights, then the window's mode, size, vsync and frame cap. Each row names the choice in use
/// and a click steps to the next; everything is kept in the preferences at once.
/// </summary>
public static class DisplayPageBuilder
{
    public const float RowHeight = 76f;

    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f);

    /// <summary>Builds the page over the card, its rows starting at <paramref name="_top"/>, and returns it.</summary>
    public static GameObject Build(Transform _card, float _top, float _margin)
    {
        var page = UIFactory.Rect(_card, "Display Page").Stretch();
        var root = page.Transform;
        // The Row calls raise y inside their arguments, so their order is the order on screen. The
        // slider sits at _top, head bob at _top + 76 and the frame cap at _top + 532; a new row
        // without its own += would land on the one before.
        var y = _top;
        FieldOfViewRow(root, y, _margin);
        Row(root, "Head bob", y += RowHeight, _margin, ["Off", "On"], () => DisplaySettings.HeadBob ? 1 : 0, v => DisplaySettings.HeadBob = v == 1);
        Row(root, "Text size", y += RowHeight, _margin, DisplaySettings.TextSizeNames, () => DisplaySettings.TextSize, v => DisplaySettings.TextSize = v);
        Row(root, "Colour-safe highlights", y += RowHeight, _margin, ["Off", "On"], () => DisplaySettings.ColourSafe ? 1 : 0, v => DisplaySettings.ColourSafe = v == 1);
        Row(root, "Window", y += RowHeight, _margin, DisplaySettings.WindowModeNames, () => DisplaySettings.WindowMode, v => DisplaySettings.WindowMode = v);
        // The captions must keep the order of WindowSizes, because the button works with
        // positions: position 2 names the third size.
        var sizes = DisplaySettings.WindowSizes.Select(s => $"{s.Width} \u00d7 {s.Height}").ToArray();
        Row(root, "Window size", y += RowHeight, _margin, sizes, () => DisplaySettings.WindowSize, v => DisplaySettings.WindowSize = v);
        Row(root, "Vsync", y += RowHeight, _margin, ["Off", "On"], () => DisplaySettings.VSync ? 1 : 0, v => DisplaySettings.VSync = v == 1);
        var caps = DisplaySettings.FrameCaps.Select(c => c == 0 ? "No cap" : c.ToString(CultureInfo.InvariantCulture) + " fps").ToArray();
        Row(root, "Frame-rate cap", y += RowHeight, _margin, caps, () => DisplaySettings.FrameCap, v => DisplaySettings.FrameCap = v);
        return page.GameObject;
    }

    private static void Caption(Transform _root, string _text, float _y, float _margin) =>
        UiKit.Label(_root, _text + " Label", _text, UiKit.Body, UiKit.Text, TopLeft, new Vector2(_margin, _y), new Vector2(380f, RowHeight - 12f));

    /// <summary>
    /// _read gives a position in _options, counted from 0, and _write takes one; the switches map
    /// false to 0 and true to 1 to fit "Off", "On".
    /// </summary>
    private static void Row(Transform _root, string _caption, float _y, float _margin, string[] _options, Func<int> _read, Action<int> _write)
    {
        Caption(_root, _caption, _y, _margin);
        var button = UiKit.Secondary(_root, _caption + " Choice", "", null, TopRight, new Vector2(-_margin, _y), new Vector2(300f, RowHeight - 12f), UiKit.Small);
        ControlsPageBuilder.Choice(button, _options, _read, _write);
    }

    private static void FieldOfViewRow(Transform _root, float _y, float _margin)
    {
        Caption(_root, "Field of view", _y, _margin);
        var slider = UIControlFactory.Slider(_root, "Field Of View", DisplaySettings.MinFieldOfView, DisplaySettings.MaxFieldOfView, DisplaySettings.FieldOfView, wholeNumbers: true);
        // The slider is set 110 units further in than the readout, which is 100 wide, so the two
        // stay apart.
        slider.RectTransform.Place(TopRight, new Vector2(-_margin - 110f, _y + 12f), new Vector2(300f, 40f));
        UiKit.StyleSlider(slider, 40f);
        // Added after the slider has its starting value, so building the page writes nothing back
        // to the settings.
        slider.OnValueChanged.AddListener(v => DisplaySettings.FieldOfView = v);
        var value = UiKit.Label(_root, "Field Of View Value", "", UiKit.Body, UiKit.Amber, TopRight, new Vector2(-_margin, _y + 6f), new Vector2(100f, 52f), HorizontalAlignment.Right);
        value.GameObject.AddComponent(new SliderReadout { slider = slider, format = "0\u00b0" });
    }
}
