namespace Waystation.Game.Services;

/// <summary>
/// Fetches the remote values' document from an https address; the answer (the body, or null on
/// any failure) is posted to the main loop. The desktop uses <see cref="HttpRemoteFetch"/>; tests add their own to the kernel.
/// </summary>
public interface IRemoteFetch
{
    void Get(Uri _address, int _maxBytes, TimeSpan _timeout, Action<byte[]?> _onDone);
}
