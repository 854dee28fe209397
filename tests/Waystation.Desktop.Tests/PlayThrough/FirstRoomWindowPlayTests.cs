using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The first room played end to end in the real window on a display of its own, driven only by X
/// key and mouse events (xdotool): from the main menu's Play button to an open motel, with a
/// picture at every milestone. Needs Xvfb and xdotool (the CI script installs both).
/// </summary>
public sealed class FirstRoomWindowPlayTests(ITestOutputHelper _output)
{
    private static string ShotsFolder(string _root) =>
        Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(_root, "milestones");

    /// <summary>The first half: the tutorial from its first step to the cart bought on the office PC (plays where WAYSTATION_FULL_PLAY=1 asks for it until its walking is steady).</summary>
    [PlayFact(Full = true)]
    public void A_new_player_led_by_the_tutorial_clears_the_first_room_and_buys_it_on_the_pc()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-window-play-" + Guid.NewGuid().ToString("N"));
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root);
        var shots = ShotsFolder(root);
        Directory.CreateDirectory(shots);
        var steps = new FirstRoomSteps(new Pilot(game, new XInput(display.Display), shots, _output));

        steps.EnterWorldFromMenu();
        steps.ReadOn(0, 2);
        steps.WalkToTheRoom();
        steps.ReadOn(3, 6);
        steps.KnockOffBoards();
        steps.WaitForStep(7);
        steps.OpenTheDoor();
        steps.SweepAndMop();
        steps.WaitForStep(8);
        steps.GoToThePc();
        steps.WaitForStep(9);
        steps.BuyTheFirstRoom();
        steps.WaitForStep(10);
    }

    /// <summary>The whole room, to the motel's switch: long, so it plays where WAYSTATION_FULL_PLAY=1 asks for it.</summary>
    [PlayFact(Full = true)]
    public void A_new_player_finishes_the_first_room_and_opens_the_motel_with_mouse_and_keyboard()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-window-play-" + Guid.NewGuid().ToString("N"));
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root);
        var shots = ShotsFolder(root);
        Directory.CreateDirectory(shots);
        var pilot = new Pilot(game, new XInput(display.Display), shots, _output);
        var steps = new FirstRoomSteps(pilot);

        steps.EnterWorldFromMenu();
        steps.ReadOn(0, 2);
        steps.WalkToTheRoom();
        steps.ReadOn(3, 6);
        steps.KnockOffBoards();
        steps.WaitForStep(7);
        steps.OpenTheDoor();
        steps.SweepAndMop();
        steps.WaitForStep(8);
        steps.GoToThePc();
        steps.WaitForStep(9);
        steps.BuyTheFirstRoom();
        steps.WaitForStep(10);
        steps.UnpackAndFurnish();
        steps.WaitForStep(15);
        steps.OpenTheMotel();
        steps.WaitForStep(16);
    }
}
