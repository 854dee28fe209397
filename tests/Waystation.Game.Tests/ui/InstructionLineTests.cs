/*
 * Follows the HUD's short message line through its life: shown at once, kept for three seconds of
 * play, then emptied together with its panel. Each test enters a world through the helper, sends
 * messages with DisplayInstructions and moves game time on with RunFor. The waits stop a little
 * before and a little after the three-second mark, so small frame-length differences do not decide
 * the result. CurrentInstruction is null once the message has expired.
 */
using Waystation.Engine.Input;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

public class InstructionLineTests
{
    private static (GameHarness Game, UIController Hud) World()
    {
        var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        game.Step();
        return (game, UIController.instance!);
    }

    [Fact]
    public void An_instruction_shows_in_its_panel_for_three_seconds_of_play_and_then_the_panel_hides_empty()
    {
        var (game, hud) = World();
        using var _ = game;

        hud.DisplayInstructions("Room is not ready");
        game.Step();
        var panel = hud.instructionsText!.Transform.Parent!.GameObject;
        Assert.True(game.IsOnScreen(hud.instructionsText));
        Assert.Equal("Room is not ready", hud.instructionsText.Text);
        // Stays just under the limit at about 2.8 seconds; the further 0.3 below brings it to
        // about 3.1, past the end.
        game.RunFor(2.8f);
        Assert.Equal("Room is not ready", hud.CurrentInstruction);

        game.RunFor(0.3f);
        Assert.Null(hud.CurrentInstruction);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("", hud.instructionsText.Text);
    }

    [Fact]
    public void The_instruction_line_is_drawn_over_the_pcs_screen_and_under_the_counters_and_the_pause_panels()
    {
        var (game, hud) = World();
        using var _ = game;

        hud.OnPressPC();
        hud.DisplayInstructions("Order Some Store Items First!");
        game.Step();
        var line = hud.instructionsText!.Transform.Parent!;
        Assert.True(game.IsOnScreen(hud.instructionsText));
        // Sibling indexes can be compared only under one parent, so the shared parent is
        // established before the drawing order is checked.
        Assert.Same(hud.pcClickPanel!.Transform.Parent, line.Parent);
        // The canvas draws its children in order: later ones over earlier ones.
        Assert.True(line.GetSiblingIndex() > hud.pcClickPanel.Transform.GetSiblingIndex());
        Assert.True(line.GetSiblingIndex() < hud.counterModePanel!.Transform.GetSiblingIndex());
        Assert.True(line.GetSiblingIndex() < hud.pausePanel!.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_newer_instruction_gets_its_full_three_seconds_although_the_earlier_ones_time_runs_out_first()
    {
        var (game, hud) = World();
        using var _ = game;

        hud.DisplayInstructions("Pick up the box first");
        game.RunFor(2f);
        hud.DisplayInstructions("Not enough cash");
        // The first message's three seconds end here; the second must not go with it.
        game.RunFor(1.5f);
        Assert.Equal("Not enough cash", hud.CurrentInstruction);
        // The second message is now 1.5 seconds old; 1.3 more makes 2.8, still showing, and the
        // last 0.3 makes 3.1, by which time it must be gone.
        game.RunFor(1.3f);
        Assert.Equal("Not enough cash", hud.CurrentInstruction);
        game.RunFor(0.3f);
        Assert.Null(hud.CurrentInstruction);
    }

    [Fact]
    public void A_later_instruction_in_the_same_frame_replaces_the_text_at_once()
    {
        var (game, hud) = World();
        using var _ = game;

        // No frame runs between the calls or before the assertions, so the replacement has to
        // happen inside DisplayInstructions itself.
        hud.DisplayInstructions("First");
        hud.DisplayInstructions("Second");

        Assert.Equal("Second", hud.instructionsText!.Text);
        Assert.Equal("Second", hud.CurrentInstruction);
    }

    [Fact]
    public void The_three_seconds_stand_still_while_the_game_is_paused()
    {
        var (game, hud) = World();
        using var _ = game;

        hud.DisplayInstructions("Door is locked");
        game.RunFor(1f);
        game.Press(Key.Escape);
        // These ten seconds must not count. Play time is 1 before the pause and 1.7 after it, 2.7
        // in total, so the message remains; the final 0.5 takes it to 3.2.
        game.RunFor(10f);
        Assert.Equal("Door is locked", hud.CurrentInstruction);

        game.Press(Key.Escape);
        game.RunFor(1.7f);
        Assert.Equal("Door is locked", hud.CurrentInstruction);
        game.RunFor(0.5f);
        Assert.Null(hud.CurrentInstruction);
    }
}
