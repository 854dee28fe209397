using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// The one front for ads, made with the main menu and kept for the run: after consent it starts the
/// two house-ad networks, decides which one serves, keeps a minimum gap between interstitials,
/// honours the remove-ads flag and reports what it finds to analytics. Callers are the natural
/// breaks (play, settings, resume, purchases, a served shopper), the in-game countdown, the menu's
/// rewarded button and the PC screen (banner).
/// </summary>
public sealed class AdsMediationManager : Behaviour
{
    public const string RemoveAdsKey = "RemoveAds";
    public const string NotAvailable = "Ad Not Available!";

    public static AdsMediationManager? instance;

    public bool isAdsRemoved;
    public bool displayAdmobBanner;

    /// <summary>Least seconds of game time between two interstitial attempts.</summary>
    public float interstitialAdDelay = 30f;

    public ConsentController? consentController;
    public AdMobController? admobAds;
    public MaxAdsManager? maxAds;

    private int mediationToUse = -1;

    /// <summary>Seconds until the next interstitial attempt is allowed; may go below zero.</summary>
    public float interAdDelayTimer;

    /// <summary>Interstitials put on screen this run, by either network.</summary>
    public int interstitialsShown;

    /// <summary>0: the first network with the second as fallback; any other value: the second only. −1 before the front wakes.</summary>
    public int MediationToUse => mediationToUse;

    public bool isBannerShown => Alive(admobAds) && admobAds.IsBannerShown;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        consentController ??= GetComponent<ConsentController>();
        admobAds ??= GetComponent<AdMobController>();
        maxAds ??= GetComponent<MaxAdsManager>();
        interAdDelayTimer = interstitialAdDelay;
        isAdsRemoved = Prefs.GetInt(RemoveAdsKey, 0) == 1;
        mediationToUse = 0;
        CheckForConsent();
    }

    protected override void Update() => interAdDelayTimer -= Time.DeltaTime;

    public void CheckForConsent()
    {
        if (consentController == null)
            return;
        if (consentController.CanRequestAds)
        {
            InitializeAds();
            return;
        }
        Log.Info("Google Mobile Ads gathering consent.");
        consentController.GatherConsent(error =>
        {
            if (error != null)
                Log.Info("Failed to gather consent with error: " + error);
            else
                Log.Info("Google Mobile Ads consent updated: " + consentController.Status);
            if (consentController.CanRequestAds)
                InitializeAds();
        });
    }

    private void InitializeAds()
    {
        maxAds?.InitializeAds(mediationToUse == 0);
        // The second network always loads: in the mode where it serves alone it is the only one with ads.
        admobAds?.InitializeAds(true, displayAdmobBanner);
    }

    /// <summary>The remote choice of network arrived (or the default after failed fetches).</summary>
    public void InitializeMediationAds(int _mediationVal)
    {
        mediationToUse = _mediationVal;
        CheckForConsent();
    }

    public bool CanShowInterstitial()
    {
        if (isAdsRemoved || interAdDelayTimer > 0f)
            return false;
        return mediationToUse == 0
            ? Alive(maxAds) && maxAds.IsInterstitialLoaded()
            : Alive(admobAds) && admobAds.isInitialized && admobAds.CanShowInterstitial();
    }

    public void ShowInterstitial()
    {
        AnalyticsEvents.Send("InterstitialCalled");
        // Bought ad removal holds for every caller, not only those that ask first.
        if (isAdsRemoved || interAdDelayTimer > 0f)
            return;
        AnalyticsEvents.Send("AdTimeChckPsd");
        interAdDelayTimer = interstitialAdDelay;
        if (mediationToUse == 0)
        {
            if (Alive(maxAds) && maxAds.IsInterstitialLoaded())
            {
                Shown(maxAds.ShowInterstitial);
                AnalyticsEvents.Send("MaxAdAvl");
                return;
            }
            AnalyticsEvents.Send("MaxAdNotAvl");
            if (AdMobReady())
            {
                Shown(admobAds!.ShowInterstitial);
                AnalyticsEvents.Send("AdmobAvl");
            }
            else
                AnalyticsEvents.Send("AdmobNotAvl");
            return;
        }
        if (AdMobReady())
            Shown(admobAds!.ShowInterstitial);
    }

    /// <summary>The preferred network's interstitial if one is ready, whatever the gap, with no analytics.</summary>
    public void ShowTestInterstitial()
    {
        if (mediationToUse == 0 && Alive(maxAds) && maxAds.IsInterstitialLoaded())
            Shown(maxAds.ShowInterstitial);
        else if (mediationToUse != 0 && AdMobReady())
            Shown(admobAds!.ShowInterstitial);
    }

    public void ShowRewardedVideo(RewardedVieoResponse _success, RewardedVieoResponse _failure)
    {
        if (mediationToUse != 0 && Alive(admobAds) && admobAds.isInitialized && admobAds.CanShowRewardedAd())
            admobAds.ShowRewardedAd(_success, _failure);
        else if (mediationToUse == 0 && Alive(maxAds) && maxAds.CanShowRewardedVideo())
            maxAds.ShowRewardedAd(_success, _failure);
        else
            _failure(NotAvailable);
    }

    /// <summary>Ads removed for good (what a purchase of ad removal would call): stored, and both banners taken down.</summary>
    public void OnRemoveAds()
    {
        isAdsRemoved = true;
        Prefs.SetInt(RemoveAdsKey, 1);
        if (Alive(admobAds) && admobAds.isInitialized)
            admobAds.DestroyBanner();
        if (Alive(maxAds) && maxAds.isInitialized)
            maxAds.HideBanner();
    }

    /// <summary>Takes the banner down while a full screen (the office PC) covers the game.</summary>
    public void RemoveBannerAd()
    {
        if (Alive(admobAds) && admobAds.isInitialized)
            admobAds.DestroyBanner();
    }

    /// <summary>Brings the banner back when the full screen closes.</summary>
    public void DisplayBanner()
    {
        if (displayAdmobBanner && Alive(admobAds) && admobAds.isInitialized && !isAdsRemoved)
            admobAds.RequestBanner();
    }

    private bool AdMobReady() => Alive(admobAds) && admobAds.isInitialized && admobAds.CanShowInterstitial();

    private void Shown(Func<bool> _show)
    {
        if (_show())
            interstitialsShown++;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
