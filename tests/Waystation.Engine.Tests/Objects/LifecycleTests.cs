/*
 * Pins down the order in which the engine calls a behaviour's lifecycle methods, from being added
 * through frames, switching, pausing and quitting to destruction. Each test creates a TestKernel
 * first, because game objects are built without being handed a world and yet end up in that
 * kernel's world. Most tests then attach recorders that write into one shared list, advance time
 * with Step, and compare the list with an exact sequence. Clearing the list between phases limits
 * the comparison to the calls made after that point.
 */
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void A_behaviour_wakes_when_added_and_starts_just_before_its_first_update()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        // The frame is 0.02 s long, one fixed step at fifty a second, so exactly one FixedUpdate
        // falls into it and the sequence can be compared exactly.
        k.Step(1, 0.02f);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void One_frame_runs_fixed_steps_then_update_then_routines_then_late_update_then_draw_then_end_of_frame_then_destruction()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Journal = journal });
        k.Step();
        journal.Clear();

        r.StartCoroutine(Script());
        // StartCoroutine has already run the script up to its first yield, so this drops "started"
        // and leaves only what the frame itself produces.
        journal.Clear();
        // Destruction is asked for before the frame, yet the object still gets the whole frame;
        // OnDisable and OnDestroy come last, after the end-of-frame routine.
        EngineObject.Destroy(go);
        k.Kernel.Step(0.02f, () => journal.Add("draw"));

        Assert.Equal(
            ["r.FixedUpdate", "r.Update", "routine", "r.LateUpdate", "draw", "end of frame", "r.OnDisable", "r.OnDestroy"],
            journal);
        Assert.False(EngineObject.Alive(go));
        Assert.False(EngineObject.Alive(r));

        IEnumerator<object?> Script()
        {
            journal.Add("started");
            // Yielding null parks the routine until the next frame, where it resumes between
            // Update and LateUpdate.
            yield return null;
            journal.Add("routine");
            yield return Waystation.Engine.Routines.WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
        }
    }

    [Fact]
    public void Fixed_steps_run_at_fifty_per_second_of_scaled_time_and_stop_when_paused()
    {
        using var k = new TestKernel();
        var counter = new GameObject("a").AddComponent<FixedCounter>();
        // Sixty default frames make one second of scaled time, which at 0.02 s a step gives 50
        // fixed steps rather than 60.
        k.Step(60);
        Assert.Equal(50, counter.Steps);

        // With a time scale of zero, frames go on but add no scaled time, so the count has to stay
        // at 50.
        k.Kernel.Time.TimeScale = 0f;
        k.Step(60);
        Assert.Equal(50, counter.Steps);
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_switched_on()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        // The parent is off before the child exists, so the recorder is added under an inactive
        // tree and even Awake is held back.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal });
        k.Step(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        k.Step(1, 0.02f);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Switching_off_and_on_calls_disable_and_enable_but_never_wakes_or_starts_twice()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        // This frame uses up Start, so a second Start after switching back on would show in the
        // journal.
        k.Step();
        journal.Clear();

        go.SetActive(false);
        // The frame spent switched off must add nothing; OnDisable comes from SetActive itself.
        k.Step(1, 0.02f);
        go.SetActive(true);
        k.Step(1, 0.02f);

        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void A_destroyed_object_stays_usable_until_the_end_of_the_frame_and_takes_its_children()
    {
        using var k = new TestKernel();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        // Only the parent is passed to Destroy; the child has to go with it through the hierarchy.
        EngineObject.Destroy(parent);
        Assert.True(EngineObject.Alive(parent));
        Assert.True(parent.IsDestroyPending);

        k.Step();
        Assert.False(EngineObject.Alive(parent));
        Assert.False(EngineObject.Alive(child));
        Assert.DoesNotContain(parent, k.Kernel.World.Objects);
        Assert.False(EngineObject.Alive(null));
    }

    [Fact]
    public void Pause_and_quit_notices_reach_every_active_behaviour_and_quit_destroys_everything()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Journal = journal });
        var off = new GameObject("off");
        off.AddComponent(new Recorder { Journal = journal, Label = "off" });
        k.Step();
        // This behaviour has woken but is now disabled. It therefore gets no pause or quit notice
        // and no second OnDisable, but still gets OnDestroy.
        off.SetActive(false);
        journal.Clear();

        k.Kernel.NotifyApplicationPause(true);
        // Quit destroys at once: the checks below run without another Step.
        k.Kernel.Quit();

        Assert.Equal(["r.OnApplicationPause(True)", "r.OnApplicationQuit", "r.OnDisable", "r.OnDestroy", "off.OnDestroy"], journal);
        Assert.Empty(k.Kernel.World.Objects);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var k = new TestKernel();
        new GameObject("bad").AddComponent<Throws>();
        var counter = new GameObject("good").AddComponent<FixedCounter>();
        k.Step(3);
        // Three updates in three frames show that the exception thrown each frame in the other
        // object did not cut the frame short.
        Assert.True(counter.Updates == 3);
        Assert.Contains(k.Kernel.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.StartsWith("Update of \"bad\""));
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public int Updates;
        protected internal override void FixedUpdate() => Steps++;
        protected internal override void Update() => Updates++;
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
