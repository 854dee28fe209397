using System.Numerics;
using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The settings played in the real window with X key and mouse events (xdotool): a new player
/// rebinds the use key, switches head bob off and raises the text size, and the game answers to
/// the new key (and no longer to the old one), keeps the view still while walking and draws larger.
/// Needs Xvfb and xdotool.
/// </summary>
public sealed class SettingsWindowPlayTests(ITestOutputHelper _output)
{
    [DrivenWindowFact]
    public void A_new_player_rebinds_use_switches_head_bob_off_and_raises_the_text_size_with_mouse_and_keyboard()
    {
        // The tutorial stands at its PC step, so the office PC is what the player goes to use.
        var root = Path.Combine(Path.GetTempPath(), "waystation-window-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "files"));
        File.WriteAllText(Path.Combine(root, "files", "prefs.json"), "{ \"ints\": { \"completeIndex\": 8 }, \"floats\": {} }");
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root);
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        var pilot = new Pilot(game, new XInput(display.Display), shots, _output);
        var walk = new FirstRoomSteps(pilot);
        var settings = new SettingsSteps(pilot, game);

        walk.EnterWorldFromMenu();
        var swayOn = settings.LargestSwayWhile(walk.WalkToThePc);
        Assert.True(swayOn > 0.005f, $"the view should sway while walking with head bob on; it moved {swayOn} m");

        settings.OpenFromPause();
        settings.Rebind("Use", "g", "G");
        pilot.Screenshot("s1-use-on-g");
        // A key another action has is refused, and the page says which.
        settings.Rebind("Use", "f", "G");
        Assert.Contains("taken by Open box", settings.Message);
        var before = settings.TextScale;
        settings.Choose("Head bob", "Off");
        settings.Choose("Text size", "Large");
        var after = settings.TextScale;
        Assert.True(after > before, $"the text size should grow the drawing scale, it went from {before} to {after}");
        pilot.Screenshot("s2-display-head-bob-off-large-text");
        settings.BackToTheGame();

        var pc = pilot.Now.Pc;
        var swayOff = settings.LargestSwayWhile(() =>
            Assert.True(pilot.Route(FirstRoomSteps.CounterGapBack, new Vector2(pc.X, pc.Z - 1.3f)), "walked away from the PC and back"));
        Assert.True(swayOff < 0.0005f, $"with head bob off the view should keep still while walking; it moved {swayOff} m");
        settings.AimAtThePc();
        Assert.Equal("G", settings.PickButtonKey);
        pilot.Screenshot("s3-hud-large-text-use-key-g");

        Assert.False(settings.PressAtThePc("e"), "the old use key should do nothing: " + pilot.Now);
        Assert.True(settings.PressAtThePc("g"), "the new use key should open the PC: " + pilot.Now);
        pilot.Screenshot("s4-pc-opened-with-g");
    }
}
