using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>The game started in a window on a test display, over a fresh data folder, keeping its state report for the test to read.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly string reportFile;

    public GameWindow(string _display, string _root, params string[] _extra)
    {
        Root = _root;
        Directory.CreateDirectory(_root);
        reportFile = Path.Combine(_root, "report.json");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = _display;
        foreach (var a in (string[])[DesktopRun.DesktopDll, "--data-dir", Path.Combine(_root, "files"), "--report", reportFile, .. _extra])
            info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Root { get; }

    /// <summary>Where F12 puts its pictures: the folder beside the data folder.</summary>
    public string ScreenshotFolder => Path.Combine(Root, "screenshots");

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Sends the game a real system signal (TERM, HUP, INT), as kill or a closing terminal would.</summary>
    public void Signal(string _name) => Process.Start("kill", ["-s", _name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    public bool WaitForExit(TimeSpan _time) => process.WaitForExit(_time);

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>The newest whole report, or null before the first one (or while the game is gone).</summary>
    public Snapshot? Read()
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            try
            {
                if (!File.Exists(reportFile))
                    return null;
                return new Snapshot(JsonDocument.Parse(File.ReadAllBytes(reportFile)).RootElement.Clone());
            }
            catch (Exception e) when (e is IOException or JsonException)
            {
                Thread.Sleep(20);
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        process.Dispose();
    }
}
