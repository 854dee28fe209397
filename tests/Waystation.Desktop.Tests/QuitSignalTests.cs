using System.Diagnostics;
using System.Text;
using Waystation.Desktop.Tests.PlayThrough;

namespace Waystation.Desktop.Tests;

/// <summary>
/// A game stopped by the system (Ctrl+C's SIGINT, kill's SIGTERM, a closed terminal's SIGHUP) saves
/// like a normal quit and ends cleanly, in the window and headless: the game record is written
/// after the signal (the clock has moved on since any autosave, so the quit's save is a new write).
/// </summary>
public sealed class QuitSignalTests
{
    private const string GameRecord = "files_gameData.meta";

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void Headless_a_signal_saves_the_game_and_ends_it_cleanly(string _signal)
    {
        var root = FreshRoot();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { DesktopRun.DesktopDll, "--headless", "--world", "--data-dir", Path.Combine(root, "files") })
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        var log = new StringBuilder();
        var inWorld = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) =>
        {
            lock (log) log.AppendLine(e.Data);
            // The tutorial's first task is reported once the world has finished loading.
            if (e.Data?.Contains("Analytics event Q_1") == true)
                inWorld.Set();
        };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            Assert.True(inWorld.Wait(TimeSpan.FromSeconds(60)), "the world loaded:\n" + log);

            var signalled = DateTime.UtcNow;
            Process.Start("kill", ["-s", _signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game ended after SIG" + _signal);
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
            AssertSavedSince(root, signalled, _signal, log.ToString());
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    [WindowTheory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void In_the_window_a_signal_saves_the_game_and_ends_it_cleanly(string _signal)
    {
        var root = FreshRoot();
        using var display = new XServer();
        using var game = new GameWindow(display.Display, root, "--world");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (game.Read() is not { InWorld: true } && DateTime.UtcNow < deadline && !game.HasExited)
            Thread.Sleep(100);
        Assert.True(game.Read() is { InWorld: true }, "the world loaded:\n" + game.Output);

        var signalled = DateTime.UtcNow;
        game.Signal(_signal);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the window closed after SIG" + _signal);
        Assert.Equal(0, game.ExitCode);
        AssertSavedSince(root, signalled, _signal, game.Output);
    }

    private static void AssertSavedSince(string _root, DateTime _signalled, string _signal, string _output)
    {
        var record = Path.Combine(_root, GameRecord);
        Assert.True(File.Exists(record), "the game record saved on SIG" + _signal + ":\n" + _output);
        // Timestamps on disk are coarser than the clock on some file systems: a little slack.
        Assert.True(File.GetLastWriteTimeUtc(record) >= _signalled.AddMilliseconds(-20), "the game record written after SIG" + _signal + ":\n" + _output);
    }

    private static string FreshRoot()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        return root;
    }
}
