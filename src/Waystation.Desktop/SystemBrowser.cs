using System.Diagnostics;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Platform;

namespace Waystation.Desktop;

/// <summary>
/// Opens the game's web links (privacy policy, cross-promotion) in the system browser: the
/// platform's opener is started directly with the address as its one argument, never through a
/// shell, so nothing in an address is read as a command. Only http and https addresses arrive here.
/// </summary>
public sealed class SystemBrowser(EngineLog log) : IWebBrowser
{
    public bool Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            return false;
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", address.AbsoluteUri } }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        start.UseShellExecute = false;
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("Could not open the browser for " + address.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }
}
