/*
 * Checks how the kernel replaces scenes and builds objects from templates. Both work the same way:
 * a builder delegate is registered under an index or a name and runs only when that scene is
 * loaded or that template is instantiated. Scene loading is deferred to the next Step, while a
 * template returns its object at once.
 */
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_happens_next_frame_destroys_what_is_not_kept_and_builds_the_new_scene()
    {
        using var k = new TestKernel();
        var journal = new List<string>();
        GameObject? kept = null, dropped = null;
        k.Kernel.Scenes.Register(0, "menu", () =>
        {
            kept = new GameObject("kept");
            kept.AddComponent(new Recorder { Journal = journal, Label = "kept" });
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
            dropped.AddComponent(new Recorder { Journal = journal, Label = "dropped" });
        });
        k.Kernel.Scenes.Register(1, "world", () => new GameObject("world"));

        k.Kernel.Scenes.LoadScene(0);
        // Still null, because LoadScene only notes the request; the builder runs within the
        // following Step.
        Assert.Null(kept);
        k.Step();
        Assert.Equal(0, k.Kernel.Scenes.ActiveIndex);

        k.Kernel.Scenes.LoadScene(1);
        // Drops the wake and start lines of the first scene, leaving only what the change of scene
        // causes.
        journal.Clear();
        k.Step();

        Assert.Equal(1, k.Kernel.Scenes.ActiveIndex);
        Assert.True(EngineObject.Alive(kept));
        Assert.False(EngineObject.Alive(dropped));
        Assert.Contains("dropped.OnDestroy", journal);
        Assert.DoesNotContain("kept.OnDestroy", journal);
        Assert.NotNull(k.Kernel.World.Find("world"));
        // An unregistered index fails in the call itself, not later in the frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => k.Kernel.Scenes.LoadScene(7));
    }

    [Fact]
    public void Templates_build_named_object_trees_and_a_missing_name_is_reported_not_thrown()
    {
        using var k = new TestKernel();
        k.Kernel.Templates.Register("crate", () =>
        {
            var crate = new GameObject("Crate");
            new GameObject("Lid", crate.Transform);
            return crate;
        });
        var parent = new GameObject("shelf");

        // The shelf stands unmoved and unturned, so the position given here reads back unchanged
        // as the world position.
        var made = k.Kernel.Templates.Instantiate("crate", new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.NotNull(made);
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
        Assert.NotNull(made.Transform.Find("Lid"));

        // An unknown name gives null and exactly one matching log line, so callers have to check
        // the result.
        Assert.Null(k.Kernel.Templates.Instantiate("nothing"));
        Assert.Single(k.Kernel.Log.Lines, l => l.Text == "No template named \"nothing\"");
    }
}
