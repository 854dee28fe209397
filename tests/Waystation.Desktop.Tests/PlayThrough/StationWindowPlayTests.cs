using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The gas station played end to end in the real window, driven only by X key and mouse events
/// (xdotool), on a game whose tutorial is over: fuel ordered on the office PC, the station switched
/// on, the tanker unloading, and the first vehicle served at the pump and paid, with the wallet
/// checked at each sum. Needs Xvfb and xdotool (the CI script installs both).
/// </summary>
public sealed class StationWindowPlayTests(ITestOutputHelper _output)
{
    // Past the last tutorial step: the tutorial is over and no step is waiting.
    private const int TutorialDone = 1000;

    /// <summary>From the main menu to a paid fill-up and the nozzle back on the pump (about three minutes in the window).</summary>
    [DrivenWindowFact]
    public void A_new_player_orders_fuel_opens_the_station_and_serves_the_first_vehicle_with_mouse_and_keyboard()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-station-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "files"));
        File.WriteAllText(Path.Combine(root, "files", "prefs.json"), $"{{ \"ints\": {{ \"completeIndex\": {TutorialDone} }}, \"floats\": {{}} }}");
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root);
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        var pilot = new Pilot(game, new XInput(display.Display), shots, _output);
        var first = new FirstRoomSteps(pilot);
        var station = new StationSteps(pilot);

        first.EnterWorldFromMenu();
        first.GoToThePc();
        station.OrderFuel();
        station.SwitchTheStationOn();
        station.WalkToTheForecourt();
        station.WaitForTheTanker();
        station.StepOntoTheIsland();
        var vehicle = station.WaitForAVehicleAtThePump().GetProperty("id").GetInt64();
        station.TakeTheNozzle();
        station.PlugItIn(vehicle);
        station.FillUp(vehicle);
        station.UnplugAndGetPaid(vehicle);
        station.HangTheNozzleBack();
    }
}
