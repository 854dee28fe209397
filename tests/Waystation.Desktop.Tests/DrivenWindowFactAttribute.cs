namespace Waystation.Desktop.Tests;

/// <summary>A test that drives the real window with xdotool: skipped, not failed, on a machine without xvfb-run or xdotool.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (!DesktopRun.XvfbAvailable)
            Skip = "xvfb-run is not installed";
        else if (!DesktopRun.XdotoolAvailable)
            Skip = "xdotool is not installed";
    }
}
