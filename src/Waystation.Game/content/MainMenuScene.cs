using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Content;

/// <summary>Scene 0: the managers that live for the whole run, and the menu screen.</summary>
public static class MainMenuScene
{
    public static void Build()
    {
        // Kept across scenes; when the menu is entered again, these new copies destroy themselves.
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        new GameObject("AdsMediationManager").AddComponent<AdsMediationManager>();

        new GameObject("MainMenu").AddComponent<MainMenu>();
    }
}
