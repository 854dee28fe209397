/*
 * Checks how rectangles follow their anchors inside a parent and how canvases scale to the window.
 * Rect can be read at once, before any frame, while LastRect is compared after a Step. Both are in
 * canvas units with y growing downwards; multiplying by the canvas's scale factor gives window
 * pixels. The tests go down to a window of no size at all, where sizes must stay finite and never
 * turn negative.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares within a tolerance because anchors and scales go through float arithmetic, where
    /// exact equality of rectangles would be too strict.
    /// </summary>
    private static void Near(UIRect expected, UIRect actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// The size is the anchors' span of the parent plus SizeDelta, and the pivot sits at its share
    /// of that span plus the offset. For the stretched row the width is 1000 - 40 = 960 and the
    /// centre is at 500 - 10 = 490, so the left edge is 490 - 480 = 10. Down the other axis, 500 -
    /// 60 = 440 is centred on 240 and starts at 20.
    /// </summary>
    [Theory]
    // centre of the window
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 400f, 200f, 200f, 100f)]
    // top-left corner, pushed in by its offset
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 10f, 200f, 100f, 20f, 10f, 200f, 100f)]
    // bottom-right corner, pulled in by a negative offset
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -10f, 200f, 100f, 780f, 390f, 200f, 100f)]
    // stretched with margins 10 left, 20 top, 30 right, 40 bottom
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -10f, -10f, -40f, -60f, 10f, 20f, 960f, 440f)]
    // a bar across the top, 80 high
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 80f, 0f, 0f, 1000f, 80f)]
    // the right half
    [InlineData(0.5f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 500f, 0f, 500f, 500f)]
    public void A_rectangle_follows_its_anchors_pivot_offset_and_size_inside_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var ui = new UIFixture(1000, 500);
        var rect = UIFactory.Rect(ui.Root, "r");
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Near(new UIRect(x, y, width, height), rect.Rect);
        ui.Step();
        Near(new UIRect(x, y, width, height), rect.LastRect);
    }

    [Fact]
    public void Stretch_margins_hold_at_every_parent_size_and_never_make_a_negative_size()
    {
        using var ui = new UIFixture(1000, 500);
        var panel = UIFactory.Rect(ui.Root, "panel").Stretch(10, 20, 30, 40);
        Near(new UIRect(10, 20, 960, 440), panel.Rect);

        // No frame runs after the resize, so Rect has to be worked out from the window as it now
        // is.
        ui.UI.SetWindowSize(30, 50);
        var squeezed = panel.Rect;
        Assert.Equal(0f, squeezed.Width);
        Assert.Equal(0f, squeezed.Height);
        // With nothing left, the rectangle shrinks to the middle of its margins.
        Near(new UIRect(5f, 15f, 0f, 0f), squeezed);
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1280f, 720f)]
    [InlineData(3840f, 2160f)]
    [InlineData(720f, 1280f)]
    [InlineData(333f, 77f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_hud_keeps_its_corners_at_any_window_size_down_to_nothing(float width, float height)
    {
        using var ui = new UIFixture(width, height, pixelCanvas: false);
        var panel = UIFactory.Panel(ui.Root, "panel");
        panel.RectTransform.Stretch(40, 40, 40, 40);
        var label = UIFactory.Label(panel.Transform, "title", "A title long enough to wrap in a narrow window", 40f);
        label.RectTransform.Stretch(10, 10, 10, 10);
        var corner = UIFactory.Button(ui.Root, "pause", "Pause");
        corner.RectTransform.Place(Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        var list = UIControlFactory.ScrollView(panel.Transform, "list");
        list.Content!.GameObject.AddComponent<GridLayoutGroup>().CellSize = new Vector2(150, 150);
        for (var i = 0; i < 12; i++)
            UIFactory.Button(list.Content.Transform, "tile " + i, "Tile");

        ui.Step();
        var drawn = ui.UI.BuildDrawList();

        var scale = Canvas.ComputeScale(CanvasScaleMode.ScaleWithScreenSize, new Vector2(width, height), Canvas.DefaultReferenceResolution, 0.5f);
        // The scale must stay above zero even for an empty window, because canvas units are window
        // pixels divided by it.
        Assert.True(scale > 0f);
        // The button is held 20 units in from the bottom-right corner, so its top-left lies 20 +
        // 200 and 20 + 100 units back from it, times the scale.
        Near(new UIRect(width - 220 * scale, height - 120 * scale, 200 * scale, 100 * scale), corner.RectTransform.LastRect.Scaled(scale), 0.05f);
        Assert.True(drawn.Count > 0);
        foreach (var command in drawn.Commands)
        {
            // Margins can exceed a tiny window, so each command is checked for a negative size and
            // for infinite or undefined numbers.
            Assert.True(command.Rect.Width >= 0f && command.Rect.Height >= 0f, $"{command.Kind} {command.Rect}");
            Assert.True(float.IsFinite(command.Rect.X) && float.IsFinite(command.Rect.Y) && float.IsFinite(command.FontSize));
        }
    }

    /// <summary>
    /// The width and height ratios to 1920×1080 are blended as powers, not averaged: 3840×1080 at
    /// 0.5 gives √(2 × 1) = 1.41421, where a mean would give 1.5. A match of 0 uses the width
    /// alone, 1 the height alone. An empty window counts as 1 pixel each way: √(1/1920 × 1/1080) =
    /// 1/1440.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0.5f, 1f)]
    [InlineData(3840f, 2160f, 0.5f, 2f)]
    [InlineData(960f, 540f, 0.5f, 0.5f)]
    [InlineData(1280f, 720f, 0.5f, 0.66667f)]
    [InlineData(1920f, 540f, 0f, 1f)]
    [InlineData(1920f, 540f, 1f, 0.5f)]
    [InlineData(3840f, 1080f, 0.5f, 1.41421f)]
    [InlineData(0f, 0f, 0.5f, 0.00069444f)]
    public void A_canvas_scales_its_reference_resolution_to_the_window_blending_width_and_height(float width, float height, float match, float expected)
    {
        using var ui = new UIFixture(width, height, pixelCanvas: false);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // The canvas covers the window exactly, whatever its units.
        var area = ui.Canvas.Area.Scaled(ui.Canvas.ScaleFactor);
        Assert.Equal(width, area.Width, 2);
        Assert.Equal(height, area.Height, 2);
    }

    [Fact]
    public void A_constant_pixel_canvas_ignores_the_window_size()
    {
        using var ui = new UIFixture(640, 480);
        ui.Canvas.ConstantScale = 2f;
        Assert.Equal(2f, ui.Canvas.ScaleFactor);
        // At a constant scale of 2 the canvas has half as many units as the window has pixels.
        Assert.Equal(new UIRect(0, 0, 320, 240), ui.Canvas.Area);
    }

    [Fact]
    public void A_nested_canvas_shares_the_scale_of_the_outermost_canvas_and_stands_alone_without_one()
    {
        using var ui = new UIFixture(960, 540, pixelCanvas: false);
        var nested = UIFactory.Rect(ui.Root, "list").GameObject.AddComponent<Canvas>();
        // The nested canvas asks for its own scale of 3, which must be ignored in favour of the
        // outer 960 / 1920 = 0.5.
        nested.ConstantScale = 3f;
        nested.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        Assert.Equal(0.5f, nested.ScaleFactor, 4);

        // The parent here is a plain object with no canvas above it, so this canvas has to work
        // out the scale from the window itself.
        var loose = UIFactory.Rect(new Waystation.Engine.Objects.GameObject("plain").AddComponent<RectTransform>().Transform, "loose").GameObject.AddComponent<Canvas>();
        loose.OverrideSorting = true;
        Assert.Equal(0.5f, loose.ScaleFactor, 4);
        // A whole frame is also run with the nested and the parentless canvas both in place.
        ui.Step();
    }
}
