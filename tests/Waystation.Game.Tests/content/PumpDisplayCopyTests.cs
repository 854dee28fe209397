/*
 * Checks that a pump's back display follows its front one: within one game step a PumpDisplayCopy
 * component carries the text and the bar's scale across.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class PumpDisplayCopyTests
{
    [Fact]
    public void The_island_side_display_shows_what_the_front_display_was_given_and_its_bar_by_the_end_of_the_frame()
    {
        using var game = new GameHarness();
        var pump = new GameObject("FuelMachine");
        var front = pump.AddComponent(new TextMesh3D { Text = "00.00" });
        var back = new GameObject("BackValue").AddComponent(new TextMesh3D { Text = "00.00" });
        var frontBar = new GameObject("FuelBar");
        var backBar = new GameObject("BackFuelBar");
        pump.AddComponent(new PumpDisplayCopy { labels = [(front, back)], frontBar = frontBar, backBar = backBar });
        // This step runs with the starting values, so the later change has to be carried too, not
        // just a first copy.
        game.Step();

        // The invariant culture keeps the decimal point, so the text is "14.98" even on a machine
        // set to a decimal comma.
        front.Text = 14.98f.ToString("##.0#", System.Globalization.CultureInfo.InvariantCulture);
        frontBar.Transform.LocalScale = new Vector3(0.37f, 0.37f, 1f);
        game.Step();

        Assert.Equal("14.98", back.Text);
        Assert.Equal(new Vector3(0.37f, 0.37f, 1f), backBar.Transform.LocalScale);
    }
}
