namespace Waystation.Game.Platform;

/// <summary>
/// The device's way of opening a web page (the privacy policy, the other game's store page). The
/// desktop host adds one to the kernel; <see cref="WebLinks"/> only ever hands it checked http or
/// https addresses.
/// </summary>
public interface IWebBrowser
{
    /// <summary>Opens the page in the system browser; false when the device could not.</summary>
    bool Open(Uri address);
}
