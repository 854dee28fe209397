using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Player;

/// <summary>
/// Which controls the player plays with, chosen in the settings and kept in the preferences:
/// mouse and keyboard (the default: the cursor is captured for looking and the on-screen
/// joystick stays hidden) or the on-screen controls (joystick, look pad and buttons, with the
/// mouse or a finger; the cursor is never captured). The settings row and the world's controls
/// ask it; the desktop host reads the choice from the input state.
/// </summary>
public static class ControlScheme
{
    public const string PrefKey = "ControlScheme";
    public const string MouseCaption = "Mouse & keyboard", TouchCaption = "On-screen";

    public static bool IsTouch => Prefs.GetInt(PrefKey, 0) == 1;

    public static string Caption => IsTouch ? TouchCaption : MouseCaption;

    /// <summary>Hands the stored choice to the input and to the world's controls.</summary>
    public static void Apply()
    {
        InputState.Current.TouchControls = IsTouch;
        if (EngineObject.Alive(Controlsmanager.instance))
            Controlsmanager.instance.RefreshJoystick();
    }

    /// <summary>The settings row's button: the other scheme, stored at once, its caption on the button.</summary>
    public static void Toggle(UIText? _caption)
    {
        Prefs.SetInt(PrefKey, IsTouch ? 0 : 1);
        Apply();
        if (_caption != null)
            _caption.Text = Caption;
    }
}
