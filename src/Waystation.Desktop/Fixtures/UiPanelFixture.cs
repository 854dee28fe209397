/*
 * Builds one fixed screen in a single pass: nothing is returned, and no handlers or later updates
 * are attached here. The room is built first, then a single canvas becomes the root of the panel,
 * crosshair, look pad and joystick. The panel's controls are its children and are placed by
 * offsets within its 620 by 640 area, so resizing one means checking its neighbours by hand.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "ui-panel": the empty room with the UI toolkit drawn over it — a panel with a title, wrapped
/// text, a button, a slider, a radial countdown and a fuel bar, a clipped scroll list, the crosshair,
/// the joystick's area and a look pad — for checking the host's UI drawing and text in the shipped font.
/// </summary>
public static class UiPanelFixture
{
    public static void Build()
    {
        EmptyRoomFixture.Build(inside: false);
        var canvas = UIFactory.Canvas("Fixture Canvas");
        var root = canvas.Transform;

        var panel = UIFactory.Image(root, "Panel", UIFactory.PanelColor);
        panel.RectTransform.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 640));
        var title = UIFactory.Label(panel.Transform, "Title", "Reception – Day 3", 44f);
        title.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 24), new Vector2(560, 56));
        var body = UIFactory.Label(panel.Transform, "Body", "Rooms 1 to 6 are ready. A guest waits at the counter; the pump needs fuel before the evening rush.", 28f);
        body.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 96), new Vector2(560, 110));
        var button = UIFactory.Button(panel.Transform, "Button", "Serve guest");
        button.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 230), new Vector2(260, 80));
        var slider = UIControlFactory.Slider(panel.Transform, "Sensitivity", 1f, 20f, 8f);
        slider.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 340), new Vector2(380, 40));

        // Partial fills exercise both fill methods: 0.62 of a 380-wide bar is about 236 units, and
        // 0.7 of the ring is 252 degrees.
        var bar = UIFactory.Image(panel.Transform, "Fuel", new Rgba(240, 170, 40));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.62f;
        bar.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 410), new Vector2(380, 30));
        var ring = UIFactory.Image(panel.Transform, "Countdown", new Rgba(90, 200, 120), "ring");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;
        ring.RectTransform.Place(new Vector2(0, 0), new Vector2(450, 230), new Vector2(130, 130));

        var scroll = UIControlFactory.ScrollView(panel.Transform, "List", background: new Rgba(255, 255, 255, 30));
        scroll.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 470), new Vector2(560, 140));
        // Rows are 36 apart and 32 high, leaving gaps of 4; the last (i = 7) spans 260 to 292,
        // well past the 140-high view, so the clipping shows.
        for (var i = 0; i < 8; i++)
        {
            var line = UIFactory.Label(scroll.Content!.Transform, "Row", $"Delivery {i + 1}: 12 × cola, 6 × bread", 26f);
            line.RectTransform.Place(new Vector2(0, 0), new Vector2(12, 8 + i * 36), new Vector2(520, 32));
        }
        // The content height, 8 * 36 + 16 = 304, leaves 12 below the last row. The 8 repeats the
        // loop's count, so change both together.
        scroll.Content!.SizeDelta = new Vector2(0, 8 * 36 + 16);

        var crosshair = UIFactory.Image(root, "Crosshair", Rgba.White, "circle");
        crosshair.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 14));
        UIControlFactory.LookPad(root, "Look Pad");
        var stick = UIControlFactory.Joystick(root, "Joystick");
        // Anchored at the opposite vertical end from the panel, hence the negative y offset to
        // bring it inward.
        stick.RectTransform.Place(new Vector2(0, 1), new Vector2(60, -60), new Vector2(420, 420));
    }
}
