/*
 * Runs each of six kinds of mess against bare hands, a carried crate and the three cleaning tools,
 * and checks the instruction, the fate of the piece and the counters after one tap. The rows of
 * the first theory are the rule table, and its method turns each row into a fresh MessFixture, a
 * hand state, a tap and a switch on the expected outcome. The other theories cover what comes with
 * a tap or with aiming: dust puff and view shake on removal, name and outline under the crosshair,
 * and the debug log line.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Mess;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Player.Mess;

/// <summary>Each kind of mess gives way only to its own tool; every other hand shows what it takes and leaves the piece.</summary>
public sealed class MessToolTableTests
{
    /// <summary>
    /// Outcome labels shared by the rows and the switch below. They have to be constants because
    /// attribute arguments must be known at compile time.
    /// </summary>
    public const string Removed = "removed", Picked = "picked", Stays = "stays";

    /// <summary>
    /// A null instruction means that no text may be shown, and a null counter means that all
    /// counters must stay at 0. Texts are compared exactly, down to "remove Stains" for bare hands
    /// against "Remove Stains" for a wrong tool. The tool that the texts call Mop is held under the
    /// name "Brush".
    /// </summary>
    [Theory]
    // kind,                   held tool,     carrying, instruction shown,                 piece,   counter raised
    [InlineData("DustBinTrash", null, false, null, Picked, null)]
    [InlineData("DustBinTrash", null, true, "Trash alreasy Picked", Stays, null)]
    [InlineData("DustBinTrash", "Dust Bin", false, null, Removed, "inactiveCountofDustbin")]
    [InlineData("DustBinTrash", "Brush", false, "Pick Dust Bin to pick trash", Stays, null)]
    [InlineData("DustBinTrash", "Hammer", false, "Pick Dust Bin to pick trash", Stays, null)]
    [InlineData("MopTrash", null, false, "Pick Mop to remove Stains", Stays, null)]
    [InlineData("MopTrash", null, true, "Pick Mop to remove Stains", Stays, null)]
    [InlineData("MopTrash", "Brush", false, null, Removed, "inactiveCountofMopTrash")]
    [InlineData("MopTrash", "Dust Bin", false, "Pick Mop to Remove Stains", Stays, null)]
    [InlineData("MopTrash", "Hammer", false, "Pick Mop to Remove Stains", Stays, null)]
    [InlineData("HammerTrash", null, false, "Pick hammer to remove wood", Stays, null)]
    [InlineData("HammerTrash", null, true, "Pick hammer to remove wood", Stays, null)]
    [InlineData("HammerTrash", "Hammer", false, null, Removed, null)]
    [InlineData("HammerTrash", "Brush", false, "Pick hammer to remove wood", Stays, null)]
    [InlineData("HammerTrash", "Dust Bin", false, "Pick hammer to remove wood", Stays, null)]
    [InlineData("RemovableTrash", null, false, null, Picked, null)]
    [InlineData("RemovableTrash", null, true, "Already Picked Item!", Stays, null)]
    [InlineData("RemovableTrash", "Dust Bin", false, null, Removed, "trashPickedCounter")]
    [InlineData("RemovableTrash", "Brush", false, "Pick Dust Bin to remove trash", Stays, null)]
    [InlineData("RemovableTrash", "Hammer", false, "Pick Dust Bin to remove trash", Stays, null)]
    [InlineData("RemovableDust", null, false, "Pick Mop to remove Dust", Stays, null)]
    [InlineData("RemovableDust", null, true, "Pick Mop to remove Dust", Stays, null)]
    [InlineData("RemovableDust", "Brush", false, null, Removed, "dustRemovedCounter")]
    [InlineData("RemovableDust", "Dust Bin", false, "Pick Mop to Remove Dust", Stays, null)]
    [InlineData("RemovableDust", "Hammer", false, "Pick Mop to Remove Dust", Stays, null)]
    [InlineData("RemovableWoods", null, false, "Pick hammer to remove wood", Stays, null)]
    [InlineData("RemovableWoods", null, true, "Pick hammer to remove wood", Stays, null)]
    [InlineData("RemovableWoods", "Hammer", false, null, Removed, "doorWoodsRemovedCounter")]
    [InlineData("RemovableWoods", "Brush", false, "Pick hammer to remove wood", Stays, null)]
    [InlineData("RemovableWoods", "Dust Bin", false, "Pick hammer to remove wood", Stays, null)]
    public void A_tap_on_a_piece_of_mess_does_what_the_hands_allow(string kind, string? tool, bool carrying, string? instruction, string outcome, string? raised)
    {
        using var f = new MessFixture();
        // The crate is taken up before Hold, and the rows combine carrying only with a null tool,
        // so Hold(null) must leave the crate in the hands for the last branch to pass.
        var crate = carrying ? f.World.PickUpCrate(new Vector3(0f, 0f, -1.4f)).GameObject : null;
        f.Hold(tool);
        var piece = f.Piece(kind);
        // Remembered before the tap because picking a piece up moves it under the hands; a piece
        // that stays must still have this parent.
        var parent = piece.Transform.Parent;

        f.Tap(piece);
        f.Game.RunFor(0.7f); // a piece taken up has flown into the hands

        Assert.Equal(instruction, f.World.Hud.CurrentInstruction);
        var counters = f.Counters();
        // The whole set is checked, not just the expected counter: MopTrash with the Brush needs
        // inactiveCountofMopTrash at 1 and the others at 0. HammerTrash with the Hammer names no
        // counter, so its removal must leave them all at 0.
        foreach (var (name, value) in counters)
            Assert.True(value == (name == raised ? 1 : 0), $"{name} is {value} after tapping a {kind}");
        switch (outcome)
        {
            case Removed:
                Assert.False(piece.ActiveSelf, $"the {kind} should be gone");
                Assert.Null(f.World.Carried);
                break;
            case Picked:
                Assert.True(piece.ActiveSelf);
                Assert.Same(piece, f.World.Carried);
                Assert.Same(f.World.Rig.Hands.Transform, piece.Transform.Parent);
                break;
            default:
                Assert.True(piece.ActiveSelf, $"the {kind} should stay");
                Assert.Same(parent, piece.Transform.Parent);
                // In rows without a crate this variable is null, so the same line also proves that
                // the refused piece did not end up in the hands.
                Assert.Same(crate, f.World.Carried);
                break;
        }
    }

    [Theory]
    [InlineData("DustBinTrash", "Dust Bin")]
    [InlineData("MopTrash", "Brush")]
    [InlineData("HammerTrash", "Hammer")]
    [InlineData("RemovableTrash", "Dust Bin")]
    [InlineData("RemovableDust", "Brush")]
    [InlineData("RemovableWoods", "Hammer")]
    public void A_piece_removed_by_its_tool_puffs_dust_where_it_lay_and_shakes_the_view(string kind, string tool)
    {
        using var f = new MessFixture();
        f.Hold(tool);
        var piece = f.Piece(kind);
        // The puffs belong to the current render scene and not to the fixture, so the test
        // compares with the count before the tap instead of expecting exactly one.
        var before = RenderScene.Current.Puffs.Active.Count;

        f.Tap(piece);

        Assert.False(piece.ActiveSelf);
        Assert.Equal(before + 1, RenderScene.Current.Puffs.Active.Count);
        // The new puff is the last in the list. The piece is only deactivated, so its position can
        // still be read after its removal.
        Assert.Equal(piece.Transform.Position, RenderScene.Current.Puffs.Active[^1].Origin);
        // If the camera had no ScreenShake the expression would be null, which fails this
        // assertion just as false does.
        Assert.True(f.World.Rig.Camera.GetComponent<ScreenShake>()?.IsShaking, "a light haptic tick shakes the view");
    }

    [Theory]
    [InlineData("DustBinTrash", "Empty Can")]
    [InlineData("MopTrash", "Stain")]
    [InlineData("HammerTrash", "Wooden Plank")]
    [InlineData("RemovableTrash", "Trash Bag")]
    [InlineData("RemovableDust", "Dust")]
    [InlineData("RemovableWoods", "Wooden Plank")]
    public void Under_the_crosshair_a_piece_shows_its_name_the_button_and_its_outline_until_the_view_moves_on(string kind, string name)
    {
        using var f = new MessFixture();
        var piece = f.Piece(kind);

        // The piece is only aimed at, with no tool chosen and no tap, so name, button and outline
        // come from the crosshair alone.
        f.AimAt(piece);

        Assert.Equal(name, f.World.Hud.HoverName);
        Assert.True(f.World.Hud.IsPickButtonShown);
        Assert.Equal(0, f.World.Hud.PickIconIndex);
        Assert.True(piece.GetComponent<Outline>()!.Enabled);

        f.World.LookAtNothing(180f);
        Assert.False(piece.GetComponent<Outline>()!.Enabled);
        Assert.Null(f.World.Hud.HoverName);
    }

    [Theory]
    [InlineData("MopTrash")]
    [InlineData("RemovableDust")]
    public void A_tap_on_a_stain_or_dust_is_written_to_the_debug_log_whatever_the_hands_hold(string kind)
    {
        using var f = new MessFixture();
        var piece = f.Piece(kind);

        // One tap with bare hands and one with the Hammer: both are refused, so the piece is still
        // there for the second. The Brush would remove it at the first tap and leave nothing to
        // log twice.
        f.Tap(piece);
        f.Hold("Hammer");
        f.Tap(piece);

        Assert.Equal(2, f.Game.Kernel.Log.Lines.Count(l => l.Text == piece.Name + " Interacted"));
    }
}
