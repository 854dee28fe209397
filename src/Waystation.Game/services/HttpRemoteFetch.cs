/*
 * Runs each request on a worker task: Get screens the status and declared length, ReadCapped
 * counts the bytes that arrive, and the result is posted to the main-thread queue. Each call makes
 * its own client, so overlapping calls share no request state.
 */
using Waystation.Engine.Core;

namespace Waystation.Game.Services;

/// <summary>HTTP GET with a time-out and a cap on the bytes read; a reply that is not a success, or too long, answers null. The answer comes on the main loop.</summary>
public sealed class HttpRemoteFetch : IRemoteFetch
{
    public void Get(Uri _address, int _maxBytes, TimeSpan _timeout, Action<byte[]?> _onDone)
    {
        // Read before the task starts, so the answer goes to the kernel that was current at the
        // call.
        var queue = Kernel.Current.MainThread;
        _ = Task.Run(async () =>
        {
            byte[]? body = null;
            try
            {
                using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = _timeout, MaxResponseContentBufferSize = _maxBytes };
                using var reply = await client.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                // With redirects off, a 302 fails here and answers null, as does a declared length
                // of 0; an undeclared length passes on to ReadCapped.
                if (reply.IsSuccessStatusCode && reply.Content.Headers.ContentLength is null or > 0 && (reply.Content.Headers.ContentLength ?? 0) <= _maxBytes)
                {
                    await using var stream = await reply.Content.ReadAsStreamAsync().ConfigureAwait(false);
                    body = await ReadCapped(stream, _maxBytes).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
            {
                body = null;
            }
            queue.Post(() => _onDone(body));
        });
    }

    private static async Task<byte[]?> ReadCapped(Stream _stream, int _maxBytes)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[8192];
        int read;
        while ((read = await _stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            // Tested before writing: with a cap of 65536, exactly 65536 bytes pass and one more
            // drops the whole body.
            if (memory.Length + read > _maxBytes)
                return null;
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }
}
