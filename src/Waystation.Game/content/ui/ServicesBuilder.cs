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
        BuildConnectivity(settings);
        var store = new GameObject("StoreManager");
        store.AddComponent<RewardSystem>();
        store.AddComponent<StoreManager>();
        UpdatePanelBuilder.Build(settings);
    }

    /// <summary>The connectivity watch with its overlay: a dimmed window with a card saying the connection is missing.</summary>
    private static void BuildConnectivity(ServiceSettings _settings)
    {
        var go = new GameObject("InternetConnectivity");
        var canvas = UiKit.Canvas("No Internet Canvas", 150, go.Transform);
        var overlay = UiKit.Blocker(canvas.Transform, "No Internet", UiKit.Dim);
        var card = UiKit.Centred(UiKit.Panel(overlay.Transform, "Card", new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(820f, 240f), UiKit.Red, UiKit.CardSolid));
        UiKit.Label(card.Transform, "Title", "No internet connection", UiKit.Heading, UiKit.Text, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(48f, 40f), new System.Numerics.Vector2(720f, 70f));
        UiKit.Label(card.Transform, "Text", "Checking again every ten seconds\u2026", UiKit.Body, UiKit.Muted, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(48f, 130f), new System.Numerics.Vector2(720f, 60f));
        go.AddComponent(new InternetConnectivity { probeUrl = _settings.connectivityProbeUrl, overlay = overlay.GameObject });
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
