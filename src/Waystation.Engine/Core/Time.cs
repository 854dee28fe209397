/*
 * Passes each read, and writes of TimeScale, to the frame time of the kernel made last; before a
 * kernel exists, access throws InvalidOperationException.
 */
namespace Waystation.Engine.Core;

/// <summary>Static front of the current kernel's frame time, for game code: <c>Time.DeltaTime</c>, <c>Time.TimeScale = 0</c>.</summary>
public static class Time
{
    public static float DeltaTime => Kernel.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => Kernel.Current.Time.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Kernel.Current.Time.TimeScale;
        set => Kernel.Current.Time.TimeScale = value;
    }

    public static float FixedDeltaTime => Kernel.Current.Time.FixedDeltaTime;

    /// <summary>
    /// Reads FrameTime.Time, the same clock AudioSource measures a clip's length against.
    /// </summary>
    public static double TimeSinceStart => Kernel.Current.Time.Time;

    public static double RealTimeSinceStart => Kernel.Current.Time.UnscaledTime;

    public static long FrameCount => Kernel.Current.Time.FrameCount;
}
