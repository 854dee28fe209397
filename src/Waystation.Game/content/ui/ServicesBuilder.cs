using Waystation.Engine.Objects;
using Waystation.Game.Services;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The service managers made with the main menu and kept for the run (analytics, remote values,
/// attribution, the ads front with its two networks, consent and house-ad screens, the purchase
/// front), built from the settings file; a later menu's copies destroy themselves unbuilt. The
/// menu's own update check is built each time the menu is.
/// </summary>
public static class ServicesBuilder
{
    public static void Build()
    {
        var settings = ServiceSettings.Load();
        if (EngineObject.Alive(FirebaseManager.instance))
        {
            // Coming back to the menu: the kept managers stay; only the update check is the menu's.
            UpdatePanelBuilder.Build(settings);
            return;
        }
        new GameObject("Remoteconfig").AddComponent(new Remoteconfig { settings = settings });
        new GameObject("TenjinManager").AddComponent(new TenjinManager { tenjinKey = settings.attributionKey });
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        BuildAds(settings);
        var store = new GameObject("StoreManager");
        store.AddComponent<RewardSystem>();
        store.AddComponent<StoreManager>();
        UpdatePanelBuilder.Build(settings);
    }

    private static void BuildAds(ServiceSettings _settings)
    {
        var go = new GameObject("AdsMediationManager");
        var screen = go.AddComponent(HouseAdScreenBuilder.Build(go, _settings));
        var consent = new ConsentController();
        consent.dialog = ConsentDialogBuilder.Build(go.Transform, consent);
        go.AddComponent(consent);
        go.AddComponent(new MaxAdsManager { network = _settings.max, sdkKey = _settings.maxSdkKey, screen = screen });
        go.AddComponent(new AdMobController { network = _settings.admob, screen = screen });
        go.AddComponent(new AdsMediationManager { interstitialAdDelay = _settings.interstitialAdDelay, displayAdmobBanner = _settings.displayAdmobBanner });
    }
}
