using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// A player who does everything at once, in any order: walks, turns, taps whatever is in view,
/// swaps tools, clicks anything on the PC and the HUD, opens boxes. Whatever they do, nothing may
/// fail with an error, the wallet never goes below zero, and everything still saves and loads.
/// </summary>
public class RestlessPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_never_fails_never_overdraws_the_wallet_and_still_saves(int _seed)
    {
        var random = new Random(_seed);
        var root = Path.Combine(Path.GetTempPath(), "waystation-restless-" + Guid.NewGuid().ToString("N"));
        var game = new GameHarness(root);
        game.StartApp();
        game.EnterWorld();
        var wallet = PlayerDataManager.instance!.playerData!;
        wallet.playerCash = 2000;
        var ui = game.Kernel.Get<UISystem>()!;
        var rooms = RoomManager.instance!.rooms;
        var places = rooms.Select(r => r.roomProperties.customerRoamPoints[0].Position)
            .Append(BoxManager.instance!.spawnPoint!.Position with { Y = 0.2f })
            .Append(ComputerFront(game))
            .ToList();
        Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Q, Key.Tab, Key.E];

        for (var step = 0; step < 1500; step++)
        {
            // Back at the menu (the pause panel's home button): play again, as the player would.
            if (!EngineObject.Alive(GameController.instance) || !EngineObject.Alive(PlayerController.instance))
            {
                game.RunUntil(() => EngineObject.Alive(MainMenu.instance) && EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded, 3f, "the menu");
                game.EnterWorld();
                wallet = PlayerDataManager.instance!.playerData!;
                places[^1] = ComputerFront(game);
                continue;
            }
            var input = InputState.Current;
            input.BeginFrame();
            switch (random.Next(10))
            {
                case 0:
                    game.Teleport(places[random.Next(places.Count)] + new Vector3((float)random.NextDouble() - 0.5f, 0.05f, (float)random.NextDouble() - 0.5f));
                    if (EngineObject.Alive(PlayerInteraction.instance))
                        game.LookAt(SomethingNear(game, random));
                    break;
                case 1:
                    input.Move = new Vector2(random.Next(3) - 1, random.Next(3) - 1);
                    break;
                case 2:
                    input.LookDelta = new Vector2(random.Next(-200, 200), random.Next(-80, 80));
                    break;
                case 3 or 4:
                    input.TapOnce();
                    break;
                case 5:
                    input.Press(keys[random.Next(keys.Length)]);
                    break;
                default:
                    ClickSomethingShown(ui, random);
                    break;
            }
            game.Step();
            Assert.True(wallet.playerCash >= 0, $"the wallet went to {wallet.playerCash} at step {step}");
        }
        var errors = game.Kernel.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).Distinct().ToList();
        Assert.True(errors.Count == 0, "errors: " + string.Join(" | ", errors));

        var cash = wallet.playerCash;
        game.Kernel.Quit();
        using var again = new GameHarness(root);
        again.StartApp();
        again.EnterWorld();
        Assert.Equal(cash, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.DoesNotContain(again.Kernel.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Something within reach worth looking at: a box, the computer, a piece of a room (mess, surface, marker, placed piece).</summary>
    private static Vector3 SomethingNear(GameHarness _game, Random _random)
    {
        var eye = PlayerInteraction.instance!.Transform.Position;
        var near = _game.Kernel.World.Objects
            .Where(o => o.ActiveInHierarchy && o.GetComponent<InteractableObjects>() != null && Vector3.Distance(o.Transform.Position, eye) < 3.5f)
            .ToList();
        return near.Count == 0 ? eye + new Vector3(0f, -1f, 2f) : near[_random.Next(near.Count)].Transform.Position + new Vector3(0f, 0.1f, 0f);
    }

    private static Vector3 ComputerFront(GameHarness _game) =>
        _game.Kernel.World.Objects.First(o => o.GetComponent<Computer>() != null).Transform.Position with { Y = 0.2f } + new Vector3(0f, 0f, -1.3f);

    /// <summary>Buttons that leave the game for a web page.</summary>
    private static readonly string[] OutsideLinks = ["More Games", "Privacy", "Rate", "Link"];

    /// <summary>A click on a random visible button of the screens, as a mouse would land on it.</summary>
    private static void ClickSomethingShown(UISystem _ui, Random _random)
    {
        var buttons = Engine.Core.Kernel.Current.World.Objects
            .Select(o => o.GetComponent<UIButton>())
            .Where(b => b != null && b.GameObject.ActiveInHierarchy && b.Interactable && !OutsideLinks.Any(l => b.GameObject.Name.Contains(l, StringComparison.Ordinal)))
            .ToList();
        // Half the clicks go to what moves the game on: a tile's main button, the cart's Buy, opening a box.
        var busy = buttons.Where(b => b!.GameObject.Name is "Buy" or "boxClickPanel" || b.GetComponentInParent<Waystation.Game.Ui.Store.StoreItemsValuse>()?.addToCartButton == b).ToList();
        if (busy.Count > 0 && _random.Next(2) == 0)
            buttons = busy;
        if (buttons.Count == 0)
            return;
        var button = buttons[_random.Next(buttons.Count)]!;
        _ui.BuildDrawList();
        var rect = RectTransform.Of(button.GameObject)!;
        var at = rect.LastRect.Center * rect.LastScale;
        _ui.PointerMove(UISystem.MousePointerId, at);
        _ui.PointerDown(UISystem.MousePointerId, at);
        _ui.PointerUp(UISystem.MousePointerId, at);
    }
}
