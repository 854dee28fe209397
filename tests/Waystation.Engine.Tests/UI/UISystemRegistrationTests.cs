/*
 * Checks that the UI system's Canvases and LookPads lists hold just the widgets that are alive and
 * switched on. The theory takes a canvas and a pad out by one route, named by a string that Switch
 * turns into calls, and brings them back where that is possible. The other tests cover widgets
 * older than the system and widgets made and destroyed repeatedly.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

/// <summary>
/// The UI system keeps its canvases and look pads by their own notices (enabled, disabled,
/// destroyed) rather than looking through the world each frame, so its lists must follow every
/// way a widget comes and goes.
/// </summary>
public class UISystemRegistrationTests
{
    [Theory]
    [InlineData("object switched off", true)]
    [InlineData("component disabled", true)]
    [InlineData("parent switched off", true)]
    [InlineData("destroyed", false)]
    [InlineData("parent destroyed", false)]
    public void A_canvas_and_a_look_pad_leave_the_lists_however_they_go_and_come_back_once(string how, bool canComeBack)
    {
        using var ui = new UIFixture();
        var holder = new GameObject("Holder");
        var canvas = UIFactory.Canvas("Panel canvas");
        // The pad hangs under the canvas and the canvas under the holder, so switching off or
        // destroying the holder reaches both.
        canvas.Transform.SetParent(holder.Transform);
        var pad = UIControlFactory.LookPad(canvas.Transform, "Look");
        ui.Step();
        Assert.Contains(canvas, ui.UI.Canvases);
        Assert.Contains(pad, ui.UI.LookPads);

        Switch(how, holder, canvas, pad, on: false);
        ui.Step();
        Assert.DoesNotContain(canvas, ui.UI.Canvases);
        Assert.DoesNotContain(pad, ui.UI.LookPads);
        // The fixture's own canvas was not touched, so it must stay listed.
        Assert.Contains(ui.Canvas, ui.UI.Canvases);

        if (!canComeBack)
            return;
        Switch(how, holder, canvas, pad, on: true);
        // Switched on twice on purpose: enabling something already enabled must not list it a
        // second time, which Assert.Single would catch.
        Switch(how, holder, canvas, pad, on: true);
        ui.Step();
        Assert.Single(ui.UI.Canvases, c => c == canvas);
        Assert.Single(ui.UI.LookPads, p => p == pad);
    }

    [Fact]
    public void Widgets_built_before_the_system_join_it_when_installed_unless_they_are_switched_off()
    {
        // A bare TestKernel is used because UIFixture installs the UI system in its constructor,
        // before a widget could be made.
        using var kernel = new TestKernel();
        var shown = UIFactory.Canvas("Shown");
        var hidden = UIFactory.Canvas("Hidden");
        var pad = UIControlFactory.LookPad(shown.Transform, "Look");
        hidden.GameObject.SetActive(false);

        var system = UISystem.Install(kernel.Kernel);

        Assert.Contains(shown, system.Canvases);
        Assert.Contains(pad, system.LookPads);
        Assert.DoesNotContain(hidden, system.Canvases);
        hidden.GameObject.SetActive(true);
        // No frame is stepped after SetActive, so the canvas has to join the list at once.
        Assert.Contains(hidden, system.Canvases);
    }

    [Fact]
    public void A_canvas_made_and_destroyed_many_times_leaves_no_trace_in_the_lists()
    {
        using var ui = new UIFixture();
        for (var i = 0; i < 20; i++)
        {
            var canvas = UIFactory.Canvas("Popup " + i);
            UIControlFactory.LookPad(canvas.Transform, "Look");
            ui.Step();
            // Destroying the canvas's object must take its child pad along, as the pad is not
            // destroyed separately.
            EngineObject.Destroy(canvas.GameObject);
            ui.Step();
        }

        Assert.Equal([ui.Canvas], ui.UI.Canvases);
        Assert.Empty(ui.UI.LookPads);
    }

    /// <summary>
    /// The two destroying cases ignore the on flag, so the caller returns before switching back. A
    /// name without a case changes nothing, and the theory then fails at its first DoesNotContain.
    /// </summary>
    private static void Switch(string how, GameObject holder, Canvas canvas, LookPad pad, bool on)
    {
        switch (how)
        {
            case "object switched off":
                canvas.GameObject.SetActive(on);
                pad.GameObject.SetActive(on);
                break;
            case "component disabled":
                canvas.Enabled = on;
                pad.Enabled = on;
                break;
            case "parent switched off":
                holder.SetActive(on);
                break;
            case "destroyed":
                // Destroys only the two components and leaves their objects in place, unlike the
                // next case, which destroys the holder's whole tree.
                EngineObject.Destroy(canvas);
                EngineObject.Destroy(pad);
                break;
            case "parent destroyed":
                EngineObject.Destroy(holder);
                break;
        }
    }
}
