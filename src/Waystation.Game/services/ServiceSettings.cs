using System.Text.Json;
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Game.Services;

/// <summary>
/// The services' part of assets/settings.json ("services"): the two house-ad networks, the ad
/// network's SDK key, the attribution key, the gap between interstitials, the banner switch, how
/// long the house screens stay, the addresses of the remote values, of the game's store page and
/// of the connectivity probe. Read once by the ads front and the remote configuration; keys are never written to a log.
/// </summary>
public sealed record ServiceSettings
{
    public const string Section = "services";

    /// <summary>The ad SDK key is 86 letters, digits and underscores; anything else is not used.</summary>
    public const int SdkKeyLength = 86;

    public HouseAdNetworkSettings max { get; init; } = HouseAdNetworkSettings.None;
    public HouseAdNetworkSettings admob { get; init; } = HouseAdNetworkSettings.None;
    public string maxSdkKey { get; init; } = "";
    public string attributionKey { get; init; } = "";
    public float interstitialAdDelay { get; init; } = 30f;
    public bool displayAdmobBanner { get; init; }
    public float interstitialCloseDelaySeconds { get; init; } = 3f;
    public float rewardedVideoSeconds { get; init; } = 15f;
    public string remoteConfigAddress { get; init; } = "";
    public string storePageUrl { get; init; } = "";
    public string connectivityProbeUrl { get; init; } = "";
    /// <summary>The remote keys of the update check's three texts (settings of the build; without them the check never shows).</summary>
    public string requiredVersionKey { get; init; } = "";
    public string latestVersionKey { get; init; } = "";
    public string updatePanelMessageKey { get; init; } = "";

    public static readonly ServiceSettings Empty = new();

    /// <summary>Whether the SDK key has the shape the network accepts.</summary>
    public bool HasValidSdkKey => maxSdkKey.Length == SdkKeyLength && maxSdkKey.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    public static ServiceSettings Load() => Load(Kernel.Current.Assets);

    /// <summary>The section, or the defaults (no ads filled, no remote address) with one warning when it is missing or broken.</summary>
    public static ServiceSettings Load(AssetStore _assets)
    {
        var text = _assets.ReadText(Platform.BuildSettings.FileName);
        if (text == null)
            return Missing("no settings file");
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(Section, out var s) || s.ValueKind != JsonValueKind.Object)
                return Missing("no \"" + Section + "\" section");
            return new ServiceSettings
            {
                max = Network(s, "max"),
                admob = Network(s, "admob"),
                maxSdkKey = Text(s, "maxSdkKey"),
                attributionKey = Text(s, "attributionKey"),
                interstitialAdDelay = Math.Clamp(Number(s, "interstitialAdDelay", 30f), 0f, 3600f),
                displayAdmobBanner = s.TryGetProperty("displayAdmobBanner", out var b) && b.ValueKind == JsonValueKind.True,
                interstitialCloseDelaySeconds = Math.Clamp(Number(s, "interstitialCloseDelaySeconds", 3f), 0f, 30f),
                rewardedVideoSeconds = Math.Clamp(Number(s, "rewardedVideoSeconds", 15f), 1f, 120f),
                remoteConfigAddress = Text(s, "remoteConfigAddress"),
                storePageUrl = Text(s, "storePageUrl"),
                connectivityProbeUrl = Text(s, "connectivityProbeUrl"),
                requiredVersionKey = Text(s, "requiredVersionKey"),
                latestVersionKey = Text(s, "latestVersionKey"),
                updatePanelMessageKey = Text(s, "updatePanelMessageKey"),
            };
        }
        catch (JsonException)
        {
            return Missing("the settings file could not be read");
        }
    }

    private static ServiceSettings Missing(string _why)
    {
        Log.Warning("Service settings: " + _why + "; no house ads are filled and no remote values are fetched");
        return Empty;
    }

    private static HouseAdNetworkSettings Network(JsonElement _section, string _name)
    {
        if (!_section.TryGetProperty(_name, out var n) || n.ValueKind != JsonValueKind.Object)
            return HouseAdNetworkSettings.None;
        return new HouseAdNetworkSettings(Text(n, "interstitialUnitId"), Text(n, "rewardedUnitId"), Text(n, "bannerUnitId"), Text(n, "rewardedInterstitialUnitId"),
            Number(n, "loadLatencySeconds", 0f), Number(n, "fillRate", 1f)).Clamped();
    }

    private static string Text(JsonElement _object, string _name, string _default = "") =>
        _object.TryGetProperty(_name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? _default : _default;

    private static float Number(JsonElement _object, string _name, float _default) =>
        _object.TryGetProperty(_name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : _default;
}
