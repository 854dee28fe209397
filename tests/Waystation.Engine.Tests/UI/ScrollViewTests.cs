/*
 * Drives a scroll view by drag, wheel and code, then checks its offset, what it draws and which
 * rows get clicks. Each test passes its own UIFixture to Build, which returns the view and a list
 * that collects the names of clicked rows. Offset is the distance scrolled down the content, from
 * 0 to MaxOffset, and a frame is stepped after input or a change before the results are read.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400×300 view at the top-left over ten rows of 100: the content can move 700 down.</summary>
    private static (UIScrollView View, List<string> Clicks) Build(UIFixture ui)
    {
        var clicks = new List<string>();
        var view = UIControlFactory.ScrollView(ui.Root, "list");
        view.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        view.Content!.GameObject.AddComponent<VerticalLayoutGroup>().ControlChildWidth = true;
        for (var i = 0; i < 10; i++)
        {
            // Declared inside the loop so that each click handler captures its own name; a handler
            // reading i would see its final value, 10.
            var name = "row " + i;
            UIFactory.Button(view.Content.Transform, name, name, () => clicks.Add(name)).RectTransform.SetSize(0, 100);
        }
        ui.Step();
        return (view, clicks);
    }

    [Theory]
    [InlineData(-250f, 250f)]
    [InlineData(-2000f, 700f)]
    [InlineData(300f, 0f)]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_its_ends(float dragY, float expectedOffset)
    {
        using var ui = new UIFixture();
        var (view, clicks) = Build(ui);
        Assert.Equal(new Vector2(0, 700), view.MaxOffset);

        // The drag starts on a row's button once it has moved the threshold distance.
        ui.Press(200, 250);
        ui.MoveTo(200, 240);
        // The offset counts from 240, where the drag began, and not from the press at 250: with
        // dragY at -250 the pointer ends at -10 and the offset is 250, not 260.
        ui.MoveTo(200, 240 + dragY);
        ui.Release(200, 240 + dragY);

        Assert.Equal(expectedOffset, view.Offset.Y);
        Assert.Equal(-expectedOffset, view.Content!.AnchoredPosition.Y);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Scrolling_a_list_from_one_of_its_buttons_does_not_click_it_even_when_released_on_it()
    {
        using var ui = new UIFixture();
        var (view, clicks) = Build(ui);

        ui.Press(200, 250);
        ui.MoveTo(200, 230);
        // Back at the press point, the pointer is over row 2 again, but the drag has already taken
        // the press away from the button.
        ui.MoveTo(200, 250);
        ui.Release(200, 250);

        Assert.Equal(0f, view.Offset.Y);
        Assert.Empty(clicks);
        ui.Click(200, 250);
        Assert.Equal(["row 2"], clicks);
    }

    /// <summary>
    /// Three notches down give 120, so one notch is 40 units. One notch up at the top stays at 0,
    /// and 100 notches down stop at 700.
    /// </summary>
    [Theory]
    [InlineData(-3f, 120f)]
    [InlineData(1f, 0f)]
    [InlineData(-100f, 700f)]
    public void The_wheel_scrolls_by_its_sensitivity_within_the_content(float notches, float expectedOffset)
    {
        using var ui = new UIFixture();
        var (view, _) = Build(ui);

        ui.UI.Scroll(0, new Vector2(200, 150), new Vector2(0, notches));
        ui.Step();

        Assert.Equal(expectedOffset, view.Offset.Y);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_neither_drawn_nor_clicked()
    {
        using var ui = new UIFixture();
        var (view, clicks) = Build(ui);
        view.Offset = new Vector2(0, 250);
        ui.Step();

        var drawn = ui.UI.BuildDrawList();
        var push = Index(drawn, c => c.Kind == UIDrawKind.PushClip);
        var pop = Index(drawn, c => c.Kind == UIDrawKind.PopClip);
        Assert.Equal(new UIRect(0, 0, 400, 300), drawn[push].Rect);
        var shown = new List<string>();
        for (var i = push + 1; i < pop; i++)
            if (drawn[i].Kind == UIDrawKind.Text)
                shown.Add(drawn[i].Text!);
        // At offset 250 the viewport covers content from 250 to 550, which cuts through rows 2 and
        // 5; row 1 ends at 200 and row 6 starts at 600.
        Assert.Equal(["row 2", "row 3", "row 4", "row 5"], shown);

        // Row 5 spans y 250..350; only its part inside the viewport takes clicks.
        ui.Click(200, 320);
        ui.Click(200, 280);
        Assert.Equal(["row 5"], clicks);
    }

    [Fact]
    public void Content_that_shrinks_pulls_the_offset_back_inside_its_range()
    {
        using var ui = new UIFixture();
        var (view, _) = Build(ui);
        view.Offset = new Vector2(0, 700);

        // Rows 0 to 3 stay active, so the content is 400 high and can move only 100 in a view of
        // 300.
        for (var i = 9; i >= 4; i--)
            view.Content!.Transform.GetChild(i).GameObject.SetActive(false);
        ui.Step();

        Assert.Equal(new Vector2(0, 100), view.MaxOffset);
        Assert.Equal(100f, view.Offset.Y);
    }

    private static int Index(UIDrawList list, Func<UIDrawCommand, bool> match)
    {
        for (var i = 0; i < list.Count; i++)
            if (match(list[i]))
                return i;
        return -1;
    }
}
