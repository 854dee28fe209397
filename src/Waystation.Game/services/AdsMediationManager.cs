using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// The one front for ads. So far it answers whether an interstitial is ready (none once ads are
/// removed by purchase) and counts the ones shown; the house-ad screens arrive with the services.
/// </summary>
public sealed class AdsMediationManager : Behaviour
{
    public const string RemoveAdsKey = "RemoveAds";

    public static AdsMediationManager? instance;

    /// <summary>An interstitial has been loaded and waits to be shown.</summary>
    public bool isInterstitialLoaded;

    public int interstitialsShown;

    /// <summary>The banner strip is up (never once ads are removed).</summary>
    public bool isBannerShown;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public bool CanShowInterstitial() => isInterstitialLoaded && Prefs.GetInt(RemoveAdsKey, 0) == 0;

    public void ShowInterstitial()
    {
        if (!CanShowInterstitial())
            return;
        isInterstitialLoaded = false;
        interstitialsShown++;
    }

    /// <summary>Takes the banner down while a full screen (the office PC) covers the game.</summary>
    public void RemoveBannerAd() => isBannerShown = false;

    public void DisplayBanner() => isBannerShown = Prefs.GetInt(RemoveAdsKey, 0) == 0;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
