/*
 * Runs the ad life cycle of one network on three slots that Awake fills from the network's unit
 * ids. InitializeAds must come first: it collects what callers want and hands OnInitialized to the
 * main thread, which then starts the loads. From there the interstitial and rewarded slots refill
 * themselves, because a failed load, a finished show and a refused show lead back to their load
 * methods. The interstitial also expires through a countdown in Update, while the banner loads
 * only on request.
 */
using Waystation.Engine.Core;

namespace Waystation.Game.Services;

/// <summary>
/// The second network's wrapper: keeps one interstitial and one rewarded house ad loaded (retrying
/// with back-off), refreshes an interstitial left unshown for three minutes, and shows the banner
/// strip. The ads front decides when it serves.
/// </summary>
public sealed class AdMobController : HouseAdNetwork
{
    /// <summary>Seconds an unshown interstitial is kept before a fresh one is loaded.</summary>
    public const float InterstitialLifetime = 180f;

    public string androidBannerId = "";
    public string androidInterstitialId = "";
    public string androidRewardedVideoId = "";
    public bool isInitialized;

    private HouseAdSlot interstitial = new("");
    private HouseAdSlot rewarded = new("");
    private HouseAdSlot banner = new("");
    /// <summary>
    /// initiallyAdsLoaded limits the first pair of loads to one run; loadBannerMust and
    /// loadAdsOnInitialization hold requests made before initialization is done.
    /// </summary>
    private bool rvRewardReceived, initiallyAdsLoaded, loadBannerMust, loadAdsOnInitialization, initializing;
    public int interRetryAttempt, rvRetryAttempt;
    /// <summary>
    /// Seconds left for the loaded interstitial; zero or less means no countdown is running.
    /// </summary>
    private float interstitialLoadTime;
    private RewardedVieoResponse? rvSuccessEvent, rvFailEvent;

    public override string NetworkName => "AdMob house";

    public HouseAdSlot Interstitial => interstitial;

    public HouseAdSlot Rewarded => rewarded;

    public bool IsBannerShown => screen != null && screen.IsBannerShown;

    protected override void Awake()
    {
        androidBannerId = network.bannerUnitId;
        androidInterstitialId = network.interstitialUnitId;
        androidRewardedVideoId = network.rewardedUnitId;
        interstitial = new HouseAdSlot(androidInterstitialId);
        rewarded = new HouseAdSlot(androidRewardedVideoId);
        banner = new HouseAdSlot(androidBannerId);
    }

    public void InitializeAds(bool _loadAds, bool _loadBanner)
    {
        if (!isInitialized)
        {
            // The wishes are OR-ed, so a later call with false cannot cancel an earlier true, and
            // a call made while initialization is pending still counts.
            loadAdsOnInitialization |= _loadAds;
            loadBannerMust |= _loadBanner;
            if (initializing)
                return;
            initializing = true;
            OnMainThread(OnInitialized);
            return;
        }
        if (_loadAds && !initiallyAdsLoaded)
            LoadBothAds();
        if (_loadBanner)
            RequestBanner();
    }

    private void OnInitialized()
    {
        // The object may have been destroyed between the scheduling and this callback.
        if (IsDestroyed)
            return;
        isInitialized = true;
        Analytics("AdmobInitialized");
        if (loadBannerMust)
            RequestBanner();
        if (loadAdsOnInitialization && !initiallyAdsLoaded)
            LoadBothAds();
    }

