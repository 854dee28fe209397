using System.Text.Json;
using Waystation.Engine.IO;

namespace Waystation.Game.Localisation;

/// <summary>
/// The language table's address in assets/settings.json ("localizationDataUrl"): an https
/// address, a file address or a file name in the assets. Read once by <see cref="LocalizationManager"/>
/// when it starts; a missing file or key gives the empty address (no download, texts as written).
/// </summary>
public static class LocalizationSettings
{
    public const string AddressKey = "localizationDataUrl";

    public static string Address(AssetStore _assets)
    {
        var text = _assets.ReadText(Platform.BuildSettings.FileName);
        if (text == null)
            return "";
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(AddressKey, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
