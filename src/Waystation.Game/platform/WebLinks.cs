using Waystation.Engine.Core;

namespace Waystation.Game.Platform;

/// <summary>
/// The game's one way to a web page: the settings' privacy link and the menu's cross-promotion
/// link. Only absolute http and https addresses go out; anything else is refused and logged.
/// </summary>
public static class WebLinks
{
    /// <summary>The address as a web page to open, or null when it is empty, relative, or not http/https.</summary>
    public static Uri? Check(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Opens the page through the device's browser; false when the address is refused or nothing can open it.</summary>
    public static bool Open(string? address)
    {
        var uri = Check(address);
        if (uri == null)
        {
            Log.Warning("Web link refused: not an http or https address");
            return false;
        }
        if (Kernel.Current.Get<IWebBrowser>() is not { } browser)
        {
            Log.Warning("No browser to open " + uri.AbsoluteUri);
            return false;
        }
        return browser.Open(uri);
    }
}
