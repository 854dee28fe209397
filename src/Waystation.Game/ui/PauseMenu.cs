using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Ui;

/// <summary>
/// The pause panel's buttons, run for <see cref="UIController"/>: pausing stops everything that runs
/// on game time (the day clock, the instruction timer), resuming is a natural break for an
/// interstitial, home goes back to the main menu as the world saves on closing.
/// </summary>
internal static class PauseMenu
{
    public static void Pause(UIController _hud)
    {
        _hud.ClickSound();
        _hud.pausePanel?.SetActive(true);
        Time.TimeScale = 0f;
        _hud.Analytics("OnPausePrs");
    }

    public static void Resume(UIController _hud)
    {
        _hud.ClickSound();
        _hud.pausePanel?.SetActive(false);
        Time.TimeScale = 1f;
        GameManager.NaturalBreakInterstitial();
        _hud.Analytics("OnResumePrs");
    }

    public static void Home(UIController _hud)
    {
        Time.TimeScale = 1f;
        // The rooms, the station and the store save themselves as the world closes.
        _hud.ClickSound();
        // The settings panel outlives the world; it must not greet the player in the menu.
        if (EngineObject.Alive(GameManager.instance) && GameManager.instance.isSettingsShown)
            GameManager.instance.SettingPanel?.SetActive(false);
        InputState.Current.RequestCursorCapture(false);
        Kernel.Current.Scenes.LoadScene(SceneIndex.MainMenu);
        _hud.Analytics("OnHomePrs");
    }

    public static void Settings(UIController _hud)
    {
        _hud.ClickSound();
        if (EngineObject.Alive(GameManager.instance))
            GameManager.instance.OnPressSettings();
    }
}
