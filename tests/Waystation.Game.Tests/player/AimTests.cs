/*
 * Checks how the player's aim picks a target under the crosshair and tells the HUD and the target
 * about it. Each test builds its own InteractionFixture and sets out colliders, and most then turn
 * the view with LookAt or LookAtNothing. Results are read from Aim.currentInteractingObj, from the
 * HUD and from the outlines. Where the order or absence of calls matters, RecordingTarget
 * components write into a list that the test reads and clears.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

public class AimTests
{
    /// <summary>
    /// The box is a 0.6 m cube centred on the given point, so its near face lies 0.3 m closer to
    /// the viewer. Targets given the same list write into one sequence, which lets a test compare
    /// the order of calls between two objects.
    /// </summary>
    private static RecordingTarget Target(string name, Vector3 at, List<string> log)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = new Vector3(0.6f) });
        var target = go.AddComponent<RecordingTarget>();
        target.log = log;
        return target;
    }

    [Fact]
    public void Aiming_at_a_crate_shows_its_name_the_button_and_its_outline_and_looking_away_hides_them()
    {
        using var f = new InteractionFixture();
        var crate = f.CrateAt(new Vector3(0f, 0f, 1.5f));
        f.LookAt(new Vector3(0f, 0.25f, 1.5f));

        Assert.Same(crate, f.Aim.currentInteractingObj);
        Assert.Equal("Crate", f.Hud.HoverName);
        Assert.True(f.Hud.IsPickButtonShown);
        Assert.Equal(0, f.Hud.PickIconIndex);
        Assert.True(crate.GetComponent<Outline>()!.Enabled);

        f.LookAtNothing();
        Assert.Null(f.Aim.currentInteractingObj);
        Assert.Null(f.Hud.HoverName);
        Assert.False(f.Hud.IsPickButtonShown);
        Assert.False(crate.GetComponent<Outline>()!.Enabled);
    }

    [Fact]
    public void Looking_from_one_object_straight_to_another_turns_the_old_outline_off_before_the_new_hover_in_the_same_frame()
    {
        using var f = new InteractionFixture();
        var log = new List<string>();
        Target("A", new Vector3(-0.5f, 1.6f, 2f), log);
        Target("B", new Vector3(0.5f, 1.6f, 2f), log);
        f.LookAt(new Vector3(-0.5f, 1.6f, 2f));
        // LookAt already runs a frame and logs one hover, so this single step brings the count to
        // two.
        f.Game.Step();
        Assert.Equal(["A.OnHoverItems", "A.OnHoverItems"], log); // the hover repeats every frame

        log.Clear();
        f.LookAt(new Vector3(0.5f, 1.6f, 2f));
        // The exact comparison also proves that A gets no further hover in the frame where B takes
        // over.
        Assert.Equal(["A.TurnOffOutline", "B.OnHoverItems"], log);
    }

    [Fact]
    public void A_hit_on_a_child_collider_targets_the_nearest_interactable_above_it()
    {
        using var f = new InteractionFixture();
        var log = new List<string>();
        var parent = new GameObject("Shelf");
        parent.Transform.Position = new Vector3(0f, 1.6f, 2f);
        var target = parent.AddComponent<RecordingTarget>();
        target.log = log;
        // The collider sits on the child and the interactable only on the parent, so the target
        // can be found only by climbing from the collider that was hit.
        var part = new GameObject("Board", parent.Transform);
        part.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });

        f.LookAt(parent.Transform.Position);
        Assert.Same(target, f.Aim.currentInteractingObj);
    }

    /// <summary>
    /// The pairs bracket the limit: without a tool it lies between 2.9 and 3.3 m, and with a reach
    /// of 0.5 it lies between 3.3 and 4.3 m. The 3.3 m box is the same in two rows and only the
    /// tool's reach changes the answer.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0f, true)]
    [InlineData(3.3f, 0f, false)]
    [InlineData(3.3f, 0.5f, true)] // a tool's reach adds to the base reach
    [InlineData(4.3f, 0.5f, false)]
    public void The_aim_reaches_the_base_distance_plus_the_tools_reach(float distance, float toolReach, bool found)
    {
        using var f = new InteractionFixture();
        var log = new List<string>();
        // The near face of the box is at the given distance from the eye.
        Target("Far", f.Eye + new Vector3(0f, 0f, distance + 0.3f), log);
        f.Aim.SetToolDistance(toolReach);
        // The point looked at is fixed 5 m straight ahead, so the view direction is the same in
        // every row and only the box's distance varies.
        f.LookAt(f.Eye + new Vector3(0f, 0f, 5f));
        Assert.Equal(found, f.Aim.currentInteractingObj != null);
    }

    [Fact]
    public void Looking_at_a_plain_wall_while_carrying_keeps_the_button_but_hides_the_name()
    {
        using var f = new InteractionFixture();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -2f);
        // The wall has a collider but nothing to interact with, so the ray has something to hit
        // and still yields no target.
        wall.AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 0.2f) });
        f.PickUpCrate(new Vector3(0f, 0f, 1.5f));

        f.LookAt(new Vector3(0f, 1.5f, -2f));
        Assert.Null(f.Aim.currentInteractingObj);
        Assert.Null(f.Hud.HoverName);
        Assert.True(f.Hud.IsPickButtonShown);
        Assert.Equal(1, f.Hud.PickIconIndex);
    }

    [Fact]
    public void The_paint_brush_in_hand_keeps_the_button_over_a_plain_wall_and_another_tool_does_not()
    {
        using var f = new InteractionFixture();
        var brush = new GameObject("Paint Brush", f.Rig.Tools.Transform) { Tag = "Tool" };
        f.Controller.currentPickedTool = brush;
        f.Hud.OnChangeInteraction(0, true);
        f.LookAtNothing();
        Assert.True(f.Hud.IsPickButtonShown);

        // The hammer has the same tag and parent as the brush and differs only in name, so being a
        // held tool is not enough to keep the button.
        f.Controller.currentPickedTool = new GameObject("Hammer", f.Rig.Tools.Transform) { Tag = "Tool" };
        f.Game.Step();
        Assert.False(f.Hud.IsPickButtonShown);
    }

    [Fact]
    public void A_target_destroyed_under_the_crosshair_is_forgotten_and_never_called_again()
    {
        using var f = new InteractionFixture();
        var log = new List<string>();
        var target = Target("Trash", new Vector3(0f, 1.6f, 2f), log);
        f.LookAt(new Vector3(0f, 1.6f, 2f));
        EngineObject.Destroy(target.GameObject);
        f.Game.Step();
        // Clearing after the frame that handles the destruction means only later calls count
        // against the target.
        log.Clear();

        f.TapOnce();
        f.LookAtNothing();
        Assert.Empty(log);
        Assert.Null(f.Aim.currentInteractingObj);
    }

    [Fact]
    public void A_second_aim_in_the_world_removes_itself_and_the_first_stays()
    {
        using var f = new InteractionFixture();
        var second = new GameObject("OtherView").AddComponent<PlayerInteraction>();
        f.Game.Step();
        Assert.Same(f.Aim, PlayerInteraction.instance);
        Assert.False(EngineObject.Alive(second));
    }

    [Fact]
    public void A_cleaned_mess_piece_gets_a_dust_puff_at_its_place()
    {
        using var f = new InteractionFixture();
        var piece = new GameObject("Stain");
        piece.Transform.Position = new Vector3(1f, 0.02f, 2f);
        // The puff list belongs to the current scene, so the test compares with the count
        // beforehand instead of expecting exactly one. The newest puff is the last in the list.
        var before = RenderScene.Current.Puffs.Active.Count;
        f.Aim.MoveDustParticle(piece);
        Assert.Equal(before + 1, RenderScene.Current.Puffs.Active.Count);
        Assert.Equal(piece.Transform.Position, RenderScene.Current.Puffs.Active[^1].Origin);
    }
}
