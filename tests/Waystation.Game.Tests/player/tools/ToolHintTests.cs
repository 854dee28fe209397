using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Motel;
using Waystation.Game.Tests.Player.Mess;

namespace Waystation.Game.Tests.Player.Tools;

/// <summary>
/// A click that reaches nothing is told which tool the mess or wall ahead needs, when that tool
/// would reach it: the bare hand reaches 3 m, the hammer 3.5, the dust bin 3.75, the mop 4 and the
/// paint brush 4.5. A piece within reach answers the click with its own refusal instead.
/// </summary>
public sealed class ToolHintTests
{
    [Theory]
    // kind,            held tool,  distance of the hit, instruction shown
    [InlineData("MopTrash", null, 3.9f, ToolHint.Mop)]
    [InlineData("RemovableDust", null, 3.9f, ToolHint.Mop)]
    [InlineData("DustBinTrash", null, 3.65f, ToolHint.DustBin)]
    [InlineData("RemovableTrash", null, 3.65f, ToolHint.DustBin)]
    [InlineData("HammerTrash", null, 3.25f, ToolHint.Hammer)]
    [InlineData("RemovableWoods", null, 3.25f, ToolHint.Hammer)]
    // a cleaning tool that does not reach the piece is told the one that does
    [InlineData("MopTrash", ToolNames.Hammer, 3.9f, ToolHint.Mop)]
    [InlineData("MopTrash", ToolNames.DustBin, 3.9f, ToolHint.Mop)]
    [InlineData("DustBinTrash", ToolNames.Hammer, 3.65f, ToolHint.DustBin)]
    // nothing to say: the right tool is in hand but the piece is too far, or no tool reaches it
    [InlineData("DustBinTrash", ToolNames.DustBin, 3.9f, null)]
    [InlineData("HammerTrash", null, 3.65f, null)]
    [InlineData("MopTrash", null, 4.2f, null)]
    // within the hand's reach the piece's own words stand
    [InlineData("MopTrash", null, 2.6f, "Pick Mop to remove Stains")]
    [InlineData("HammerTrash", ToolNames.Mop, 3.25f, "Pick hammer to remove wood")]
    public void A_click_at_mess_shows_the_tool_it_needs_when_that_tool_would_reach_it(string kind, string? tool, float distance, string? instruction)
    {
        using var f = new MessFixture();
        f.Hold(tool);
        var piece = f.Piece(kind);
        var aimPoint = PutAhead(f.World, piece, distance);

        f.World.LookAt(aimPoint);
        Assert.InRange(HitDistance(f.World), distance - 0.06f, distance + 0.06f);
        f.World.TapOnce();

        Assert.Equal(instruction, f.World.Hud.CurrentInstruction);
        Assert.True(piece.ActiveSelf, $"the {kind} should still lie there");
        Assert.Null(f.World.Carried);
    }

    [Fact]
    public void A_click_at_a_wall_beyond_the_hand_asks_for_the_paint_brush_and_goes_away_after_three_seconds()
    {
        using var f = new PaintRoomFixture();
        f.StandAt(new Vector3(-0.5f, 0f, -2.4f));
        f.World.LookAt(f.AimPoint(f.Wall(1)));
        Assert.Null(f.World.Aim.currentInteractingObj);
        Assert.InRange(HitDistance(f.World), 3.1f, 4.4f);

        f.Tap();
        Assert.Equal(ToolHint.PaintBrush, f.World.Hud.CurrentInstruction);

        f.Game.RunFor(3.1f);
        Assert.Null(f.World.Hud.CurrentInstruction);
    }

    [Fact]
    public void A_click_at_nothing_with_empty_hands_shows_nothing()
    {
        using var f = new MessFixture();
        f.World.LookAtNothing(180f);

        f.World.TapOnce();

        Assert.Null(f.World.Hud.CurrentInstruction);
    }

    /// <summary>
    /// Moves the piece straight ahead of the player, so that the aim's ray meets its box (0.3 wide,
    /// on the floor) about <paramref name="_distance"/> from the eye. Returns the point to look at.
    /// </summary>
    private static Vector3 PutAhead(InteractionFixture _world, GameObject _piece, float _distance)
    {
        var eye = _world.Eye;
        var drop = eye.Y - 0.15f;
        // The ray enters the box's front face about 0.16 before its centre.
        var toCentre = _distance + 0.16f;
        var ahead = MathF.Sqrt(toCentre * toCentre - drop * drop);
        _piece.Transform.Position = new Vector3(eye.X, 0f, eye.Z + ahead);
        _world.Game.Step(2);
        return _piece.Transform.Position + new Vector3(0f, 0.15f, 0f);
    }

    private static float HitDistance(InteractionFixture _world)
    {
        var head = _world.Aim.Transform;
        Assert.True(Physics.Raycast(new Ray(head.Position, head.Forward), out var hit, 10f), "the aim should meet something ahead");
        return hit.Distance;
    }
}
