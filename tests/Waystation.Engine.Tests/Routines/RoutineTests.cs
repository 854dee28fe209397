/*
 * Checks when coroutines start, wait, resume and stop. Every test gets a kernel and a live host
 * from Make, starts an iterator on the host and moves time on by whole frames with Step. A routine
 * runs inside StartCoroutine up to its first real wait, so some results can be checked before any
 * step. Wait, Frames and Forever are the small iterator bodies the tests share.
 */
using System.Collections;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour;

    private static (TestKernel Kernel, Host Host) Make()
    {
        // The caller owns the returned kernel and disposes it through its own using declaration.
        // One frame is stepped first, so the host has been through a frame before any routine
        // starts and later frame counts begin from there.
        var k = new TestKernel();
        var host = new GameObject("host").AddComponent<Host>();
        k.Step();
        return (k, host);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_one_frame_later()
    {
        var (k, host) = Make();
        using var _ = k;
        var steps = new List<long>();
        host.StartCoroutine(Body());
        Assert.Single(steps);
        k.Step();
        Assert.Equal(2, steps.Count);
        Assert.Equal(steps[0] + 1, steps[1]);

        IEnumerator Body()
        {
            steps.Add(k.Kernel.Time.FrameCount);
            yield return null;
            steps.Add(k.Kernel.Time.FrameCount);
        }
    }

    /// <summary>
    /// The cases sit just either side of the due frame: one game second takes about 60 frames at
    /// full scale and 120 at half scale, and at scale 0 it never passes. The exact frame is not
    /// among them, as rounding in the summed frame times could decide it.
    /// </summary>
    [Theory]
    [InlineData(1f, 59, false)]
    [InlineData(1f, 61, true)]
    [InlineData(0f, 600, false)]
    [InlineData(0.5f, 119, false)]
    [InlineData(0.5f, 121, true)]
    public void Waiting_game_seconds_follows_the_time_scale(float timeScale, int frames, bool done)
    {
        var (k, host) = Make();
        using var _ = k;
        k.Kernel.Time.TimeScale = timeScale;
        var routine = host.StartCoroutine(Wait(new WaitForSeconds(1f)));
        k.Step(frames);
        Assert.Equal(done, routine.IsDone);
    }

    [Fact]
    public void Waiting_real_seconds_goes_on_while_the_game_is_paused()
    {
        var (k, host) = Make();
        using var _ = k;
        // Game time stands still at scale 0, so only a wait on real time can end within these 61
        // frames.
        k.Kernel.Time.TimeScale = 0f;
        var routine = host.StartCoroutine(Wait(new WaitForSecondsRealtime(1f)));
        k.Step(61);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waiting_until_a_condition_goes_on_in_the_frame_it_holds_and_at_once_when_it_already_holds()
    {
        var (k, host) = Make();
        using var _ = k;
        var flag = false;
        var routine = host.StartCoroutine(Wait(new WaitUntil(() => flag)));
        k.Step(5);
        Assert.False(routine.IsDone);
        flag = true;
        k.Step();
        Assert.True(routine.IsDone);
        // No step follows the start: a condition that already holds costs no frame, and the
        // routine is done when StartCoroutine returns.
        Assert.True(host.StartCoroutine(Wait(new WaitUntil(() => true))).IsDone);
    }

    [Fact]
    public void A_routine_waits_for_another_routine_and_for_nested_iterators()
    {
        var (k, host) = Make();
        using var _ = k;
        var log = new List<string>();
        var inner = host.StartCoroutine(Frames(3, log, "inner"));
        var outer = host.StartCoroutine(Outer());
        k.Step(10);
        Assert.True(outer.IsDone);
        // Inner logs once when started and once in each of the next two frames, then ends in the
        // third. Only then does outer go on, and it runs the yielded iterator to its end before
        // its own last line. Ten frames leave room for all of it.
        Assert.Equal(["inner", "inner", "inner", "after inner", "nested", "nested", "after nested"], log);

        IEnumerator Outer()
        {
            yield return inner;
            log.Add("after inner");
            yield return Frames(2, log, "nested");
            log.Add("after nested");
        }
    }

    [Fact]
    public void Routines_stop_when_their_object_is_switched_off_or_destroyed_but_not_when_the_behaviour_is_disabled()
    {
        var (k, host) = Make();
        using var _ = k;
        var disabled = host.StartCoroutine(Forever());
        host.Enabled = false;
        k.Step();
        Assert.False(disabled.IsDone);

        host.Enabled = true;
        host.GameObject.SetActive(false);
        // Checked without a step in between, so switching the object off must stop its routines
        // within SetActive itself.
        Assert.True(disabled.IsDone);

        host.GameObject.SetActive(true);
        var destroyed = host.StartCoroutine(Forever());
        EngineObject.Destroy(host.GameObject);
        // Destroy is given a frame to take effect before the routine and the world's routine count
        // are checked.
        k.Step();
        Assert.True(destroyed.IsDone);
        Assert.Equal(0, k.Kernel.World.Routines.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (k, host) = Make();
        using var _ = k;
        host.GameObject.SetActive(false);
        // The start is refused by handing back a routine that is already done, with a line in the
        // log, so callers need no null check.
        Assert.True(host.StartCoroutine(Forever()).IsDone);
        Assert.Contains(k.Kernel.Log.Lines, l => l.Text.Contains("inactive"));
    }

    [Fact]
    public void Invoke_calls_back_after_a_delay_in_game_time()
    {
        var (k, host) = Make();
        using var _ = k;
        var called = 0;
        host.Invoke(() => called++, 0.5f);
        // Half a second is about 30 frames, so 29 fall short of it and 31 are past it.
        k.Step(29);
        Assert.Equal(0, called);
        k.Step(2);
        Assert.Equal(1, called);
    }

    private static IEnumerator Wait(object instruction)
    {
        yield return instruction;
    }

    private static IEnumerator Frames(int count, List<string> log, string label)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add(label);
            yield return null;
        }
    }

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
