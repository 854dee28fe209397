namespace Waystation.Game.Services;

/// <summary>
/// One house-ad network's settings from assets/settings.json: its unit ids, how long a load takes
/// and how often a load is filled (1 always, 0 never), so a player or a test can see failed loads
/// and their retries. Read by the two network wrappers when they are made.
/// </summary>
public sealed record HouseAdNetworkSettings(string interstitialUnitId, string rewardedUnitId, string bannerUnitId, string rewardedInterstitialUnitId, float loadLatencySeconds, float fillRate)
{
    /// <summary>Longest load the settings may ask for; a longer one is clamped.</summary>
    public const float MaxLatencySeconds = 60f;

    public static readonly HouseAdNetworkSettings None = new("", "", "", "", 0f, 0f);

    /// <summary>The same settings with the latency and the fill kept in their ranges (a broken number counts as the edge it passed).</summary>
    public HouseAdNetworkSettings Clamped() => this with
    {
        loadLatencySeconds = float.IsFinite(loadLatencySeconds) ? Math.Clamp(loadLatencySeconds, 0f, MaxLatencySeconds) : 0f,
        fillRate = float.IsFinite(fillRate) ? Math.Clamp(fillRate, 0f, 1f) : 0f,
    };
}
