/*
 * Sends the tutorial reports it has to ignore and checks that the stored step, the panel, the
 * hints and the analytics events stay as they were. The cases cover a running tutorial given the
 * wrong number, and tutorials that never start or have ended, because the motel is open, the steps
 * are used up or the stored step is out of range.
 */
using Waystation.Engine.Core;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>Reports that must change nothing: other steps, steps outside the list, and any report when no tutorial runs.</summary>
public class TutorialIgnoredReportsTests
{
    /// <summary>
    /// With 16 steps the valid numbers are 0 to 15. The cases try a step further on, both
    /// neighbours, -1, the first number past the end, and one far beyond it.
    /// </summary>
    [Theory]
    [InlineData(12, 14)]
    [InlineData(12, 11)]
    [InlineData(12, 13)]
    [InlineData(0, -1)]
    [InlineData(15, 16)]
    [InlineData(15, 99)]
    public void A_report_of_another_step_changes_nothing(int current, int reported)
    {
        using var f = new TutorialFixture(_storedIndex: current);
        f.Start();
        // Drops what the start itself sent, so the final check sees only events caused by the
        // report.
        f.Events.Clear();

        f.Manager.OnCompleteTutorialTask(reported);

        Assert.Equal(current, f.Manager.instructionCounter);
        Assert.Equal(current, f.StoredIndex);
        Assert.Equal($"Delivery step {current}", f.PanelText);
        Assert.Equal([$"Delivery Hint {current}"], f.ShownHints);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Once_the_motel_has_been_opened_there_is_no_tutorial_and_reports_leave_the_stored_step_alone()
    {
        // Step 3 would be a valid place to resume; the open motel alone keeps the tutorial from
        // running.
        using var f = new TutorialFixture(_storedIndex: 3);
        f.Start(_motelOpen: true);
        Assert.False(f.Manager.IsRunning);
        Assert.Null(f.PanelText);
        Assert.Empty(f.ShownHints);

        f.Manager.OnCompleteTutorialTask(0);
        f.Manager.OnCompleteTutorialTask(3);
        TutorialReport.Done(TutorialReport.DoorBoardsRemoved);

        Assert.Equal(3, f.StoredIndex);
        Assert.Null(f.PanelText);
        Assert.Empty(f.ShownHints);
        Assert.Empty(f.Events);
        Assert.Equal("", f.Manager.CurrentTaskText);
    }

    [Fact]
    public void A_finished_tutorial_shows_nothing_and_keeps_its_stored_count_whatever_is_reported()
    {
        // A stored 16 equals the length of the list, which means all steps, 0 to 15, are done.
        using var f = new TutorialFixture(_storedIndex: 16);
        f.Start();
        Assert.False(f.Manager.IsRunning);
        Assert.Null(f.PanelText);

        foreach (var step in new[] { 0, 15, 16 })
            f.Manager.OnCompleteTutorialTask(step);

        Assert.Equal(16, f.StoredIndex);
        Assert.Empty(f.ShownHints);
        Assert.Null(f.PanelText);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void A_tutorial_finished_in_this_run_ignores_a_report_of_its_last_step_again()
    {
        using var f = new TutorialFixture(_steps: 4, _storedIndex: 3);
        f.Start();
        f.Manager.OnCompleteTutorialTask(3);
        f.Events.Clear();
        // The counter now equals the list's length; a report of that number must not count as a step.
        f.Manager.OnCompleteTutorialTask(4);
        Assert.Equal(4, f.StoredIndex);
        Assert.Empty(f.Events);
    }

    /// <summary>
    /// One value lies past the 16 steps and one below zero.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(-1)]
    public void A_stored_step_outside_the_list_starts_nothing(int stored)
    {
        using var f = new TutorialFixture(_storedIndex: stored);
        f.Start();
        f.Manager.StartTutorial();

        Assert.False(f.Manager.IsRunning);
        Assert.Null(f.PanelText);
        Assert.Empty(f.ShownHints);
        // The reported number equals the stored one, so matching the counter is not enough: a
        // report also needs a running tutorial.
        f.Manager.OnCompleteTutorialTask(stored);
        Assert.Equal(stored, Prefs.GetInt(TutorialManager.CompleteIndexKey, 0));
    }
}
