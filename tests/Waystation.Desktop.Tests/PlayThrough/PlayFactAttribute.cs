namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>A test that plays in a real window through X events: skipped, not failed, where Xvfb or xdotool is missing.</summary>
public sealed class PlayFactAttribute : FactAttribute
{
    public PlayFactAttribute()
    {
        if (!XServer.Available)
            Skip = "Xvfb and xdotool are needed to play in a window";
    }

    /// <summary>A long play that runs only where WAYSTATION_FULL_PLAY=1 is set.</summary>
    public bool Full
    {
        get => Skip != null && Skip.Contains("WAYSTATION_FULL_PLAY", StringComparison.Ordinal);
        init
        {
            if (value && Skip == null && Environment.GetEnvironmentVariable("WAYSTATION_FULL_PLAY") != "1")
                Skip = "the whole first room plays only with WAYSTATION_FULL_PLAY=1";
        }
    }
}
