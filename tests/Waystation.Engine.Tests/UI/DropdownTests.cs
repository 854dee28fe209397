/*
 * Checks how a drop-down opens its list, takes a pick and closes again. Build puts the drop-down
 * over two ordinary buttons that record their clicks, so a test can tell whether a click was taken
 * by the list or fell through to a widget. Clicks are given as window positions worked out from
 * the layout in Build, and what is on screen is read from the draw list through FirstIndex and
 * LastIndex.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class DropdownTests
{
    private static readonly string[] Languages = ["English", "Deutsch", "Français", "Español"];

    /// <summary>A drop-down at (100, 100), 400×70, whose list (4 × 60) opens from y 170 to 410 over a button.</summary>
    private static (UIDropdown Dropdown, List<string> Clicks, List<int> Picks) Build(UIFixture ui, float y = 100)
    {
        var clicks = new List<string>();
        var picks = new List<int>();
        // This button spans y 200 to 400, wholly inside the open list, while the far corner lies
        // well outside it.
        ui.Button("beneath", 100, 200, 400, 200, clicks);
        ui.Button("far corner", 800, 800, 150, 150, clicks);
        var dropdown = UIControlFactory.Dropdown(ui.Root, "languages", Languages);
        dropdown.RectTransform.Place(Vector2.Zero, new Vector2(100, y), new Vector2(400, 70));
        dropdown.OnValueChanged.AddListener(picks.Add);
        // A frame has to run before the first click so that the widgets have been laid out.
        ui.Step();
        return (dropdown, clicks, picks);
    }

    [Fact]
    public void The_open_list_covers_the_widgets_under_it_and_a_click_picks_an_option()
    {
        using var ui = new UIFixture();
        var (dropdown, clicks, picks) = Build(ui);
        Assert.Equal("English", dropdown.CaptionText!.Text);

        ui.Click(300, 135);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(new UIRect(100, 170, 400, 240), dropdown.OpenList!.RectTransform.LastRect);
        // The list's option texts are drawn after (over) the button beneath.
        var drawn = ui.UI.BuildDrawList();
        var lastBeneath = LastIndex(drawn, "beneath");
        // The first option text is compared with the last text beneath. A missing option gives -1
        // and fails here too.
        Assert.True(FirstIndex(drawn, "Français") > lastBeneath);

        // The middle of the third row, y 320, which is option index 2 and also lies over the
        // button beneath.
        ui.Click(300, 170 + 2 * 60 + 30);

        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], picks);
        Assert.Empty(clicks);
        Assert.False(dropdown.IsExpanded);
        // The value and the closed state are checked straight after the click, the caption and the
        // drawn texts after one more frame.
        ui.Step();
        Assert.Equal("Français", dropdown.CaptionText.Text);
        Assert.Equal(-1, FirstIndex(ui.UI.BuildDrawList(), "Español"));
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_and_reaches_nothing_else()
    {
        using var ui = new UIFixture();
        var (dropdown, clicks, picks) = Build(ui);
        ui.Click(300, 135);

        ui.Click(850, 850);

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(clicks);
        Assert.Empty(picks);
        // The same click now arrives, which shows that the first was swallowed by closing the list
        // and did not simply miss.
        ui.Click(850, 850);
        Assert.Equal(["far corner"], clicks);
    }

    [Fact]
    public void Near_the_bottom_of_the_window_the_list_opens_upwards()
    {
        using var ui = new UIFixture();
        var (dropdown, _, _) = Build(ui, y: 900);

        ui.Click(300, 935);

        // Opening downwards from 970 would end at 1210, so the list sits on top of the drop-down:
        // 900 - 240 = 660.
        Assert.Equal(new UIRect(100, 660, 400, 240), dropdown.OpenList!.RectTransform.LastRect);
    }

    [Fact]
    public void Hiding_the_panel_with_the_drop_down_closes_its_list()
    {
        using var ui = new UIFixture();
        var (dropdown, _, _) = Build(ui);
        ui.Click(300, 135);

        dropdown.GameObject.SetActive(false);
        ui.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(-1, FirstIndex(ui.UI.BuildDrawList(), "Deutsch"));
    }

    private static int FirstIndex(UIDrawList list, string text)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Text == text)
                return i;
        return -1;
    }

    private static int LastIndex(UIDrawList list, string text)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].Text == text)
                return i;
        return -1;
    }
}
