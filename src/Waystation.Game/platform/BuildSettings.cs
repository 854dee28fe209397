using System.Text.Json;
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Game.Platform;

/// <summary>
/// The build's settings shipped in assets/settings.json: the version shown in the settings panel
/// and the web addresses of the privacy policy and of the cross-promotion. Read by the game manager
/// and the menu at start; a missing or broken file gives empty values and one warning.
/// </summary>
public sealed record BuildSettings(string version, string privacyPolicyUrl, string crossPromotionUrl)
{
    public const string FileName = "settings.json";

    public static readonly BuildSettings Empty = new("", "", "");

    /// <summary>The running game's settings.</summary>
    public static BuildSettings Load() => Load(Kernel.Current.Assets);

    public static BuildSettings Load(AssetStore _assets)
    {
        var text = _assets.ReadText(FileName);
        if (text == null)
        {
            Log.Warning("No " + FileName + " in the assets; version and web links are empty");
            return Empty;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return new BuildSettings(Read(root, "version"), Read(root, "privacyPolicyUrl"), Read(root, "crossPromotionUrl"));
        }
        catch (JsonException)
        {
            Log.Warning(FileName + " could not be read; version and web links are empty");
            return Empty;
        }
    }

    private static string Read(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}
