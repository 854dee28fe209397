/*
 * Exercises taking a tool in hand and putting it away by three routes: the HUD's chooser, the
 * number keys and a direct call to the tool manager. Each test builds its own ToolsFixture, acts
 * by one of these routes, then compares the held tool, the tools switched on in the holder and the
 * player's reach, which have to agree. All three are read from live game state through static
 * members, so the fixture must exist before anything is read.
 */
using Waystation.Engine.Animation;
using Waystation.Engine.Input;
using Waystation.Game.Content.Player;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Player.Tools;

/// <summary>Taking tools in hand from the chooser and the keys, putting them away, and their reach.</summary>
public sealed class ToolSelectionTests
{
    [Fact]
    public void The_four_tools_wait_put_away_under_the_holder_tagged_as_tools()
    {
        using var f = new ToolsFixture();

        // Looking each tool up by name also proves that it exists under the holder, since a name
        // that isn't found fails here.
        foreach (var name in ToolNames.KeyOrder)
            Assert.Equal(ToolNames.Tag, f.Tool(name).Tag);
        Assert.Empty(f.ActiveTools());
        Assert.Null(f.Held);
        Assert.Equal(0f, f.Reach);
    }

    [Theory]
    [InlineData("Brush")]
    [InlineData("Dust Bin")]
    [InlineData("Hammer")]
    [InlineData("Paint Brush")]
    public void The_chooser_takes_the_named_tool_in_hand_and_only_that_one(string name)
    {
        using var f = new ToolsFixture();
        // Another tool is taken first, so a swap is tested and not just a pick: "Hammer" follows
        // "Brush", and the other three follow "Hammer". If the earlier tool stayed on, ActiveTools
        // would return two names.
        var other = name == "Hammer" ? "Brush" : "Hammer";
        f.World.Hud.OnClickToolsButton(other);

        f.World.Hud.OnClickToolsButton(name);

        Assert.Same(f.Tool(name), f.Held);
        Assert.Equal([name], f.ActiveTools());
        // Asking ReachOf keeps this check true whatever distances the rig carries; exact numbers
        // are tested against a table of their own below.
        Assert.Equal(f.Tools.ReachOf(name), f.Reach);
        Assert.Equal(name, Controlsmanager.instance!.GetComponent<Animator>()!.CurrentState);
    }

    [Theory]
    [InlineData(Key.Alpha1, "Brush")]
    [InlineData(Key.Alpha2, "Dust Bin")]
    [InlineData(Key.Alpha3, "Hammer")]
    [InlineData(Key.Alpha4, "Paint Brush")]
    public void A_number_key_picks_its_tool_and_Q_puts_it_away(Key key, string name)
    {
        using var f = new ToolsFixture();

        f.World.Game.Press(key);
        Assert.Same(f.Tool(name), f.Held);
        Assert.Equal([name], f.ActiveTools());
        Assert.True(f.Reach > 0f);

        // Putting away has to clear the held tool, the switched-on object, the reach and the
        // controller's own reference together.
        f.World.Game.Press(Key.Q);
        Assert.Null(f.Held);
        Assert.Empty(f.ActiveTools());
        Assert.Equal(0f, f.Reach);
        Assert.Null(f.World.Controller.currentPickedTool);
    }

    [Theory]
    [InlineData("Hammer", 2f)]
    [InlineData("Brush", 1.25f)]
    [InlineData("Dust Bin", 0f)]
    [InlineData("Paint Brush", 0f)]
    public void The_reach_comes_from_the_first_row_with_the_tools_name_and_is_0_without_one(string name, float reach)
    {
        using var f = new ToolsFixture();
        // "Hammer" is listed twice, so a reach of 2 and not 5 shows that the first row wins.
        // "paint brush" must not match "Paint Brush", so the case of the letters counts and the
        // result is 0, as for "Dust Bin", which has no row.
        f.Tools.toolsDistance = [new("Hammer", 2f), new("Brush", 1.25f), new("Hammer", 5f), new("paint brush", 3f)];

        f.World.Hud.OnClickToolsButton(name);

        // A reach of 0 doesn't stop a tool from being taken: it is still held.
        Assert.Same(f.Tool(name), f.Held);
        Assert.Equal(reach, f.Reach);
    }

    /// <summary>
    /// A tool without a matching row gets a reach of 0, so each name needs a row in
    /// ToolModels.Reach with the same spelling and a positive distance.
    /// </summary>
    [Fact]
    public void The_rig_gives_every_tool_some_reach()
    {
        foreach (var name in ToolNames.KeyOrder)
            Assert.Contains(ToolModels.Reach, row => row.toolName == name && row.distanceVal > 0f);
    }

    [Fact]
    public void While_an_item_is_carried_neither_the_chooser_nor_a_key_takes_a_tool()
    {
        using var f = new ToolsFixture();
        f.World.PickUpCrate(new System.Numerics.Vector3(0f, 0f, 1.4f));

        f.World.Hud.OnClickToolsButton("Hammer");
        Assert.Equal("Crate alreay picked", f.World.Hud.CurrentInstruction);
        Assert.Null(f.Held);
        Assert.Empty(f.ActiveTools());

        // Clears the message of the first refusal, so the same text seen again can only come from
        // the key press.
        f.World.Hud.TurnOffInstruction();
        f.World.Game.Press(Key.Alpha1);
        Assert.Equal("Crate alreay picked", f.World.Hud.CurrentInstruction);
        Assert.Null(f.Held);
        Assert.Empty(f.ActiveTools());
        Assert.Equal(0f, f.Reach);
    }

    [Fact]
    public void An_object_that_is_not_a_tool_is_refused()
    {
        using var f = new ToolsFixture();
        // The stick hangs under the holder just as the tools do, but is given no tool tag, so its
        // place alone must not make it selectable.
        var stick = new Engine.Objects.GameObject("Stick", f.Holder.Transform);

        f.Tools.SelectTool(stick);

        Assert.Null(f.Held);
        Assert.Equal(0f, f.Reach);
    }
}
