/*
 * Checks the list of draw commands that the UI builds from its widgets: their order, pixel
 * rectangles, text lines, font sizes and fills. A test places widgets through the fixture or the
 * factories, runs a frame with Step so that layout is settled, then calls BuildDrawList and reads
 * the commands. Sizes are worked out from the fixed-width text measure, where a character is 0.55
 * of the font size wide, so the expected numbers can be checked by hand. The last test runs
 * layout, pointer dispatch and drawing together and checks that they allocate no memory once
 * warmed up.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class DrawListTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Green = new(0, 255, 0);
    private static readonly Rgba Blue = new(0, 0, 255);

    [Fact]
    public void Commands_run_back_to_front_parents_before_children_siblings_in_order_canvases_by_sort_order()
    {
        using var ui = new UIFixture();
        var overlay = UIFactory.Canvas("overlay", sortOrder: 1);
        overlay.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        // This box is created before the others but expected last, so its place in the list can
        // only come from the canvas's sort order.
        ui.Box("over everything", 0, 0, 50, 50, Blue, overlay.Transform);
        var panel = ui.Box("panel", 0, 0, 500, 500, Red);
        UIFactory.Label(panel.Transform, "title", "Title").RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 40));
        ui.Box("after the panel", 10, 10, 20, 20, Green);
        ui.Step();

        var drawn = ui.UI.BuildDrawList();

        Assert.Equal(
            [(UIDrawKind.Rectangle, Red), (UIDrawKind.Text, UIFactory.LightText), (UIDrawKind.Rectangle, Green), (UIDrawKind.Rectangle, Blue)],
            drawn.Commands.ToArray().Select(c => (c.Kind, c.Color)));
    }

    [Fact]
    public void Commands_are_in_window_pixels_and_text_is_placed_by_its_alignment()
    {
        // At 960×540 the 1920×1080 canvas is drawn at half size.
        using var ui = new UIFixture(960, 540, pixelCanvas: false);
        var label = UIFactory.Label(ui.Root, "clock", "Hi", 40f, Red);
        label.RectTransform.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 200));
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Bottom;
        ui.Step();

        var text = ui.UI.BuildDrawList()[0];

        // Font 40 draws at 20 pixels; "Hi" is 2 × 11 wide and one 24-pixel line high.
        Assert.Equal(UIDrawKind.Text, text.Kind);
        Assert.Equal("Hi", text.Text);
        Assert.Equal(20f, text.FontSize, 4);
        // The label's box is (50, 100, 200, 100) in pixels. Centring 22 in 200 gives x = 50 + 89 =
        // 139, and sitting on the bottom edge gives y = 200 - 24 = 176. The command's rectangle is
        // that of the text, not of the label's box.
        Assert.Equal(new UIRect(50 + (200 - 22) / 2f, 100 + 100 - 24, 22, 24), text.Rect);
    }

    [Theory]
    [InlineData(VerticalOverflow.Truncate, "one two")]
    [InlineData(VerticalOverflow.Overflow, "one two three")]
    public void A_label_drops_the_lines_below_its_box_unless_it_may_overflow(VerticalOverflow overflow, string expected)
    {
        using var ui = new UIFixture();
        var label = UIFactory.Label(ui.Root, "tip", "one two three", 10f);
        // At font 10 a character is 5.5 wide, so five fit across and each word takes its own line.
        // A height of 30 has room for two of the three lines.
        label.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(5.5f * 5, 30));
        label.VerticalOverflow = overflow;
        ui.Step();

        // Each wrapped line is a command of its own, so joining the texts shows which lines were
        // kept.
        var lines = ui.UI.BuildDrawList().Commands.ToArray().Select(c => c.Text);

        Assert.Equal(expected, string.Join(" ", lines));
    }

    /// <summary>
    /// "$ 12000" has 7 characters and is 77 wide at size 20; fitting 55 needs 20 × 55 / 77, just
    /// under 14.29, and at 14.28 the line is 54.98 wide. "$ 1234567890" has 12 characters and would
    /// need about 8.3, so it stops at the smallest size, 14. "$ 95" is 44 wide and keeps its size.
    /// </summary>
    [Theory]
    // text, shrink, drawn size: the label is 55 wide, a character 0.55 of the size (11 at size 20)
    [InlineData("$ 95", true, 20f)]
    [InlineData("$ 12000", false, 20f)]
    [InlineData("$ 12000", true, 14.28f)]
    [InlineData("$ 1234567890", true, 14f)]
    public void A_line_too_wide_for_its_label_is_drawn_smaller_to_fit_when_the_label_shrinks_to_fit(string text, bool shrink, float drawnSize)
    {
        using var ui = new UIFixture();
        var label = UIFactory.Label(ui.Root, "cost", text, 20f);
        label.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(55, 30));
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.ShrinkToFit = shrink;
        ui.Step();

        var line = ui.UI.BuildDrawList()[0];

        Assert.Equal(text, line.Text);
        Assert.Equal(drawnSize, line.FontSize, 2);
        // At the smallest size the line may still be wider than the label, so the width is checked
        // only above it. A label that does not shrink may overflow.
        if (drawnSize > label.MinFontSize)
            Assert.True(line.Rect.Width <= 55f || !shrink, $"the line is {line.Rect.Width} wide in a label 55 wide");
    }

    /// <summary>
    /// The bar is 400 by 100. A quarter filled from the left is 100 wide at x 0, and reversed it is
    /// the last 100, at x 300 with u from 0.75. A vertical fill rises from the bottom, so half of
    /// it starts at y 50 with v at 0.5, and reversed it hangs from the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, null, 0f, 0f, 100f, 100f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, "bar", 300f, 0f, 100f, 100f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, false, 0.5f, "bar", 0f, 50f, 400f, 50f, 0f, 0.5f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, true, 0.5f, "bar", 0f, 0f, 400f, 50f, 0f, 0f, 1f, 0.5f)]
    public void A_partly_filled_bar_arrives_already_cut_to_its_fill(
        FillMethod method, bool reversed, float amount, string? sprite, float x, float y, float width, float height, float u, float v, float uw, float vh)
    {
        using var ui = new UIFixture();
        var bar = ui.Box("fuel", 0, 0, 400, 100, Green);
        bar.Sprite = sprite;
        bar.FillMethod = method;
        bar.FillReversed = reversed;
        bar.FillAmount = amount;
        ui.Step();

        var command = ui.UI.BuildDrawList()[0];

        Assert.Equal(sprite == null ? UIDrawKind.Rectangle : UIDrawKind.Image, command.Kind);
        Assert.Equal(new UIRect(x, y, width, height), command.Rect);
        // The rectangle is already cut, so the command must carry no fill; a host that applied one
        // would cut the bar a second time.
        Assert.Equal(FillMethod.None, command.FillMethod);
        // Only a picture needs its part cut too; plain colour has none.
        if (sprite != null)
            Assert.Equal(new UIRect(u, v, uw, vh), command.Uv);
    }

    [Fact]
    public void A_radial_fill_is_left_to_the_host_and_an_empty_one_draws_nothing()
    {
        using var ui = new UIFixture();
        var ring = ui.Box("timer", 0, 0, 100, 100, Green);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.3f;
        ui.Step();

        var command = ui.UI.BuildDrawList()[0];
        // The box has no sprite, yet a radial fill is sent as an image with its method and amount,
        // because a sector cannot be expressed as a smaller rectangle.
        Assert.Equal(UIDrawKind.Image, command.Kind);
        Assert.Equal(FillMethod.Radial360, command.FillMethod);
        Assert.Equal(0.3f, command.FillAmount);

        // There is no Step before the next build, so the draw list has to read the fill amount as
        // it stands now.
        ring.FillAmount = 0f;
        Assert.Equal(0, ui.UI.BuildDrawList().Count);
    }

    [Fact]
    public void A_transparent_area_draws_nothing_but_still_takes_the_pointer()
    {
        using var ui = new UIFixture();
        var area = ui.Box("touch area", 0, 0, 300, 300, Rgba.Clear);
        ui.Step();

        // Drawing and hit testing decide separately: a clear colour removes the command but leaves
        // the area as a target.
        Assert.Equal(0, ui.UI.BuildDrawList().Count);
        Assert.Same(area.GameObject, ui.UI.HitTest(new Vector2(100, 100)));
    }

    [Fact]
    public void A_steady_frame_of_layout_dispatch_and_drawing_allocates_nothing()
    {
        using var ui = new UIFixture();
        var panel = UIFactory.Panel(ui.Root, "hud");
        UIFactory.Label(panel.Transform, "cash", "1250", 30f);
        UIFactory.Button(panel.Transform, "pause", "Pause").RectTransform.Place(Vector2.One, new Vector2(-20, -20), new Vector2(200, 80));
        UIControlFactory.Slider(panel.Transform, "sensitivity", 0, 10, 4, wholeNumbers: true);
        var list = UIControlFactory.ScrollView(panel.Transform, "store");
        list.Content!.GameObject.AddComponent<GridLayoutGroup>().Constraint = GridConstraint.FixedColumnCount;
        for (var i = 0; i < 20; i++)
            UIFactory.Button(list.Content.Transform, "tile " + i, "Tile " + i);
        var joystick = UIControlFactory.Joystick(panel.Transform, "joystick");
        UIControlFactory.LookPad(panel.Transform, "look");

        void Frame(int i)
        {
            // The x switches between 300 and 500 from frame to frame, so dispatch has a real move
            // to handle every time.
            ui.UI.PointerMove(0, new Vector2(300 + i % 2 * 200, 500));
            ui.UI.RunFrame();
            ui.UI.BuildDrawList();
        }
        // The first frames may allocate while buffers grow and code is run for the first time, so
        // they are left out of the measurement.
        for (var i = 0; i < 50; i++)
            Frame(i);

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The pointer has moved but never pressed, so the stick must not have tilted.
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }
}
