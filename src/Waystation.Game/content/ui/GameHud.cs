using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The game world's HUD as the scene builds it: the HUD front with its canvas (top bar, centre and
/// lower right, panels), the desktop keys over it, and the world's one-off sound player.
/// </summary>
public static class GameHud
{
    /// <summary>Above the on-screen controls (0), below the settings (50) and the loading screen (100).</summary>
    public const int SortOrder = 10;

    public static UIController Build()
    {
        var go = new GameObject("UIController");
        var hud = go.AddComponent(new UIController { uiButtonSound = MainMenuScene.Click });
        var canvas = UiKit.Canvas("HUD Canvas", SortOrder, go.Transform);
        // A larger text size grows the HUD only as far as what it shows still fits.
        canvas.ContentSize = HudTextFit.Walking;
        go.AddComponent(new HudTextFit { canvas = canvas, hud = hud });
        HudTopBar.Build(canvas.Transform, hud);
        HudCentre.Build(canvas.Transform, hud);
        HudPanels.Build(canvas.Transform, hud);
        go.AddComponent(new HudShortcuts { hud = hud });

        var sound = new GameObject("GamePlaySound");
        sound.AddComponent(new GamePlaySound { gameSound = sound.AddComponent(new AudioSource { Volume = 0.8f }) });
        return hud;
    }
}
