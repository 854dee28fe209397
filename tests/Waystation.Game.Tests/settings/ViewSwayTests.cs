using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Settings;

namespace Waystation.Game.Tests.Settings;

public class ViewSwayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walking_sways_the_view_and_the_held_item_only_with_head_bob_on(bool _headBob)
    {
        using var game = new GameHarness();
        game.StartApp();
        DisplaySettings.HeadBob = _headBob;
        DisplaySettings.FieldOfView = 80f;
        game.EnterWorld();
        var hands = GameController.instance!.toolParent!.Transform;
        var sway = hands.Parent!.GameObject.GetComponent<ViewSway>()!;
        var handsRest = hands.LocalPosition;

        var largest = 0f;
        var handsMoved = 0f;
        InputState.Current.Move = new Vector2(0f, 1f);
        for (var i = 0; i < 90; i++)
        {
            game.Step();
            largest = MathF.Max(largest, sway.Offset.Length());
            handsMoved = MathF.Max(handsMoved, Vector3.Distance(hands.LocalPosition, handsRest));
        }
        InputState.Current.Move = Vector2.Zero;

        Assert.True(sway.Walked > 1f, $"walked {sway.Walked} m");
        Assert.Equal(_headBob, largest > 0.005f);
        Assert.Equal(_headBob, handsMoved > 0.002f);
        Assert.Equal(80f, sway.GetComponent<Engine.Rendering.Camera>()!.FieldOfView);
    }
}
