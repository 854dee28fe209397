namespace Waystation.Desktop.Tests;

/// <summary>A table of window runs: skipped, not failed, on a machine without xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopRun.XvfbAvailable)
            Skip = "xvfb-run is not installed";
    }
}
