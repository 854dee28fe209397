/*
 * Checks which widget receives a pointer's press, release and click. Tests lay out buttons that
 * add their name to a shared list of clicks, drive the pointer through the fixture, and compare
 * the list, whose order is the order in which the clicks arrived. They cover overlapping buttons
 * and canvases, presses that wander off, captions that lie over their button, state tints,
 * handlers that throw and two fingers at once.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class PointerDispatchTests
{
    [Theory]
    [InlineData("shown", "front")]
    [InlineData("object inactive", "back")]
    [InlineData("image switched off", "back")]
    [InlineData("not a raycast target", "back")]
    [InlineData("button switched off", "")]
    [InlineData("not interactable", "")]
    public void A_click_where_two_buttons_overlap_goes_to_the_one_on_top_unless_it_is_out_of_play(string front, string expected)
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Button("back", 100, 100, 200, 100, clicks);
        var top = ui.Button("front", 150, 120, 200, 100, clicks);
        // "shown" matches no case and leaves the front button as built. The first three cases take
        // the front image out of hit testing, so the click falls to the back button. The last two
        // switch off only the button, so its image still stops the click and nobody gets it.
        switch (front)
        {
            case "object inactive": top.GameObject.SetActive(false); break;
            case "image switched off": top.GetComponent<UIImage>()!.Enabled = false; break;
            case "not a raycast target": top.GetComponent<UIImage>()!.RaycastTarget = false; break;
            case "button switched off": top.Enabled = false; break;
            case "not interactable": top.Interactable = false; break;
        }

        // The point lies inside both buttons: the back one spans (100, 100) to (300, 200), the
        // front one (150, 120) to (350, 220).
        ui.Click(200, 150);

        // A greyed-out or switched-off button keeps its image, which still covers what lies under it.
        Assert.Equal(expected == "" ? [] : new[] { expected }, clicks);
    }

    [Theory]
    [InlineData(5, 0, "first")]
    [InlineData(0, 5, "second")]
    [InlineData(2, 2, "second")]
    public void Canvases_stack_by_sort_order_and_equal_orders_by_creation(int firstOrder, int secondOrder, string expected)
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Canvas.SortOrder = firstOrder;
        var second = UIFactory.Canvas("second canvas", secondOrder);
        // Both canvases must count in window pixels, or the two buttons would not cover the same
        // spot.
        second.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Button("first", 100, 100, 200, 100, clicks, ui.Root);
        ui.Button("second", 100, 100, 200, 100, clicks, second.Transform);

        ui.Click(150, 150);

        // With equal orders the second canvas wins because it was created after the fixture's own.
        Assert.Equal([expected], clicks);
    }

    /// <summary>
    /// The rows are: press and release on a, press on a and release on b, the reverse, and a
    /// release over empty space. Neither button may take a click that began or ended elsewhere.
    /// </summary>
    [Theory]
    [InlineData(150f, 150f, 150f, 150f, "a")]
    [InlineData(150f, 150f, 550f, 150f, "")]
    [InlineData(550f, 150f, 150f, 150f, "")]
    [InlineData(150f, 150f, 900f, 900f, "")]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(float downX, float downY, float upX, float upY, string expected)
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Button("a", 100, 100, 200, 100, clicks);
        ui.Button("b", 500, 100, 200, 100, clicks);

        ui.Press(downX, downY);
        ui.MoveTo(upX, upY);
        ui.Release(upX, upY);

        Assert.Equal(expected == "" ? [] : new[] { expected }, clicks);
    }

    [Fact]
    public void Leaving_a_button_while_pressed_and_coming_back_still_clicks_it()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Button("a", 100, 100, 200, 100, clicks);

        ui.Press(150, 150);
        // Moving off the button must not cancel the press; only the place of the release decides.
        ui.MoveTo(800, 800);
        ui.MoveTo(160, 160);
        ui.Release(160, 160);

        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_press_on_a_buttons_caption_reaches_the_button()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        var button = ui.Button("a", 100, 100, 200, 100, clicks);
        // The caption lies over the image, so it becomes the topmost hit. It takes no clicks
        // itself, and the press has to pass up to the button that holds it.
        button.GetComponentInChildren<UIText>()!.RaycastTarget = true;

        ui.Click(200, 150);

        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_button_tints_its_image_for_hover_press_and_disabled()
    {
        using var ui = new UIFixture();
        var button = ui.Button("a", 100, 100, 200, 100, []);
        var image = button.GetComponent<UIImage>()!;
        // Each state gets a colour of its own so that they cannot be mistaken for one another;
        // Normal stays at its default.
        var colors = UIStateColors.Default with { Highlighted = new Rgba(1, 2, 3), Pressed = new Rgba(4, 5, 6), Disabled = new Rgba(7, 8, 9) };
        button.Colors = colors;
        Assert.Equal(colors.Normal, image.Tint);

        ui.MoveTo(150, 150);
        Assert.Equal(colors.Highlighted, image.Tint);
        ui.Press(150, 150);
        Assert.Equal(colors.Pressed, image.Tint);
        ui.Release(150, 150);
        // After the release the pointer still hovers over the button, so it has to move away
        // before the normal tint returns.
        ui.MoveTo(900, 900);
        Assert.Equal(colors.Normal, image.Tint);
        button.Interactable = false;
        Assert.Equal(colors.Disabled, image.Tint);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_next_click_still_works()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        var faulty = ui.Button("faulty", 100, 100, 200, 100, clicks);
        // This listener is added to a button that already records its clicks, so the name still
        // reaches the list before the exception.
        faulty.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        ui.Button("fine", 500, 100, 200, 100, clicks);

        ui.Click(150, 150);
        ui.Click(550, 150);

        Assert.Equal(["faulty", "fine"], clicks);
        // The exception ends up in the kernel's log as an error and does not reach the code that
        // drives the pointer.
        Assert.Contains(ui.Kernel.Kernel.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken handler"));
    }

    [Fact]
    public void Two_fingers_press_two_buttons_at_once()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        var a = ui.Button("a", 100, 100, 200, 100, clicks);
        var b = ui.Button("b", 500, 100, 200, 100, clicks);

        // Each pointer id keeps its own pressed button, so the second press must not replace the
        // first.
        ui.UI.PointerDown(1, new Vector2(150, 150));
        ui.UI.PointerDown(2, new Vector2(550, 150));
        ui.Step();
        Assert.True(a.IsPressed && b.IsPressed);

        ui.Release(550, 150, pointer: 2);
        ui.Release(150, 150, pointer: 1);
        // The fingers lift in the opposite order to their presses, and the clicks follow the
        // releases.
        Assert.Equal(["b", "a"], clicks);
    }
}
