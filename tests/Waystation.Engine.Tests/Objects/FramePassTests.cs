/*
 * Follows the kernel's frame passes through a journal, a list of strings that a test hands to all
 * its behaviours and to which their callbacks add a line as they run. A test builds objects, steps
 * the kernel and compares the lines, so both a missed call and a wrong order show up. The private
 * behaviours at the end cover an override inherited from a base type and an object made in the
 * middle of a pass.
 */
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

/// <summary>The per-frame passes reach every behaviour with the callback, wherever in its type it was written, in creation order.</summary>
public class FramePassTests
{
    [Fact]
    public void Callbacks_written_in_a_base_type_or_a_derived_one_are_all_called()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        new GameObject("a").AddComponent(new LateToo { Journal = journal });
        // A frame of 0.02 is expected to bring exactly one FixedUpdate, ahead of Update and
        // LateUpdate.
        k.Step(1, 0.02f);
        Assert.Equal(["base.FixedUpdate", "base.Update", "late.LateUpdate"], journal);
    }

    [Fact]
    public void Behaviours_of_different_types_update_in_the_order_they_were_made_and_new_ones_join_the_next_frame()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var holder = new GameObject("holder");
        holder.AddComponent(new Recorder { Journal = journal, Label = "first" });
        holder.AddComponent(new LateToo { Journal = journal });
        var spawner = holder.AddComponent(new Spawner { Journal = journal });
        holder.AddComponent(new Recorder { Journal = journal, Label = "last" });
        k.Step();
        // Keeps the Update lines alone. The dot matters: base.FixedUpdate ends in Update but not
        // in .Update, so it is removed.
        journal.RemoveAll(l => !l.EndsWith(".Update"));
        Assert.Equal(["first.Update", "base.Update", "spawner.Update", "last.Update"], journal);

        journal.Clear();
        k.Step();
        journal.RemoveAll(l => !l.EndsWith(".Update"));
        // The behaviour made during the first frame's pass was missing from that frame's list; now
        // it runs, and last, because it was created last.
        Assert.Equal(["first.Update", "base.Update", "spawner.Update", "last.Update", "spawned.Update"], journal);
        Assert.True(EngineObject.Alive(spawner));
    }

    [Fact]
    public void A_destroyed_behaviour_is_no_longer_updated()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        var go = new GameObject("a");
        var doomed = go.AddComponent(new Recorder { Journal = journal, Label = "doomed" });
        go.AddComponent(new Recorder { Journal = journal, Label = "kept" });
        k.Step();
        EngineObject.Destroy(doomed);
        k.Step();
        // Lines up to and including the step after Destroy are thrown away, so only a frame begun
        // after that is judged. The kept.Update line shows that the pass did run.
        journal.Clear();

        k.Step();
        Assert.DoesNotContain(journal, l => l.StartsWith("doomed."));
        Assert.Contains("kept.Update", journal);
    }

    /// <summary>
    /// LateToo inherits these two overrides and declares only LateUpdate itself, so a pass that
    /// looked just at the methods declared in the concrete type would miss them.
    /// </summary>
    private class UpdatesInBase : Behaviour
    {
        public List<string> Journal { get; init; } = [];

        protected internal override void FixedUpdate() => Journal.Add("base.FixedUpdate");

        protected internal override void Update() => Journal.Add("base.Update");
    }

    private sealed class LateToo : UpdatesInBase
    {
        protected internal override void LateUpdate() => Journal.Add("late.LateUpdate");
    }

    /// <summary>Makes one more updating behaviour during its first Update.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Limits the spawning to the first Update; without it each frame would add another
        /// Recorder.
        /// </summary>
        private bool spawned;

        public List<string> Journal { get; init; } = [];

        protected internal override void Update()
        {
            Journal.Add("spawner.Update");
            if (spawned)
                return;
            spawned = true;
            new GameObject("spawned").AddComponent(new Recorder { Journal = Journal, Label = "spawned" });
        }
    }
}