    private void LoadBothAds()
    {
        initiallyAdsLoaded = true;
        LoadRewardedAd();
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd()
    {
        // Scheduled retries come back through this check too, so once ads are removed the next
        // retry ends the chain.
        if (string.IsNullOrEmpty(androidInterstitialId) || AdsRemoved)
            return;
        interstitial.Destroy();
        Analytics("AdmobInterReq");
        Attribution(a => a.SubscribeAdmobInterstitialImppression(NetworkName, androidInterstitialId));
        interstitial.Load(this, network, () =>
        {
            interstitialLoadTime = InterstitialLifetime;
            Analytics("AdmobInterLoded");
        }, _ =>
        {
            // The counter is never reset, so the waits stay long once they have grown.
            interRetryAttempt++;
            // The counter is raised first because the back-off counts from 1: attempt 1 gives 2
            // seconds, attempt 3 gives 8, and attempt 7 onward 128.
            ScheduleRetry("interstitial", interRetryAttempt, LoadInterstitialAd);
            Analytics("AdmobInterFlLoded");
        });
    }

    protected override void Update()
    {
        // After expiry the countdown stays at or below zero, so no further refresh starts here
        // until a load succeeds and sets it to 180 again.
        if (!isInitialized || interstitialLoadTime <= 0f)
            return;
        interstitialLoadTime -= Time.DeltaTime;
        if (interstitialLoadTime <= 0f)
            LoadInterstitialAd();
    }

    public bool CanShowInterstitial() => interstitial.IsReady;

    /// <summary>Puts the loaded interstitial on screen; false when none is ready or another full-screen ad is up.</summary>
    public bool ShowInterstitial()
    {
        if (!interstitial.IsReady || screen == null)
            return false;
        interstitial.Take();
        // Stops the countdown, or Update could start a refresh load for an ad that has already
        // been used.
        interstitialLoadTime = 0f;
        if (screen.OpenInterstitial(NetworkName, () => { LoadInterstitialAd(); Analytics("AdmobInterDsply"); }))
            return true;
        // The ad was taken from its slot before the screen refused it, so a new one has to be
        // loaded.
        LoadInterstitialAd();
        return false;
    }

    public void RequestBanner()
    {
        if (string.IsNullOrEmpty(androidBannerId) || AdsRemoved)
            return;
        // Takes the current strip down first; it returns only when the new load succeeds, and a
        // failure is logged without a retry.
        DestroyBanner();
        Attribution(a => a.SubscribeAdmobBannerImpression(NetworkName, androidBannerId));
        banner.Load(this, network, () => screen?.ShowBanner(true, NetworkName), code => Log.Info("Banner failed to load with error code: " + code));
    }

    public void DestroyBanner()
    {
        banner.Destroy();
        screen?.ShowBanner(false);
    }

    public void LoadRewardedAd()
    {
        // Removing ads leaves rewarded videos: the player asks for those.
        if (string.IsNullOrEmpty(androidRewardedVideoId))
            return;
        rewarded.Destroy();
        Attribution(a => a.SubscribeAdmobRewardedVideoImpression(NetworkName, androidRewardedVideoId));
        rewarded.Load(this, network, () => { }, _ =>
        {
            rvRetryAttempt++;
            ScheduleRetry("rewarded", rvRetryAttempt, LoadRewardedAd);
        });
    }

    public bool CanShowRewardedAd() => rewarded.IsReady;

    public void ShowRewardedAd(RewardedVieoResponse _success, RewardedVieoResponse _failure)
    {
        rvSuccessEvent = _success;
        rvFailEvent = _failure;
        // Cleared for each show, so a reward from an earlier video cannot count for this one.
        rvRewardReceived = false;
        if (!rewarded.IsReady || screen == null)
        {
            _failure("Failed To Load Ad!");
            return;
        }
        rewarded.Take();
        if (!screen.OpenRewarded(NetworkName, () => rvRewardReceived = true, OnRewardedClosed))
        {
            _failure("Failed To Show Ad!");
            LoadRewardedAd();
        }
    }

    /// <summary>
    /// The outcome is decided 0.1 seconds after closing, so a reward reported within that time
    /// still counts. One of the two handlers runs, then both are dropped and the next video is
    /// loaded.
    /// </summary>
    private void OnRewardedClosed() => AfterRealSeconds(0.1f, () =>
    {
        if (rvRewardReceived)
            rvSuccessEvent?.Invoke("Reward Earned!");
        else
            rvFailEvent?.Invoke("Reward Failed!");
        rvSuccessEvent = null;
        rvFailEvent = null;
        rvRewardReceived = false;
        LoadRewardedAd();
    });

    /// <summary>
    /// Skips the call when no TenjinManager is alive, so ads load without attribution.
    /// </summary>
    private static void Attribution(Action<TenjinManager> _call)
    {
        if (Alive(TenjinManager.instance))
            _call(TenjinManager.instance);
    }
}
