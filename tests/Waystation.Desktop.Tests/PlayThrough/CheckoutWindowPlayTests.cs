using System.Numerics;
using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The supermarket's till played in the real window on a display of its own, driven only by X key
/// and mouse events: from the lot into the open, stocked store, behind the till, and one cash and
/// one card shopper served, each paying the basket's dollars into the wallet.
/// </summary>
public sealed class CheckoutWindowPlayTests(ITestOutputHelper _output)
{
    // From where the world opens on the lot to the store's door.
    private static readonly Vector2[] ToTheStore = [new(14f, 5.5f), new(23.6f, 7.6f)];

    [DrivenWindowFact]
    public void At_the_till_a_player_serves_a_cash_shopper_and_a_card_shopper_with_mouse_and_keyboard()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-window-till-" + Guid.NewGuid().ToString("N"));
        StoreFullSave.Write(root);
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root, "--world");
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        var pilot = new Pilot(game, new XInput(display.Display), shots, _output);
        var till = new CheckoutSteps(pilot);

        pilot.WaitFor(s => s.InWorld && s.Captured, 90, "the game world, the cursor captured for looking");
        Assert.True(pilot.Route(ToTheStore), "walked over the lot to the store's door: " + pilot.Now.Feet);
        till.WalkBehindTheTill();
        till.StepBehindTheCounter();
        // Each shopper pays by cash or card at even odds: six in a row paying alike happen once in 32
        // runs, twelve come once in some 2,000, and the loop stops as soon as both have been seen.
        var paidBy = new HashSet<string>();
        for (var shopper = 0; shopper < 12 && paidBy.Count < 2; shopper++)
            paidBy.Add(till.ServeTheShopper());
        Assert.Equal(2, paidBy.Count);
        till.LeaveTheCounter();
        pilot.Screenshot("left-the-counter");
    }
}
