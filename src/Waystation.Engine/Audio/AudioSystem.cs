using Waystation.Engine.Core;

namespace Waystation.Engine.Audio;

/// <summary>
/// The kernel's sound model: collects the play and stop requests of every <see cref="AudioSource"/>
/// for the host to drain each frame, and holds the master volume and mute. Headless runs never drain
/// it; only the most recent requests are kept, so nothing grows and the game behaves the same.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Requests kept when nobody drains them (a headless run).</summary>
    public const int MaxPending = 256;

    private readonly List<AudioRequest> pending = [];

    /// <summary>The current kernel's sound model, made on first use.</summary>
    public static AudioSystem Current => Kernel.Current.Get<AudioSystem>() ?? Kernel.Current.Add(new AudioSystem());

    /// <summary>0..1 multiplier over every sound.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Silences everything without stopping it.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<AudioRequest> Pending => pending;

    /// <summary>Every play or stop asked for since the last drain, each source or clip in the order asked.</summary>
    public IReadOnlyList<AudioRequest> Drain()
    {
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }

    internal void Submit(AudioRequest request)
    {
        if (pending.Count == MaxPending)
            pending.RemoveAt(0);
        pending.Add(request);
    }
}
