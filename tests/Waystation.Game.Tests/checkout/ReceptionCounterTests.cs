/*
 * Plays the reception counter in the built world through real key presses, aim and taps. The same
 * counter is tapped twice, first with a tool in hand and then without, and at the end the player
 * is moved away to close the counter's panel. The steps depend on each other and must keep their
 * order.
 */
using System.Numerics;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;
using Waystation.Engine.Input;

namespace Waystation.Game.Tests.Checkout;

public class ReceptionCounterTests
{
    /// <summary>
    /// The first is a place for the feet at walking height, the second a point to aim at, 0.95
    /// above that height.
    /// </summary>
    private static readonly Vector3 BehindTheCounter = new(-13.6f, SitePlan.Walk, 31.4f), CounterTop = new(-14.2f, SitePlan.Walk + 0.95f, 29.7f);

    [Fact]
    public void With_empty_hands_the_player_walks_to_the_spot_behind_the_reception_and_with_a_tool_is_told_to_drop_it()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var hud = UIController.instance!;
        var player = PlayerController.instance!;

        game.Press(Key.Alpha3);
        game.StandAndLook(BehindTheCounter, CounterTop);
        Assert.IsType<CounterInteractable>(PlayerInteraction.instance!.currentInteractingObj);
        // Taken after the body has settled, so the 0.05 allowed covers only tiny movement and
        // would show a walk towards the spot.
        var before = player.Transform.Position;
        game.Tap();
        Assert.Equal(CounterInteractable.DropItem, hud.CurrentInstruction);
        game.RunFor(0.5f);
        Assert.True(Vector3.Distance(before, player.Transform.Position) < 0.05f, "the player stays where they stood");

        game.Press(Key.Q);
        game.LookAt(CounterTop);
        game.Tap();
        Assert.True(hud.counterCheckOutContainer!.ActiveSelf);
        game.RunFor(2f);
        var spot = player.CameraLockAtCounter!.Position;
        // Only X and Z are compared, so a difference in height between the spot and the player's
        // body does not count.
        Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Z), new Vector2(player.Transform.Position.X, player.Transform.Position.Z)) < 0.15f, "the player stands at the spot behind the counter");

        // Leaving the spot has to hide the panel with no further key or tap.
        game.Teleport(new Vector3(-14f, SitePlan.Walk, 26f));
        game.Step(5);
        Assert.False(hud.counterCheckOutContainer.ActiveSelf);
    }
}
