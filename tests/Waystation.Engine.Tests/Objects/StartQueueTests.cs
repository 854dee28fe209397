/*
 * Covers behaviours whose Start is still owed when they are switched off, and the removal of a
 * single behaviour from the world. The first three tests add a behaviour, switch its object off
 * before any Step, let frames pass and switch it on again, then read from a journal when Start
 * ran. The last test compares the world's behaviour count before and after a destruction.
 */
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

/// <summary>Behaviours switched off before their first frame wait for Start, and the world forgets what was destroyed.</summary>
public class StartQueueTests
{
    [Fact]
    public void A_behaviour_switched_off_before_its_first_frame_starts_once_when_switched_on_frames_later()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        // Awake and OnEnable have already run inside AddComponent, so only Start is outstanding
        // when the object goes off.
        go.SetActive(false);
        k.Step(5);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable"], journal);

        journal.Clear();
        go.SetActive(true);
        k.Step(1, 0.02f);
        // A second frame shows that Start does not come again; at 0.02 s each frame holds one
        // fixed step.
        k.Step(1, 0.02f);
        Assert.Equal(["r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Waiting_behaviours_start_before_those_switched_on_after_them()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var first = new GameObject("first");
        first.AddComponent(new StartNote { Journal = journal, Label = "first" });
        first.SetActive(false);
        k.Step(3);

        // The second object is added, and so enabled, before the first is switched back on. Order
        // of enabling would give second, first; the expected order follows when the behaviours
        // were added.
        new GameObject("second").AddComponent(new StartNote { Journal = journal, Label = "second" });
        first.SetActive(true);
        k.Step();

        Assert.Equal(["first.Start", "second.Start"], journal);
    }

    [Fact]
    public void A_start_that_switches_on_a_waiting_behaviour_gets_it_started_before_its_first_update()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var waiting = new GameObject("waiting");
        waiting.AddComponent(new Recorder { Journal = journal, Label = "w" });
        waiting.SetActive(false);
        k.Step(2);
        journal.Clear();

        // Its Start runs while the kernel is starting behaviours and enables another one that
        // still waits, so the set of behaviours to start changes during that work.
        new GameObject("switch").AddComponent(new SwitchOnAtStart { Target = waiting });
        k.Step(3);

        Assert.Equal("w.OnEnable", journal[0]);
        Assert.Equal("w.Start", journal[1]);
        // Exactly one Start across all three frames, although the behaviour became ready in the
        // middle of one.
        Assert.Single(journal, "w.Start");
        Assert.Contains("w.Update", journal);
    }

    [Fact]
    public void A_destroyed_behaviour_leaves_the_world_at_the_end_of_the_frame_and_its_object_stays()
    {
        using var k = new TestKernel();
        var go = new GameObject("a");
        var doomed = go.AddComponent(new Recorder());
        // A second behaviour stays on the object, so the test can tell removing one component from
        // removing everything on it.
        go.AddComponent(new StartNote());
        k.Step(2);
        // Taken after the frames and compared as a difference, so the test does not depend on how
        // many behaviours the world holds in total.
        var before = k.Kernel.World.BehaviourCount;

        EngineObject.Destroy(doomed);
        k.Step();

        Assert.Equal(before - 1, k.Kernel.World.BehaviourCount);
        Assert.False(EngineObject.Alive(doomed));
        Assert.True(EngineObject.Alive(go));
        Assert.Contains(go, k.Kernel.World.Objects);
    }

    private sealed class StartNote : Behaviour
    {
        public List<string> Journal { get; init; } = [];

        public string Label { get; init; } = "s";

        protected internal override void Start() => Journal.Add(Label + ".Start");
    }

    /// <summary>
    /// Target is set through the initialiser before the component is added; a null target makes
    /// Start do nothing.
    /// </summary>
    private sealed class SwitchOnAtStart : Behaviour
    {
        public GameObject? Target { get; init; }

        protected internal override void Start() => Target?.SetActive(true);
    }
}
