namespace Waystation.Game.Services;

/// <summary>The wait before an ad load is tried again, for both network wrappers: 2, 4, 8 … 128 seconds, then 128 each time.</summary>
public static class AdBackoff
{
    public const int MaxExponent = 7;

    /// <summary>Seconds to wait after the given failed attempt (counted from 1).</summary>
    public static float Delay(int _retryAttempt) => MathF.Pow(2f, Math.Clamp(_retryAttempt, 0, MaxExponent));
}
