namespace Waystation.Engine.Timing;

/// <summary>
/// The kernel's view of time for the current frame: scaled game time (stops at time scale 0),
/// real time, and the fixed physics step. During FixedUpdate, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Fixed steps run at 50 Hz of scaled time.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame the game is allowed to see; a hitch beyond it is clipped so timers do not jump.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the kernel started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the kernel started, as stepped by the host.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of the frame being stepped (1 for the first); between frames, the last one stepped.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FrameDelta { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        var clipped = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clipped;
        FrameDelta = clipped * timeScale;
        UnscaledTime += clipped;
        Time += FrameDelta;
        FixedAccumulator += FrameDelta;
    }

}
