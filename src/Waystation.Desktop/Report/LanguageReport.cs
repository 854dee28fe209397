using System.Text.Json;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Localisation;

namespace Waystation.Desktop.Report;

/// <summary>
/// The state report's "language": the selected language, whether it is written right to left,
/// whether a switch is still running, the settings' language list where it is drawn, and the
/// captions of the buttons on screen as they are drawn (translated and shaped), for a script that
/// switches the language through the window.
/// </summary>
public static class LanguageReport
{
    public static void Write(Utf8JsonWriter json)
    {
        if (!EngineObject.Alive(LocalizationManager.instance))
            return;
        var localization = LocalizationManager.instance;
        json.WriteStartObject("language");
        json.WriteNumber("index", localization.curSelectedLanguage);
        json.WriteString("name", localization.curSelectedLanguage < localization.languages.Count ? localization.languages[localization.curSelectedLanguage] : "");
        json.WriteBoolean("rtl", localization.IsArabicStyleLanguage());
        json.WriteBoolean("updating", localization.IsUpdatingTexts);
        if (EngineObject.Alive(GameManager.instance) && GameManager.instance.availableLanguages is { } list && list.GameObject.ActiveInHierarchy)
        {
            var rect = list.RectTransform.LastRect.Scaled(list.RectTransform.LastScale);
            json.WriteStartObject("list");
            json.WriteNumber("x", rect.Center.X);
            json.WriteNumber("y", rect.Center.Y);
            json.WriteBoolean("open", list.IsExpanded);
            json.WriteEndObject();
        }
        var localizer = Kernel.Current.Get<UISystem>()?.Localizer;
        json.WriteStartArray("shown");
        foreach (var o in Kernel.Current.World.Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<UIButton>() != null && o.GetComponentInChildren<UIText>() is { Text.Length: > 0 } caption)
                json.WriteStringValue(caption.ShownText(localizer));
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
