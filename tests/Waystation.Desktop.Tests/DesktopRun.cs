using System.Diagnostics;

namespace Waystation.Desktop.Tests;

/// <summary>Runs the built desktop executable (under xvfb-run for window runs) and collects its exit code and output.</summary>
public static class DesktopRun
{
    public const string ScreenArgument = "-screen 0 1280x720x24";

    public static bool XvfbAvailable { get; } = OnPath("xvfb-run");

    /// <summary>The desktop's Waystation.dll, beside this test assembly (the project reference copies it with its assets).</summary>
    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Waystation.dll");

    /// <summary>
    /// The first X server number this test process tries. xvfb-run's automatic choice starts at the
    /// same number for everyone, so two runs starting together on one machine can pick the same one
    /// and one of them loses its display; starting each process somewhere else avoids that.
    /// </summary>
    private static readonly int FirstServer = 200 + Environment.ProcessId % 700;

    public static (int ExitCode, string Output, string Errors) Window(params string[] args) => Window(args, []);

    /// <summary>
    /// A window run with extra environment variables (HOME for the sound configuration). A run whose
    /// fresh X server vanished before the window system opened it (another run on the machine took
    /// its number) is started again once: that is the machine's race, not the game's.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) Window(string[] args, params (string Name, string Value)[] environment)
    {
        string[] command = ["-a", "-n", FirstServer.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", ScreenArgument, "dotnet", DesktopDll, .. args];
        var run = Start("xvfb-run", command, display: true, environment);
        if (run.Item1 != 0 && (run.Item2 + run.Item3).Contains("Failed to open display"))
            run = Start("xvfb-run", command, display: true, environment);
        return run;
    }

    /// <summary>
    /// A window run driven by a player's hand: once the window is up and <paramref name="settleSeconds"/>
    /// have passed, the xdotool <paramref name="steps"/> (mouse moves, wheel turns, presses) run in the
    /// same X display, then the run goes on to its end.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) WindowDriven(string[] args, double settleSeconds, params string[] steps)
    {
        var game = string.Join(' ', new[] { "dotnet", DesktopDll }.Concat(args).Select(Quoted));
        var script = $"{game} & game=$!; xdotool search --sync --name Waystation >/dev/null; sleep {settleSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}; "
            + string.Join("; ", steps.Select(step => "xdotool " + step)) + "; wait $game";
        return Start("xvfb-run", ["-a", "-n", FirstServer.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", ScreenArgument, "bash", "-c", script], display: true);
    }

    public static bool XdotoolAvailable { get; } = OnPath("xdotool");

    private static string Quoted(string _word) => "'" + _word.Replace("'", "'\\''") + "'";

    /// <summary>Runs with no display at all, as on a machine with no desktop.</summary>
    public static (int ExitCode, string Output, string Errors) WithoutDisplay(params string[] args) =>
        Start("dotnet", [DesktopDll, .. args], display: false);

    private static (int, string, string) Start(string file, string[] args, bool display, params (string Name, string Value)[] environment)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        foreach (var a in args)
            info.ArgumentList.Add(a);
        if (!display)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, name)));
}
