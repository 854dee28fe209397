using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Ui;
using Waystation.Game.Core;
using Waystation.Game.Localisation;

namespace Waystation.Game.Content;

/// <summary>Scene 0: the managers that live for the whole run (with the settings panel and the loading screen), and the menu screen.</summary>
public static class MainMenuScene
{
    public static readonly AudioClip Click = new("click", 0.08f);
    public static readonly AudioClip Music = new("music", 32f);

    public static void Build()
    {
        // Kept across scenes; when the menu is entered again, these new copies destroy themselves.
        BuildGameManager();
        BuildSoundController();
        new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
        ServicesBuilder.Build();

        MainMenuScreenBuilder.Build(Click);
    }

    private static void BuildGameManager()
    {
        var go = new GameObject("GameManager");
        // The panels hang under the manager so they live and die with it; a copy made by a later
        // menu destroys itself at once, so its panels are not built at all.
        if (EngineObject.Alive(GameManager.instance))
        {
            go.AddComponent<GameManager>();
            return;
        }
        var manager = new GameManager { uiButtonSound = Click };
        SettingsPanelBuilder.Build(go, manager);
        LoadingScreenBuilder.Build(go, manager);
        go.AddComponent(manager);
    }

    private static void BuildSoundController()
    {
        var go = new GameObject("SoundController");
        var music = go.AddComponent(new AudioSource { Clip = Music, Loop = true, Volume = 0.35f });
        var effects = go.AddComponent(new AudioSource { Volume = 0.8f });
        go.AddComponent(new SoundController { bgMusicPlayer = music, interactionSoundPlayer = effects });
    }
}
