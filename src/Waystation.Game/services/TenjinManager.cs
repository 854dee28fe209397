using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// The attribution layer: it "connects" at start and when the app comes back from the background,
/// and notes ad impressions of the two networks; every line goes to the analytics log. Its key is
/// a setting that is never written out. Made with the main menu and kept for the run.
/// </summary>
public sealed class TenjinManager : Behaviour
{
    public static TenjinManager? instance;

    /// <summary>The attribution key from the settings; set by the builder, never logged.</summary>
    public string tenjinKey = "";

    public int connections;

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

    protected override void Start() => TenjinConnect();

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause)
            TenjinConnect();
    }

    public void TenjinConnect()
    {
        connections++;
        Line("connect", tenjinKey.Length > 0 ? "store: desktop" : "store: desktop, no key");
    }

    public void SubscibeApplovinImpressions() => Impression("MAX house", "all units");

    public void SubscribeAdmobInterstitialImppression(string _network, string _unitId) => Impression(_network, _unitId);

    public void SubscribeAdmobRewardedVideoImpression(string _network, string _unitId) => Impression(_network, _unitId);

    public void SubscribeAdmobBannerImpression(string _network, string _unitId) => Impression(_network, _unitId);

    public void CallTenjinEvent(string _eventName) => Line("event", _eventName);

    /// <summary>A purchase report; nothing in this build buys anything, so nothing calls it.</summary>
    public void OnAndroidPurcahaseTransaction(string _productId, string _currencyCode, int _quantity, double _unitPrice) =>
        Line("purchase", _productId + " x" + _quantity + " " + _unitPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + _currencyCode);

    private void Impression(string _network, string _unitId)
    {
        // Connected again before each subscription, as the attribution service wants; only the start and resume connections are written down.
        connections++;
        // Impressions are only noted for a player who accepted the consent dialog.
        if (Alive(AdsMediationManager.instance) && AdsMediationManager.instance.consentController?.Status == ConsentStatus.Obtained)
            Line("impressions", _network + " " + _unitId);
    }

    private static void Line(string _what, string _detail)
    {
        if (Alive(FirebaseManager.instance))
            FirebaseManager.instance.AttributionLine(_what, _detail);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
