namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>A test that plays in a real window through X events: skipped, not failed, where Xvfb or xdotool is missing.</summary>
public sealed class PlayFactAttribute : FactAttribute
{
    public PlayFactAttribute()
    {
        if (!XServer.Available)
            Skip = "Xvfb and xdotool are needed to play in a window";
    }
}
