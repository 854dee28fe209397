/*
 * Launches the desktop as a separate process under conditions it cannot start in, then judges it
 * by exit code and error text alone. A missing or unusable display must give code 1 and a single
 * line, while an unknown scene name gives code 2 and a list of names. The data folders carry a
 * fresh GUID, so runs do not share state.
 */
namespace Waystation.Desktop.Tests;

/// <summary>When no window can be made the desktop says so in one line and ends with a failure code, never with a stack trace.</summary>
public sealed class StartupFailureTests
{
    [Fact]
    public void Without_a_display_the_desktop_ends_with_one_clear_line_and_exit_code_1()
    {
        var data = Path.Combine(Path.GetTempPath(), "waystation-nodisplay-" + Guid.NewGuid().ToString("N"), "files");
        var (exit, _, errors) = DesktopRun.WithoutDisplay("--scene", "empty-room", "--frames", "5", "--data-dir", data);

        Assert.Equal(1, exit);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("window", lines[0]);
        // Stack trace frames begin with this indented "at", so its absence shows that no exception
        // trace was printed.
        Assert.DoesNotContain("   at ", errors);
    }

    /// <summary>A display named but not there, and one whose server has no OpenGL: the same one clear line, not a crash.</summary>
    [DrivenWindowFact]
    public void A_display_that_cannot_give_a_window_ends_with_one_clear_line_and_exit_code_1()
    {
        // This X server runs with its GLX extension turned off, so a display connection succeeds
        // but an OpenGL context cannot be had; the other display, :4987, is expected to have no
        // server at all.
        using var noGl = new PlayThrough.XServer("-extension", "GLX");
        foreach (var display in new[] { ":4987", noGl.Display })
        {
            var data = Path.Combine(Path.GetTempPath(), "waystation-baddisplay-" + Guid.NewGuid().ToString("N"), "files");
            // The process is started here directly so that the test can choose its DISPLAY.
            var info = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { DesktopRun.DesktopDll, "--scene", "empty-room", "--frames", "5", "--data-dir", data })
                info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = display;
            using var process = System.Diagnostics.Process.Start(info)!;
            // Reading to the end comes before waiting: a child that filled the error pipe while
            // nobody read it would block and never exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();

            Assert.Equal(1, process.ExitCode);
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains("cannot open a window", lines[0]);
        }
    }

    [WindowFact]
    public void An_unknown_fixture_name_is_refused_with_the_names_that_exist()
    {
        var data = Path.Combine(Path.GetTempPath(), "waystation-noscene-" + Guid.NewGuid().ToString("N"), "files");
        var (exit, _, errors) = DesktopRun.Window("--scene", "no-such-room", "--frames", "5", "--data-dir", data);

        // Code 2 tells a bad argument apart from the code 1 of a window that could not be made.
        Assert.Equal(2, exit);
        Assert.Contains("empty-room", errors);
    }
}
