using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// How a thing the player can carry or tap looks under the crosshair: its hover name with the
/// interact button on the HUD, and its outline lit. The crosshair leaving it switches the outline off.
/// </summary>
internal static class HoverLook
{
    /// <summary>The hover name with its panel, the interact button (icon <paramref name="_icon"/>), then the outline.</summary>
    public static void Show(Behaviour _target, string _name, int _icon = 0)
    {
        if (EngineObject.Alive(UIController.instance))
        {
            UIController.instance.DisplayHoverObjectName(_name, true);
            UIController.instance.OnChangeInteraction(_icon, true);
        }
        SetOutline(_target, true);
    }

    /// <summary>Lights or darkens the target's outline, when it has one.</summary>
    public static void SetOutline(Behaviour _target, bool _on)
    {
        if (_target.GetComponent<Outline>() is { } outline)
            outline.Enabled = _on;
    }
}
