using System.Diagnostics;
using System.Globalization;
using System.Text;
using Waystation.Engine.Core;

namespace Waystation.Desktop;

/// <summary>
/// Milliseconds from the process's start (as the system recorded it, so the runtime's own start
/// counts) to the milestones of a launch: entering Main, the window open, the first frame shown,
/// the main menu ready to click. --bench prints them; the menu is the figure a player feels.
/// </summary>
public sealed class StartupWatch
{
    public const string Menu = "main menu ready";

    private readonly IClock clock;
    private readonly DateTime mainEntered;
    private readonly double mainSeconds;
    private readonly List<(string What, double Seconds)> marks = [];
    private double? processToMain;

    /// <summary>Made first thing in Main. The process's start is read only when asked for, so a launch that is not measured pays nothing.</summary>
    public StartupWatch(IClock clock)
    {
        this.clock = clock;
        mainEntered = clock.UtcNow;
        mainSeconds = clock.Seconds;
    }

    /// <summary>Whether the runtime compiled the last launch's code ahead on another thread (<see cref="StartupProfile"/>); null when this launch keeps no record.</summary>
    public bool? CompiledAhead { get; set; }

    /// <summary>Notes a milestone the first time it is reached.</summary>
    public void Mark(string what)
    {
        foreach (var (known, _) in marks)
            if (known == what)
                return;
        marks.Add((what, clock.Seconds));
    }

    /// <summary>Milliseconds from the process's start to the main menu, once it was reached.</summary>
    public double? MenuMilliseconds
    {
        get
        {
            foreach (var (what, seconds) in marks)
                if (what == Menu)
                    return FromProcessStart(seconds);
            return null;
        }
    }

    /// <summary>"start-up: 812 ms from process start to the interactive main menu, the last launch's code compiled ahead (Main 95, window open 310, …)".</summary>
    public string Summary()
    {
        var line = new StringBuilder("start-up: ");
        line.Append(MenuMilliseconds is double menu ? string.Create(CultureInfo.InvariantCulture, $"{menu:F0} ms from process start to the interactive main menu") : "no main menu in this scene");
        if (CompiledAhead is bool ahead)
            line.Append(ahead ? ", the last launch's code compiled ahead" : ", the first launch in this data folder (nothing compiled ahead)");
        line.Append(" (Main ").Append(FromProcessStart(mainSeconds).ToString("F0", CultureInfo.InvariantCulture));
        foreach (var (what, seconds) in marks)
            line.Append(", ").Append(what).Append(' ').Append(FromProcessStart(seconds).ToString("F0", CultureInfo.InvariantCulture));
        return line.Append(" ms)").ToString();
    }

    private double FromProcessStart(double seconds)
    {
        if (processToMain == null)
        {
            using var self = Process.GetCurrentProcess();
            processToMain = (mainEntered - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        }
        return processToMain.Value + (seconds - mainSeconds) * 1000;
    }
}
