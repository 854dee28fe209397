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
        Assert.DoesNotContain("   at ", errors);
    }

    [WindowFact]
    public void An_unknown_fixture_name_is_refused_with_the_names_that_exist()
    {
        var data = Path.Combine(Path.GetTempPath(), "waystation-noscene-" + Guid.NewGuid().ToString("N"), "files");
        var (exit, _, errors) = DesktopRun.Window("--scene", "no-such-room", "--frames", "5", "--data-dir", data);

        Assert.Equal(2, exit);
        Assert.Contains("empty-room", errors);
    }
}
