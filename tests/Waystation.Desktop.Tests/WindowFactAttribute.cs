namespace Waystation.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, not failed, on a machine without xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopRun.XvfbAvailable)
            Skip = "xvfb-run is not installed";
    }
}
