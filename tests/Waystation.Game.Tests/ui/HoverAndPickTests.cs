/*
 * Places a test sign in front of the player and checks what the HUD shows while it is aimed at,
 * clicked or gone. WorldWithSign builds the scene and runs it until the hover has reached the HUD,
 * so the tests can check at once. The last test skips the aiming and sets the interaction kind on
 * the HUD directly.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

public class HoverAndPickTests
{
    /// <summary>The world with a sign standing a metre and a half in front of the player's eyes.</summary>
    private static (GameHarness Game, UIController Hud, AimedSign Sign) WorldWithSign()
    {
        var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var eye = PlayerInteraction.instance!.Transform;
        var go = new GameObject("Office sign");
        // The sign is put on the eye's line of sight and turned the same way, so its broad
        // one-by-one face meets the crosshair without moving the player.
        go.Transform.Position = eye.Position + eye.Forward * 1.5f;
        go.Transform.Rotation = eye.Rotation;
        go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
        var sign = go.AddComponent<AimedSign>();
        game.Step(2);
        // The caller receives the running harness and has to dispose it.
        return (game, UIController.instance!, sign);
    }

    [Fact]
    public void Aiming_at_a_sign_shows_its_name_low_in_the_view_clear_of_the_crosshair_and_the_pick_button_with_the_plain_icon()
    {
        var (game, hud, _) = WorldWithSign();
        // A deconstructed variable cannot be declared with using, so this second name makes sure
        // the harness is disposed.
        using var _game = game;

        Assert.Equal("Office sign", hud.HoverName);
        Assert.Equal("Office sign", hud.hoverItemNameText!.Text);
        Assert.True(game.IsOnScreen(hud.hoverItemNameText));
        var nameAt = game.Centre(hud.hoverItemNameText.Transform.Parent!.GameObject);
        // Half the window size is both the crosshair's position and the scale for the limit below.
        // In a window 720 pixels high, the name's centre must lie more than 0.3 * 360 = 108 pixels
        // under the middle.
        var middle = game.Kernel.Get<Engine.UI.UISystem>()!.WindowSize / 2f;
        // Well below the crosshair, so the name never hides a small piece of trash the player aims at.
        Assert.True(nameAt.Y - middle.Y > middle.Y * 0.3f && MathF.Abs(nameAt.X - middle.X) < 1f, $"the name should sit low in the view, clear of the crosshair at {middle}; it is at {nameAt}");
        Assert.True(hud.IsPickButtonShown && game.IsOnScreen(hud.pickButton!));
        Assert.Equal(0, hud.PickIconIndex);
        Assert.True(hud.interactButtons[0]!.ActiveSelf);
        Assert.False(hud.interactButtons[1]!.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_pick_button_taps_what_the_crosshair_aims_at_once()
    {
        var (game, hud, sign) = WorldWithSign();
        using var _game = game;

        // The click passes through the UI hit test and fails if another widget covers the button.
        // The sign counts its taps, so a click handled twice would show as 2.
        game.Click(hud.pickButton!);

        Assert.Equal(1, sign.taps);
    }

    [Fact]
    public void Looking_away_hides_the_name_and_the_pick_button()
    {
        var (game, hud, sign) = WorldWithSign();
        using var _game = game;

        // The view does not turn; removing the sign leaves the crosshair without its target, and
        // two frames let the HUD notice.
        EngineObject.Destroy(sign.GameObject);
        game.Step(2);

        Assert.Null(hud.HoverName);
        Assert.False(hud.hoverItemNameText!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(hud.pickButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The third case turns the button off with kind 1: the button is hidden, yet icon 1 is still
    /// the one selected. Visibility and icon are therefore set independently.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, true, 1)]
    [InlineData(1, false, 1)]
    public void The_pick_button_shows_the_icon_of_its_kind_of_interaction(int index, bool enable, int iconShown)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var hud = UIController.instance!;

        hud.OnChangeInteraction(index, enable);

        Assert.Equal(enable, hud.pickButton!.GameObject.ActiveSelf);
        Assert.Equal(enable, hud.IsPickButtonShown);
        // Checks all the icons, so one left on from an earlier kind would fail.
        for (var i = 0; i < hud.interactButtons.Length; i++)
            Assert.Equal(i == iconShown, hud.interactButtons[i]!.ActiveSelf);
    }
}
