using Waystation.Engine.Core;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

/// <summary>
/// Brings the ads front to "an interstitial is ready now": consent given, both house networks
/// loading at once and always filled, any open interstitial closed, and no gap left to wait.
/// </summary>
public static class HouseAds
{
    public static AdsMediationManager Ready()
    {
        var ads = AdsMediationManager.instance!;
        Instant(ads.maxAds!);
        Instant(ads.admobAds!);
        if (!ads.consentController!.CanRequestAds)
        {
            ads.consentController.OnAccept();
            // The networks' "initialised" notices arrive on the next frame.
            Kernel.Current.Step(GameHarness.Frame);
        }
        var screen = ads.maxAds!.screen!;
        if (screen.IsInterstitialOpen)
        {
            screen.interstitialClose!.SetActive(true);
            screen.CloseInterstitial();
        }
        if (!ads.maxAds.IsInterstitialLoaded())
            ads.maxAds.LoadInterstitial();
        ads.interAdDelayTimer = 0f;
        return ads;
    }

    /// <summary>The network loads without latency and is always filled.</summary>
    public static void Instant(HouseAdNetwork _network) => _network.network = _network.network with { loadLatencySeconds = 0f, fillRate = 1f };
}
