/*
 * Runs one tap through combinations of carried crate, held object and aimed target, and checks
 * which action follows. With a target in view the tap goes to it, unless a crate is carried
 * together with a held object that is not a tool, in which case the crate is thrown. Without a
 * target a carried crate is thrown unless a tool is held. The target is a RecordingTarget, whose
 * log shows whether its interaction ran.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class TapDispatchTests
{
    public enum Outcome { Throw, Target, Nothing }

    [Theory]
    [InlineData(true, "Nozzle", true, Outcome.Throw)]   // a held thing that is not a tool never stops a throw
    [InlineData(true, "Nozzle", false, Outcome.Throw)]
    [InlineData(true, null, false, Outcome.Throw)]
    [InlineData(true, null, true, Outcome.Target)]
    [InlineData(true, "Hammer", false, Outcome.Nothing)]
    [InlineData(true, "Hammer", true, Outcome.Target)]
    [InlineData(false, "Hammer", false, Outcome.Nothing)]
    [InlineData(false, null, false, Outcome.Nothing)]
    [InlineData(false, "Hammer", true, Outcome.Target)]
    [InlineData(false, null, true, Outcome.Target)]
    public void A_tap_throws_the_carried_item_or_runs_the_targets_interaction_as_the_hands_allow(bool carrying, string? held, bool target, Outcome expected)
    {
        using var f = new InteractionFixture();
        // Picked up behind and to the side, before the sign exists, so the pickup cannot involve
        // the target.
        LooseItem? crate = carrying ? f.PickUpCrate(new Vector3(1.5f, 0f, -1.5f)) : null;
        // The tag, not the name, makes the held object a tool: "Hammer" gets "Tool", while
        // "Nozzle" stays "Untagged".
        if (held != null)
            f.Controller.currentPickedTool = new GameObject(held, f.Rig.Tools.Transform) { Tag = held == "Hammer" ? "Tool" : "Untagged" };

        var log = new List<string>();
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(0f, 1.6f, 2f);
        sign.AddComponent(new BoxCollider { Size = new Vector3(0.6f) });
        sign.AddComponent<RecordingTarget>().log = log;
        if (target)
            f.LookAt(sign.Transform.Position);
        else
            f.LookAtNothing(yaw: 180f);

        f.TapOnce();

        // A throw counts only when the crate has left its parent and the controller has let go of
        // it too.
        var thrown = crate != null && crate.Transform.Parent == null && f.Carried == null;
        Assert.Equal(expected == Outcome.Throw, thrown);
        // Checked in every row, so a throw that also triggers the sign fails.
        Assert.Equal(expected == Outcome.Target, log.Contains("Sign.OnInteract"));
        if (crate != null && expected != Outcome.Throw)
            Assert.Same(crate.GameObject, f.Carried);
    }
}
