using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The supermarket played end to end in the real window on a display of its own, driven only by X
/// key and mouse events (xdotool): from the main menu to the first shopper at the store's counter,
/// with a picture at every milestone. The data folder only says the motel's tutorial is done; the
/// store starts as a new game has it (boarded, littered, empty, closed). Needs Xvfb and xdotool.
/// </summary>
public sealed class StoreWindowPlayTests(ITestOutputHelper _output) : IDisposable
{
    /// <summary>The store renovated with the tools, stocked from the PC's boxes, opened, and its first shopper brought to the counter (several minutes in the window).</summary>
    [DrivenWindowFact]
    public void A_new_player_cleans_stocks_and_opens_the_supermarket_and_the_first_shopper_brings_its_basket_to_the_counter_with_mouse_and_keyboard()
    {
        var steps = Start();
        steps.EnterWorldFromMenu();
        steps.WalkToTheStore();
        steps.KnockOffThePlanks();
        steps.CleanTheStore();
        steps.GoToThePc();
        steps.TryToOpenTheEmptyStore();
        steps.BuyProducts();
        steps.StockTheRacks();
        steps.OpenTheStore();
        steps.WatchAShopperShop();
        steps.WaitForShopperAtCounter();
    }

    /// <summary>A display of its own, the game on a fresh data folder with the tutorial done, in a window there, and a pilot at its keys.</summary>
    private StoreSteps Start()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-store-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "files"));
        File.WriteAllText(Path.Combine(root, "files", "prefs.json"), "{ \"ints\": { \"completeIndex\": 99 }, \"floats\": {} }");
        display = new XServer();
        game = new GameWindow(display.Display, root);
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        return new StoreSteps(new Pilot(game, new XInput(display.Display), shots, _output));
    }

    private XServer? display;
    private GameWindow? game;

    /// <summary>The game first, then its display.</summary>
    public void Dispose()
    {
        game?.Dispose();
        display?.Dispose();
    }
}
