/*
 * Makes sure that two taps arriving together, or one frame apart, act only once on a crate, a
 * throw or a door. The first three tests send a world-view release and a key tap into the same
 * frame through TapTwiceInOneFrame; the last uses two ordinary taps in a row while the first crate
 * is still on its way to the hands. Each result is chosen so that a second action would show, for
 * instance as a door closed again.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class DoubleTapTests
{
    /// <summary>A click with E held down as well, and a press on the world view let go, all in one frame.</summary>
    private static void TapTwiceInOneFrame(InteractionFixture f)
    {
        var at = f.ScreenCentre;
        f.Ui.PointerDown(UISystem.MousePointerId, at);
        // The press needs a frame of its own, so that the release below completes a short, still
        // press, which counts as a tap.
        f.Game.Step();
        f.Ui.PointerUp(UISystem.MousePointerId, at);
        f.Input.TapOnce();
        f.Game.Step();
        // Clears the key tap, which would otherwise still be set in the frames that follow.
        f.Input.BeginFrame();
    }

    [Fact]
    public void Two_taps_in_one_frame_on_a_crate_pick_it_up_once_without_a_refusal()
    {
        using var f = new InteractionFixture();
        var crate = f.CrateAt(new Vector3(0f, 0f, 1.5f));
        f.Game.Step();
        f.LookAt(new Vector3(0f, 0.25f, 1.5f));
        TapTwiceInOneFrame(f);
        Assert.Same(crate.GameObject, f.Carried);
        Assert.Null(f.Hud.CurrentInstruction);
    }

    [Fact]
    public void Two_taps_in_one_frame_while_carrying_throw_once_and_the_item_is_not_caught_again()
    {
        using var f = new InteractionFixture();
        var crate = f.PickUpCrate(new Vector3(0f, 0f, 1.5f));
        // Without throwing force the crate is not driven away from the player, which makes
        // catching it again as easy as possible.
        crate.throwForceMul = 0f;
        f.LookAtNothing();
        TapTwiceInOneFrame(f);
        Assert.Null(f.Carried);
        Assert.Null(crate.Transform.Parent);
        f.Game.RunFor(1f);
        Assert.Null(f.Carried);
    }

    [Fact]
    public void Two_taps_in_one_frame_on_a_door_open_it_rather_than_open_and_close_it()
    {
        using var f = new InteractionFixture();
        var door = DoorFixture.Hinged(new Vector3(0.5f, 0f, 2f));
        f.LookAt(new Vector3(0f, 1.2f, 2f));
        TapTwiceInOneFrame(f);
        Assert.True(door.isOpen);
    }

    [Fact]
    public void A_second_tap_in_the_next_frame_while_the_crate_flies_in_does_not_pick_up_a_second_crate()
    {
        using var f = new InteractionFixture();
        // Two crates in a row on a table, the second in line behind the first.
        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(0f, 0.6f, 1.6f);
        // The top lies at 0.6 + 1.2 / 2 = 1.2 m, the height at which both crates are placed.
        table.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.2f, 1.6f) });
        var near = f.CrateAt(new Vector3(0f, 1.2f, 1.2f));
        var behind = f.CrateAt(new Vector3(0f, 1.2f, 1.9f));
        f.Game.Step();
        f.LookAt(new Vector3(0f, 1.45f, 1.2f));
        f.TapOnce();
        Assert.Same(near.GameObject, f.Carried);
        f.Game.Step();
        // Proves that the second tap has a crate to act on; without this the checks below could
        // pass because the aim was empty.
        Assert.Same(behind, f.Aim.currentInteractingObj); // the crate behind is in view now
        f.TapOnce();
        Assert.Same(near.GameObject, f.Carried);
        Assert.Null(behind.Transform.Parent);
        // With the parent check, this shows that the second crate was not touched at all.
        Assert.True(behind.GetComponent<BoxCollider>()!.Enabled);
    }
}
