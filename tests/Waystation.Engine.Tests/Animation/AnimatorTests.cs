/*
 * Drives an Animator through kernel steps: Play picks a state, and later steps test the
 * transitions against the bools and triggers set in between. StateChanged records the path taken,
 * and StateTime is read to show that it follows scaled game time.
 */
using Waystation.Engine.Animation;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Transitions_fire_on_their_conditions_and_consume_their_triggers()
    {
        using var k = new TestKernel();
        var anim = new GameObject("hands").AddComponent<Animator>();
        anim.AddTransition(new AnimatorTransition("Brush", "BrushApply", a => a.GetBool("Apply")));
        // The null source state lets this transition leave BrushApply without naming it; it waits
        // for the trigger instead of a predicate.
        anim.AddTransition(new AnimatorTransition(null, "Idle", Trigger: "stopApply"));
        var seen = new List<string>();
        anim.StateChanged += seen.Add;

        anim.Play("Brush");
        k.Step();
        Assert.Equal("Brush", anim.CurrentState);

        anim.SetBool("Apply", true);
        k.Step();
        Assert.Equal("BrushApply", anim.CurrentState);

        anim.SetTrigger("stopApply");
        k.Step();
        Assert.Equal("Idle", anim.CurrentState);
        // A trigger is spent by the transition it fires; left set, it could fire the same
        // transition again on a later step.
        Assert.False(anim.IsTriggerSet("stopApply"));
        // The state started by Play is reported too, not just those reached by transitions.
        Assert.Equal(["Brush", "BrushApply", "Idle"], seen);
    }

    [Fact]
    public void Parameters_read_as_false_and_zero_until_set_and_state_time_counts_game_time()
    {
        using var k = new TestKernel();
        var anim = new GameObject("door").AddComponent<Animator>();
        Assert.False(anim.GetBool("isOpen"));
        Assert.Equal(0, anim.GetInteger("speed"));
        anim.SetInteger("speed", 2);
        Assert.Equal(2, anim.GetInteger("speed"));

        anim.Play("Open");
        // Thirty steps should add about half a second, with a small margin for summed float error.
        k.Step(30);
        Assert.InRange(anim.StateTime, 0.49f, 0.51f);
        // At time scale 0 the steps go on but game time stands still, so the state time must stay
        // near 0.5.
        k.Kernel.Time.TimeScale = 0;
        k.Step(30);
        Assert.InRange(anim.StateTime, 0.49f, 0.51f);
    }
}
