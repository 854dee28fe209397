/*
 * Follows a tutorial of plain steps from start to finish and checks that the counter, stored
 * index, panel text, visible hint and analytics events move together. Further tests cover resuming
 * from a stored step, switching the delivery mode midway, the panel button and hiding hints.
 * Except in the footprint test, the fixture is built first and then started, since the start reads
 * the stored step.
 */
using Waystation.Engine.Core;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>The tutorial's order: one current step, its hints and text, the stored progress and the analytics on the way.</summary>
public class TutorialProgressTests
{
    [Fact]
    public void Sixteen_steps_done_in_order_move_the_hints_and_text_along_store_the_count_and_report_each_quarter_once()
    {
        using var f = new TutorialFixture();
        f.Start();
        Assert.Equal("Delivery step 0", f.PanelText);
        Assert.Equal(["Delivery Hint 0"], f.ShownHints);

        // Stops one short of the end because each pass expects a following step with its own text
        // and hint; finishing step 15 is checked separately.
        for (var step = 0; step < 15; step++)
        {
            f.Manager.OnCompleteTutorialTask(step);
            Assert.Equal(step + 1, f.Manager.instructionCounter);
            Assert.Equal(step + 1, f.StoredIndex);
            Assert.Equal("TutInsPress_" + (step + 1), f.Events.Where(e => e.StartsWith("TutIns", StringComparison.Ordinal)).Last());
            Assert.Equal($"Delivery step {step + 1}", f.PanelText);
            Assert.Equal([$"Delivery Hint {step + 1}"], f.ShownHints);
            // Step 3 is the fourth one done, and 4 of 16 is 25 percent. The check at step 7
            // compares the whole list, so a quarter sent twice in between would fail it.
            if (step == 3)
                Assert.Equal(["TutWatch_25"], f.Watched);
            if (step == 7)
                Assert.Equal(["TutWatch_25", "TutWatch_50"], f.Watched);
        }
        f.Manager.OnCompleteTutorialTask(15);

        Assert.Equal(["TutWatch_25", "TutWatch_50", "TutWatch_75", "TutWatch_100"], f.Watched);
        Assert.Equal("TutInsPress_16", f.Events.Last(e => e.StartsWith("TutIns", StringComparison.Ordinal)));
        Assert.Null(f.PanelText);
        Assert.Empty(f.ShownHints);
        Assert.False(f.Manager.IsRunning);
        Assert.Equal(16, f.StoredIndex);
    }

    /// <summary>
    /// Three of 10 is 30 percent and reports 25, while 3 of 16 is under 19 percent and reports
    /// nothing. One of 2 goes straight to 50 without sending 25. With three steps the shares are
    /// 33, 66 and 100 percent, so 75 is never sent.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 25 })]
    [InlineData(10, 2, new int[0])]
    [InlineData(16, 3, new int[0])]
    [InlineData(2, 1, new[] { 50 })]
    [InlineData(3, 3, new[] { 25, 50, 100 })]
    public void Only_the_highest_quarter_newly_reached_is_reported(int steps, int done, int[] reported)
    {
        using var f = new TutorialFixture(steps);
        f.Start();
        f.CompleteInOrder(done);
        Assert.Equal(reported.Select(q => "TutWatch_" + q), f.Watched);
    }

    [Fact]
    public void After_a_restart_the_stored_step_is_current_and_the_first_step_done_reports_the_quarter_again()
    {
        // Four steps of 16 already make a quarter, but only the step number is stored, not which
        // quarters were sent. The fifth step, at 31 percent, therefore sends 25 again.
        using var f = new TutorialFixture(_storedIndex: 4);
        f.Start();
        Assert.Equal(4, f.Manager.instructionCounter);
        Assert.Equal("Delivery step 4", f.PanelText);
        Assert.Equal(["Delivery Hint 4"], f.ShownHints);

        f.Manager.OnCompleteTutorialTask(4);

        Assert.Equal(["TutInsPress_5", "TutWatch_25"], f.Events.Where(e => e.StartsWith("Tut", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_list_follows_the_delivery_mode_at_each_use_and_both_lists_share_the_count()
    {
        using var f = new TutorialFixture(_storedIndex: 9, _deliveryMode: 1);
        f.Start();
        Assert.Equal("InHand step 9", f.PanelText);

        // Reported through the static entry point, as steps 9 and 10, which leaves 11 current.
        TutorialReport.Done(TutorialReport.Purchase);
        TutorialReport.Done(TutorialReport.GoodsInHand);
        Assert.Equal(11, f.StoredIndex);
        Assert.Equal(["InHand Hint 11"], f.ShownHints);

        // Changing the mode swaps the list under the same count: the text for step 11 comes from
        // the other list at once, with no restart.
        Waystation.Game.Core.GameManager.instance!.selectedDeliveryMode = 0;
        Assert.Equal("Delivery step 11", f.Manager.CurrentTaskText);
        f.Manager.OnCompleteTutorialTask(11);
        Assert.Equal("Delivery step 12", f.PanelText);
    }

    [Fact]
    public void The_panel_button_finishes_the_step_it_stands_for()
    {
        using var f = new TutorialFixture();
        f.Start();
        f.Hud.OnPressTutorialPanelBtn(0);
        // A second press for step 0 comes when step 1 is already current, so it must not skip a
        // step.
        f.Hud.OnPressTutorialPanelBtn(0);
        Assert.Equal(1, f.Manager.instructionCounter);
        f.Hud.OnPressTutorialPanelBtn(1);
        Assert.Equal(2, f.Manager.instructionCounter);
    }

    [Fact]
    public void Hide_hints_takes_the_current_hints_out_of_the_world_until_the_next_step_shows_its_own()
    {
        using var f = new TutorialFixture(_storedIndex: 2);
        f.Start();
        f.Manager.InstructionPopActive();
        Assert.Empty(f.ShownHints);
        Assert.Equal("Delivery step 2", f.PanelText);
        f.Manager.OnCompleteTutorialTask(2);
        Assert.Equal(["Delivery Hint 3"], f.ShownHints);

        // With this key set to 1, InstructionPopActive leaves the current hints showing.
        Prefs.SetInt(TutorialManager.TutorialKey, 1);
        f.Manager.InstructionPopActive();
        Assert.Equal(["Delivery Hint 3"], f.ShownHints);
    }

    [Fact]
    public void Taking_up_the_first_tool_marks_the_footprints_done()
    {
        // The tutorial is not started here; the footprint mark is stored without it.
        using var f = new TutorialFixture();
        f.Manager.TurnOffFootSteps();
        Assert.Equal(1, Prefs.GetInt(TutorialManager.FootStepKey, 0));
    }
}
