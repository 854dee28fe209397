using System.Numerics;
using System.Text.Json;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A player's way through the settings in the window: from the pause panel to the controls page to
/// rebind a key (and see a taken key refused), to the display page for head bob and the text size,
/// and back to the game; and the walking sway measured from the state report while the pilot walks.
/// </summary>
public sealed class SettingsSteps(Pilot _p, GameWindow _game)
{
    private JsonElement Button(string _name) => _p.WaitFor(s => s.Button(_name) != null, 10, "the button " + _name).Button(_name)!.Value;

    private static string Text(Snapshot _s, string _button) => _s.Button(_button)?.GetProperty("text").GetString() ?? "";

    private static JsonElement Settings(Snapshot _s) => _s.Root.GetProperty("settings");

    /// <summary>Esc pauses and frees the cursor; the pause panel's Settings button opens the settings.</summary>
    public void OpenFromPause()
    {
        _p.Key("Escape");
        _p.WaitFor(s => s.Paused && !s.Captured, 10, "the pause panel, the cursor free");
        _p.ClickButton(Button("Settings"));
        _p.WaitFor(s => s.Button("Controls Tab") != null, 10, "the settings with their tabs");
    }

    /// <summary>On the controls page: a click on the use key's cap, then the key; the cap then names it.</summary>
    public void Rebind(string _action, string _xKey, string _expectedCap)
    {
        _p.ClickButton(Button("Controls Tab"));
        _p.ClickButton(Button(_action + " Key"));
        _p.WaitFor(s => Text(s, _action + " Key") == "?", 5, "the " + _action + " key cap waiting for a key");
        _p.Key(_xKey);
        _p.WaitFor(s => Text(s, _action + " Key") == _expectedCap, 5, $"the {_action} key cap showing {_expectedCap}");
    }

    /// <summary>The answer line of the controls page, as the report has it.</summary>
    public string Message => Settings(_p.Fresh()).GetProperty("message").GetString() ?? "";

    /// <summary>On the display page: a click on a row's button until it names the wanted choice.</summary>
    public void Choose(string _row, string _choice)
    {
        _p.ClickButton(Button("Display Tab"));
        for (var clicks = 0; clicks < 4 && Text(_p.Fresh(), _row + " Choice") != _choice; clicks++)
            _p.ClickButton(Button(_row + " Choice"));
        _p.WaitFor(s => Text(s, _row + " Choice") == _choice, 5, $"{_row} on {_choice}");
    }

    public float TextScale => Settings(_p.Fresh()).GetProperty("textScale").GetSingle();

    /// <summary>Esc closes the settings, Esc again resumes: the cursor is captured for looking.</summary>
    public void BackToTheGame()
    {
        _p.Key("Escape");
        _p.WaitFor(s => s.Paused && s.Button("Controls Tab") == null, 5, "the settings closed over the pause panel");
        _p.Key("Escape");
        _p.WaitFor(s => !s.Paused && s.Captured, 5, "the game running again, the cursor captured");
    }

    /// <summary>The largest sway of the view off its rest seen in the reports while the walk ran.</summary>
    public float LargestSwayWhile(Action _walk)
    {
        var largest = 0f;
        using var done = new CancellationTokenSource();
        var sampler = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                if (_game.Read() is { } s && Settings(s).TryGetProperty("sway", out var sway))
                    largest = MathF.Max(largest, sway.GetSingle());
                Thread.Sleep(40);
            }
        });
        try
        {
            _walk();
        }
        finally
        {
            done.Cancel();
            sampler.Wait();
        }
        return largest;
    }

    /// <summary>Turns until the crosshair rests on the office PC.</summary>
    public void AimAtThePc()
    {
        var s = _p.Now;
        Assert.True(_p.AimAt(s.Root.GetProperty("pcId").GetInt64(), s.Pc + new Vector3(0f, 0.25f, 0f)), "the crosshair on the PC: " + _p.Now);
    }

    /// <summary>Presses a key with the crosshair on the PC and says whether the PC's screen opened.</summary>
    public bool PressAtThePc(string _xKey)
    {
        _p.Key(_xKey);
        return _p.Fresh(5).PcOpen;
    }

    /// <summary>The key cap on the HUD's pick button, as drawn now.</summary>
    public string PickButtonKey => Text(_p.Fresh(), "pickButton");
}
