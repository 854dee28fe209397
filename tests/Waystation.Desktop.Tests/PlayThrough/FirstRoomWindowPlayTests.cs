using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The first room played end to end in the real window on a display of its own, driven only by X
/// key and mouse events (xdotool): from the main menu's Play button to an open motel, with a
/// picture at every milestone. Needs Xvfb and xdotool (the CI script installs both).
/// </summary>
public sealed class FirstRoomWindowPlayTests(ITestOutputHelper _output)
{
    /// <summary>The whole room as the tutorial leads, to the motel's switch, and its first guest given the room (about ten minutes in the window).</summary>
    [DrivenWindowFact]
    public void A_new_player_finishes_the_first_room_opens_the_motel_and_gives_the_first_guest_the_room_with_mouse_and_keyboard() => Play((steps, pilot) =>
    {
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
        var reception = new ReceptionSteps(pilot);
        reception.LeaveThePcForTheLobby();
        reception.TapTheGuestAtTheCounter();
        reception.GiveTheRoom();
    });

    /// <summary>With goods delivered into the hands, a paint bought on the PC goes straight into the brush, and the tutorial counts the purchase and the goods at once.</summary>
    [DrivenWindowFact]
    public void Bought_with_delivery_into_the_hands_a_paint_goes_straight_into_the_brush() => Play((steps, _) =>
    {
        steps.EnterWorldFromMenu();
        steps.WaitForStep(8);
        steps.GoToThePc();
        steps.WaitForStep(9);
        steps.BuyPaintIntoTheHands();
        steps.WaitForStep(11);
    }, _tutorialStep: 8, "--delivery-mode", "1");

    /// <summary>A display of its own, the game on a fresh data folder (the tutorial at the given step) in a window there, and a pilot at its keys.</summary>
    private void Play(Action<FirstRoomSteps, Pilot> _play, int _tutorialStep = 0, params string[] _options)
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-window-play-" + Guid.NewGuid().ToString("N"));
        if (_tutorialStep > 0)
        {
            Directory.CreateDirectory(Path.Combine(root, "files"));
            File.WriteAllText(Path.Combine(root, "files", "prefs.json"), $"{{ \"ints\": {{ \"completeIndex\": {_tutorialStep} }}, \"floats\": {{}} }}");
        }
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root, _options);
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        var pilot = new Pilot(game, new XInput(display.Display), shots, _output);
        _play(new FirstRoomSteps(pilot), pilot);
    }
}
