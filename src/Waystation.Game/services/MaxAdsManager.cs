using Waystation.Engine.Core;

namespace Waystation.Game.Services;

/// <summary>
/// The first network's wrapper: once its SDK key (a setting, never logged) is accepted it keeps one
/// interstitial and one rewarded house ad loaded, retrying with back-off. Its banner calls exist but
/// nothing creates a banner on this network. The ads front decides when it serves.
/// </summary>
public sealed class MaxAdsManager : HouseAdNetwork
{
    /// <summary>The network's SDK key from the settings; set by the builder. Checked, never written anywhere.</summary>
    public string sdkKey = "";

    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";
    public string RewardedInterstitialAdUnitId = "";
    public bool isBannerShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public bool isInitialized;

    private HouseAdSlot interstitial = new("");
    private HouseAdSlot rewarded = new("");
    private bool rvRewardReceived, initiallyAdsLoaded, loadAdsOnInitialization, initializing;
    private RewardedVieoResponse? rvSuccessResponse, rvFailureResponse;

    public override string NetworkName => "MAX house";

    public HouseAdSlot Interstitial => interstitial;

    public HouseAdSlot Rewarded => rewarded;

    protected override void Awake()
    {
        InterstitialAdUnitId = network.interstitialUnitId;
        RewardedAdUnitId = network.rewardedUnitId;
        BannerAdUnitId = network.bannerUnitId;
        RewardedInterstitialAdUnitId = network.rewardedInterstitialUnitId;
        interstitial = new HouseAdSlot(InterstitialAdUnitId);
        rewarded = new HouseAdSlot(RewardedAdUnitId);
    }

    public void InitializeAds(bool _loadAds)
    {
        if (!isInitialized)
        {
            loadAdsOnInitialization |= _loadAds;
            if (initializing)
                return;
            initializing = true;
            if (!HasUsableKey())
            {
                // Without a key the network stays off; the front falls back to the other one.
                Log.Warning("MAX SDK key in the settings is missing or malformed; that network stays off");
                return;
            }
            OnMainThread(OnSdkInitialized);
            return;
        }
        if (_loadAds && !initiallyAdsLoaded)
            SetUpAds();
    }

    private bool HasUsableKey() => sdkKey.Length == ServiceSettings.SdkKeyLength && sdkKey.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private void OnSdkInitialized()
    {
        if (IsDestroyed)
            return;
        if (Alive(TenjinManager.instance))
            TenjinManager.instance.SubscibeApplovinImpressions();
        Log.Info("MAX SDK Initialized");
        isInitialized = true;
        if (loadAdsOnInitialization && !initiallyAdsLoaded)
        {
            Analytics("MaxAdsInitialized");
            SetUpAds();
        }
    }

    private void SetUpAds()
    {
        initiallyAdsLoaded = true;
        LoadInterstitial();
        LoadRewardedAd();
    }

    public void LoadInterstitial()
    {
        if (string.IsNullOrEmpty(InterstitialAdUnitId) || AdsRemoved)
            return;
        Log.Info("Requesting Interstitial");
        Analytics("MaxAdsInterReq");
        interstitial.Load(this, network, () =>
        {
            interstitialRetryAttempt = 0;
            Analytics("MaxInterLoded");
        }, code =>
        {
            interstitialRetryAttempt++;
            Log.Info("Interstitial failed to load with error code: " + code);
            ScheduleRetry("interstitial", interstitialRetryAttempt, LoadInterstitial);
            Analytics("MaxInterFlLod");
        });
    }

    public void LoadRewardedAd()
    {
        if (string.IsNullOrEmpty(RewardedAdUnitId))
            return;
        rewarded.Load(this, network, () => rewardedRetryAttempt = 0, _ =>
        {
            rewardedRetryAttempt++;
            ScheduleRetry("rewarded", rewardedRetryAttempt, LoadRewardedAd);
        });
    }

    public bool IsInterstitialLoaded() => isInitialized && interstitial.IsReady;

    public bool CanShowRewardedVideo() => isInitialized && rewarded.IsReady;

    /// <summary>Puts the loaded interstitial on screen; false when none is ready or another full-screen ad is up.</summary>
    public bool ShowInterstitial()
    {
        if (!IsInterstitialLoaded() || screen == null)
            return false;
        interstitial.Take();
        if (screen.OpenInterstitial(NetworkName, () => { LoadInterstitial(); Analytics("MaxAdDisplayed"); }))
            return true;
        LoadInterstitial();
        return false;
    }

    public void ShowRewardedAd(RewardedVieoResponse _success, RewardedVieoResponse _failure)
    {
        rvSuccessResponse = _success;
        rvFailureResponse = _failure;
        if (!CanShowRewardedVideo() || screen == null)
        {
            _failure("Rewarded Ad Not Loaded!");
            return;
        }
        rewarded.Take();
        rvRewardReceived = false;
        if (!screen.OpenRewarded(NetworkName, () => rvRewardReceived = true, OnRewardedDismissed))
        {
            rvFailureResponse?.Invoke("Failed To display Rewarded Ad!");
            LoadRewardedAd();
        }
    }

    /// <summary>Dismissed: the next one loads, and a watched video answers a moment later; one closed early answers nothing.</summary>
    private void OnRewardedDismissed()
    {
        LoadRewardedAd();
        AfterRealSeconds(0.1f, () =>
        {
            if (rvRewardReceived)
                rvSuccessResponse?.Invoke("Reward Received!");
            rvRewardReceived = false;
        });
    }

    /// <summary>Shows or hides this network's banner; nothing in the game creates one.</summary>
    public void DisplayBanner() => isBannerShowing = !isBannerShowing;

    public void HideBanner()
    {
        if (isBannerShowing)
            isBannerShowing = false;
    }
}
