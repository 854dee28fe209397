/*
 * Checks the rectangles that column, row and grid layout groups give their children, and the size
 * a fitted container takes from them. Each test fills a 400×600 container made by Container, sets
 * the group's options, runs a frame and compares LastRect with sums that can be done by hand.
 * Child makes a plain rectangle whose own size counts only where the group does not control it.
 * CountingMeasurer wraps the fixed-width measure to show when text is measured again.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A 400×600 container at the top-left of the window.</summary>
    private static RectTransform Container(UIFixture ui) => UIFactory.Rect(ui.Root, "container").Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 600));

    private static RectTransform Child(RectTransform parent, string name, float width, float height) =>
        UIFactory.Rect(parent.Transform, name).SetSize(width, height);

    /// <summary>
    /// Padding leaves 600 - 40 = 560 of height and the two active children need 50 + 5 + 70 = 125,
    /// so 435 is free. Top starts at the padding, 20; the middle adds half of the free room, 237.5;
    /// the bottom adds all of it, 455.
    /// </summary>
    [Theory]
    [InlineData(VerticalAlignment.Top, 20f)]
    [InlineData(VerticalAlignment.Middle, 237.5f)]
    [InlineData(VerticalAlignment.Bottom, 455f)]
    public void A_column_stacks_its_active_children_with_padding_spacing_and_alignment(VerticalAlignment alignment, float firstTop)
    {
        using var ui = new UIFixture();
        var box = Container(ui);
        var column = box.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UIPadding(10, 20, 10, 20);
        column.Spacing = 5;
        column.ControlChildWidth = true;
        column.ChildVerticalAlignment = alignment;
        var a = Child(box, "a", 50, 50);
        // The inactive child sits between the other two, so a gap or a second spacing left for it
        // would show in the position of c.
        Child(box, "hidden", 50, 60).GameObject.SetActive(false);
        var c = Child(box, "c", 50, 70);

        ui.Step();

        Assert.Equal(new UIRect(10, firstTop, 380, 50), a.LastRect);
        Assert.Equal(new UIRect(10, firstTop + 55, 380, 70), c.LastRect);
    }

    [Fact]
    public void A_row_aligns_children_it_does_not_size_and_shares_out_room_it_is_told_to_fill()
    {
        using var ui = new UIFixture();
        var box = Container(ui);
        var row = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildVerticalAlignment = VerticalAlignment.Middle;
        var a = Child(box, "a", 100, 40);
        var b = Child(box, "b", 150, 60);
        ui.Step();
        // The row leaves the children's sizes alone and centres each in the height of 600: (600 -
        // 40) / 2 = 280 and (600 - 60) / 2 = 270.
        Assert.Equal(new UIRect(0, 280, 100, 40), a.LastRect);
        Assert.Equal(new UIRect(110, 270, 150, 60), b.LastRect);

        row.ControlChildWidth = true;
        row.ChildForceExpandWidth = true;
        // Once the row controls widths it goes by the preferred width, so b gets the same share as
        // a although its own size was 150.
        a.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        b.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        ui.Step();
        // 400 less 10 of spacing and 200 of preferred widths leaves 190, 95 each.
        Assert.Equal(new UIRect(0, 280, 195, 40), a.LastRect);
        Assert.Equal(new UIRect(205, 270, 195, 60), b.LastRect);
    }

    /// <summary>
    /// Seven cells in 3 columns need 3 rows, and in 2 columns 4. Two fixed rows need 7 / 2 rounded
    /// up, 4 columns. The flexible grid takes as many columns as fit in 400: three take 320 and a
    /// fourth would need 430.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, 3, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 7, 2, 4)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4, 2)]
    [InlineData(GridConstraint.Flexible, 1, 7, 3, 3)]
    public void A_grid_fills_rows_left_to_right_and_its_fitted_height_covers_every_row(GridConstraint constraint, int count, int children, int columns, int rows)
    {
        using var ui = new UIFixture();
        var box = Container(ui);
        var grid = box.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        box.GameObject.AddComponent<ContentSizeFitter>();
        // The cells start at 10×10, so a rectangle of 100×80 can only have come from the grid's
        // cell size.
        var cells = Enumerable.Range(0, children).Select(i => Child(box, "cell " + i, 10, 10)).ToList();

        ui.Step();

        // Steps are cell plus spacing, 110 across and 90 down. With 3 columns the seventh cell,
        // index 6, lands at (0, 180).
        for (var i = 0; i < children; i++)
            Assert.Equal(new UIRect(i % columns * 110, i / columns * 90, 100, 80), cells[i].LastRect);
        // Spacing counts only between rows: three rows give 3 × 80 + 2 × 10 = 260 in place of the
        // container's own 600.
        Assert.Equal(rows * 80 + (rows - 1) * 10, box.LastRect.Height);
    }

    [Fact]
    public void A_fitted_column_of_wrapped_labels_is_as_tall_as_their_lines_from_the_first_frame()
    {
        using var ui = new UIFixture();
        var box = Container(ui).SetSize(220, 10);
        var column = box.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        box.GameObject.AddComponent<ContentSizeFitter>();
        // Font 20 is 11 pixels a character: 20 characters fit in 220, so the text takes two lines of 24.
        var label = UIFactory.Label(box.Transform, "text", "aaaa bbbb cccc dddd eeee ffff", 20f);
        // Its width before the column sizes it would hold the text on one line.
        label.RectTransform.SetSize(1000, 10);
        var spacer = Child(box, "spacer", 10, 50);
        // The column controls heights, so the spacer's 50 has to come from a preferred height and
        // not from its own size.
        spacer.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50;

        // A single frame has to be enough, so the label's width must be settled before its height
        // is measured and the container fitted.
        ui.Step();

        Assert.Equal(new UIRect(0, 0, 220, 48), label.RectTransform.LastRect);
        // Two lines of 24 and the spacer of 50 make 98.
        Assert.Equal(98f, box.LastRect.Height);
    }

    [Fact]
    public void A_child_marked_to_ignore_layout_keeps_its_own_place()
    {
        using var ui = new UIFixture();
        var box = Container(ui);
        box.GameObject.AddComponent<VerticalLayoutGroup>();
        var badge = Child(box, "badge", 30, 30);
        badge.AnchoredPosition = new Vector2(100, 100);
        // The badge comes first in the container, so if it took part in the layout a would be
        // pushed down by 30.
        badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var a = Child(box, "a", 50, 50);

        ui.Step();

        Assert.Equal(new UIRect(0, 0, 50, 50), a.LastRect);
        // The badge is placed from the container's centre: 200 + 100 - 15 = 285 and 300 + 100 - 15
        // = 385.
        Assert.Equal(new UIRect(285, 385, 30, 30), badge.LastRect);
    }

    [Fact]
    public void A_label_sized_by_its_row_is_measured_again_only_when_its_text_changes()
    {
        using var ui = new UIFixture();
        var measurer = new CountingMeasurer();
        // Set before the label is made, so that its measurements go through the counter.
        ui.UI.TextMeasurer = measurer;
        var box = Container(ui);
        var row = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ControlChildWidth = true;
        var cash = UIFactory.Label(box.Transform, "cash", "300$", 20f);
        ui.Step();
        // Four characters of 11 pixels at font 20.
        Assert.Equal(44f, cash.RectTransform.LastRect.Width);

        var settled = measurer.Calls;
        ui.Step(5);
        // Drawing must reuse the width that layout found, just as the settled frames do.
        ui.UI.BuildDrawList();
        Assert.Equal(settled, measurer.Calls);

        cash.Text = "1250$";
        ui.Step();
        Assert.Equal(55f, cash.RectTransform.LastRect.Width);
        // Without this the test would also pass if the counter were never asked at all.
        Assert.True(measurer.Calls > settled);
    }

    /// <summary>The fixed-width measure that counts how often it is asked.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public float MeasureWidth(string text, float fontSize)
        {
            // Only width measurements are counted; LineHeight passes straight through.
            Calls++;
            return FixedWidthTextMeasurer.Default.MeasureWidth(text, fontSize);
        }

        public float LineHeight(float fontSize) => FixedWidthTextMeasurer.Default.LineHeight(fontSize);
    }
}
