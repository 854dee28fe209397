/*
 * Checks that a vertical scrollbar and its scroll view stay in step whichever of them is moved.
 * Build makes the pair over a chosen number of rows; the tests then set the view's offset, drag
 * the handle, press the track or turn the wheel. Results are read back through the view's offset,
 * the handle's rectangle from Handle and the captions found by ShownRows.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class ScrollbarTests
{
    /// <summary>
    /// A 400×300 view at the top-left over <paramref name="rows"/> rows of 100, its bar 16 wide along
    /// the right edge (x 384 to 400). With ten rows the content can move 700, and the handle is
    /// 300 × 300 / 1000 = 90 long with 210 to travel.
    /// </summary>
    private static (UIScrollView View, UIScrollbar Bar) Build(UIFixture ui, int rows = 10)
    {
        var view = UIControlFactory.ScrollView(ui.Root, "list");
        view.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        var bar = UIControlFactory.VerticalScrollbar(view, width: 16f, gap: 8f);
        view.Content!.GameObject.AddComponent<VerticalLayoutGroup>().ControlChildWidth = true;
        for (var i = 0; i < rows; i++)
            UIFactory.Button(view.Content.Transform, "row " + i, "row " + i, null).RectTransform.SetSize(0, 100);
        ui.Step();
        return (view, bar);
    }

    /// <summary>
    /// Gives the rectangle from the last layout, so a test that sets the offset has to step a frame
    /// before calling this.
    /// </summary>
    private static UIRect Handle(UIScrollbar bar) => bar.HandleRect!.LastRect;

    /// <summary>The rows whose captions are drawn inside the viewport's clip.</summary>
    private static List<string> ShownRows(UIFixture ui)
    {
        // Nothing here compares a caption with the clip: the result relies on the draw list
        // leaving out rows that are out of view. The "row " prefix keeps other text out.
        var shown = new List<string>();
        foreach (var command in ui.UI.BuildDrawList().Commands)
            if (command.Kind == UIDrawKind.Text && command.Text!.StartsWith("row ", StringComparison.Ordinal))
                shown.Add(command.Text);
        return shown;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(350f, 105f)]
    [InlineData(700f, 210f)]
    public void The_handle_is_as_long_as_the_share_of_the_content_in_view_and_sits_as_far_down_as_the_view_is_scrolled(float offset, float handleTop)
    {
        using var ui = new UIFixture();
        var (view, bar) = Build(ui);

        view.Offset = new Vector2(0, offset);
        ui.Step();

        // An offset of 350 is half of 700, so the handle sits at half of its 210 travel, 105. The
        // viewport is 376 wide: 400 less the bar's 16 and the gap of 8.
        Assert.Equal(new UIRect(384, handleTop, 16, 90), Handle(bar));
        Assert.Equal(376f, view.ViewportSize.X);
    }

    [Theory]
    [InlineData(105f, 350f)]
    [InlineData(210f, 700f)]
    [InlineData(1000f, 700f)]
    [InlineData(-50f, 0f)]
    public void Dragging_the_handle_scrolls_with_the_pointer_and_stops_at_the_ends(float dragY, float expectedOffset)
    {
        using var ui = new UIFixture();
        var (view, bar) = Build(ui);

        // Held 30 below the handle's top; the bar follows from the first movement, no threshold.
        ui.Press(392, 30);
        ui.MoveTo(392, 31);
        // The grip stays 30 below the handle's top, so dragY is also where the top would go. At
        // 105 the offset is 105 × 700 / 210 = 350; 1000 stops at 210 of travel and -50 at 0.
        ui.MoveTo(392, 30 + dragY);
        ui.Release(392, 30 + dragY);

        Assert.Equal(expectedOffset, view.Offset.Y);
        Assert.Equal(expectedOffset * 210f / 700f, Handle(bar).Y, 3);
    }

    [Fact]
    public void Dragging_the_handle_to_the_bottom_brings_the_last_row_into_view()
    {
        using var ui = new UIFixture();
        Build(ui);
        Assert.DoesNotContain("row 9", ShownRows(ui));

        ui.Press(392, 45);
        ui.MoveTo(392, 300);
        ui.Release(392, 300);

        // The pointer moved 255, more than the 210 of travel, so the offset stops at 700 and
        // content from 700 to 1000 shows. Row 6 ends exactly at 700 and is not drawn.
        Assert.Equal(["row 7", "row 8", "row 9"], ShownRows(ui));
    }

    /// <summary>
    /// The handle's top goes to the press position less 45, half its length: a press at 60 puts it
    /// at 15, and 15 × 700 / 210 = 50.
    /// </summary>
    [Theory]
    [InlineData(255f, 700f)]
    [InlineData(150f, 350f)]
    [InlineData(60f, 50f)]
    public void A_press_on_the_track_beside_the_handle_brings_the_handles_middle_under_the_pointer(float pressY, float expectedOffset)
    {
        using var ui = new UIFixture();
        var (view, _) = Build(ui);
        if (pressY < 90f)
        {
            // Scrolled to the end first, so the press lands on the track above the handle.
            view.Offset = new Vector2(0, 700);
            ui.Step();
        }

        ui.Press(392, pressY);
        ui.Release(392, pressY);

        Assert.Equal(expectedOffset, view.Offset.Y, 3);
    }

    [Fact]
    public void The_wheel_over_the_bar_scrolls_the_view_to_its_last_row_and_the_handle_follows()
    {
        using var ui = new UIFixture();
        var (view, bar) = Build(ui);

        ui.UI.Scroll(0, new Vector2(392, 150), new Vector2(0, -100));
        ui.Step();

        Assert.Equal(700f, view.Offset.Y);
        Assert.Equal(210f, Handle(bar).Y);
        Assert.Contains("row 9", ShownRows(ui));
    }

    [Fact]
    public void While_the_content_fits_the_bar_neither_draws_nor_takes_the_pointer_and_it_comes_back_when_rows_are_added()
    {
        using var ui = new UIFixture();
        var (view, bar) = Build(ui, rows: 2);

        Assert.False(bar.IsShown);
        Assert.DoesNotContain(ui.UI.BuildDrawList().Commands.ToArray(), c => c.Color == UIControlFactory.TrackColor || c.Color == UIControlFactory.AccentColor);
        // Two rows are 200 high in a view of 300. Row 1 spans y 100 to 200, so hitting the view
        // itself shows that neither the hidden bar nor a row covers x 392.
        Assert.Same(view.GameObject, ui.UI.HitTest(new Vector2(392, 150)));

        for (var i = 2; i < 6; i++)
            UIFactory.Button(view.Content!.Transform, "row " + i, "row " + i, null).RectTransform.SetSize(0, 100);
        ui.Step();

        Assert.True(bar.IsShown);
        Assert.Contains(ui.UI.BuildDrawList().Commands.ToArray(), c => c.Color == UIControlFactory.TrackColor);
        // Six rows are 600 high, so the handle is 300 × 300 / 600 = 150 long.
        Assert.Equal(150f, Handle(bar).Height);
    }
}
