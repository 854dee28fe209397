using System.Collections.Concurrent;

namespace Waystation.Engine.Core;

/// <summary>
/// Results that arrive from elsewhere (HTTP replies, service callbacks on other threads) are posted
/// here and run on the main loop at the start of the next frame, so game code never needs a lock.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action action) => pending.Enqueue(action);

    public int Count => pending.Count;

    /// <summary>Runs what was queued before this call; work posted while draining waits for the next frame.</summary>
    internal void Drain()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var action); i++)
            action();
    }
}
