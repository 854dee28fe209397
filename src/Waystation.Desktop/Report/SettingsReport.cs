using System.Text.Json;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Desktop.Report;

/// <summary>
/// The settings part of the state report: the use key as bound, head bob, the text size's scale as
/// drawn, the controls page's answer line, and how far the walking sway has the view off its rest.
/// </summary>
public static class SettingsReport
{
    public static void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject("settings");
        json.WriteString("useKey", KeyBindings.Label(ControlAction.Use));
        json.WriteBoolean("headBob", DisplaySettings.HeadBob);
        json.WriteNumber("textScale", Kernel.Current.Get<UISystem>()?.TextScale ?? 1f);
        json.WriteString("message", EngineObject.Alive(ControlsPage.instance) ? ControlsPage.instance.message?.Text ?? "" : "");
        var head = EngineObject.Alive(GameController.instance) ? GameController.instance.toolParent?.Transform.Parent : null;
        if (head?.GameObject.GetComponent<ViewSway>() is { } sway)
            json.WriteNumber("sway", sway.Offset.Length());
        json.WriteEndObject();
    }
}
