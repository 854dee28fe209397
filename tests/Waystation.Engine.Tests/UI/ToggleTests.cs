/*
 * Clicks a toggle on its box, then on its caption, then once more after it is made not
 * interactable, and compares the state, the check mark and the reported changes.
 */
using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void Each_click_flips_the_switch_shows_its_check_mark_and_reports_the_new_state()
    {
        using var ui = new UIFixture();
        var toggle = UIFactory.Toggle(ui.Root, "music", "Music", isOn: true);
        toggle.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(320, 60));
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);
        ui.Step();
        Assert.True(toggle.Checkmark!.Enabled);

        ui.Click(25, 30);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);
        // x 200 is on the caption, well to the right of the box clicked at x 25.
        ui.Click(200, 30);
        toggle.Interactable = false;
        ui.Click(25, 30);

        // The caption lets the click through to the switch; a switch that is not interactable stays put.
        Assert.Equal([false, true], reported);
        Assert.True(toggle.IsOn);
    }
}
