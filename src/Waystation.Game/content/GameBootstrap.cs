using Waystation.Engine.Navigation;
using Waystation.Engine.Core;
using Waystation.Engine.Physics;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Content;

/// <summary>
/// The composition root shared by the desktop and the tests: installs the UI and physics systems,
/// registers the game's scenes on a kernel and opens the main menu, as the app does at start.
/// </summary>
public static class GameBootstrap
{
    public static void Register(Kernel kernel)
    {
        // The UI goes first so its input pass runs before the game's own updates every frame.
        if (kernel.Get<UISystem>() == null)
            UISystem.Install(kernel);
        if (kernel.Get<PhysicsWorld>() == null)
            PhysicsWorld.Install(kernel);
        NavigationWorld.Install(kernel);
        kernel.Scenes.Register(SceneIndex.MainMenu, "Main Menu", MainMenuScene.Build);
        kernel.Scenes.Register(SceneIndex.GameWorld, "Game World", GameWorldScene.Build);
    }

    /// <summary>Registers the scenes and asks for the main menu; it is built at the start of the next frame.</summary>
    public static void Start(Kernel kernel)
    {
        Register(kernel);
        // Without its assets the game still opens, with an empty store and no sounds; say once where it looked.
        if (!kernel.Files.FileExists(Path.Combine(kernel.Assets.Root, ItemCatalogue.CategoriesFile)))
            kernel.Log.Error($"Assets not found: {kernel.Assets.Root} holds no {ItemCatalogue.CategoriesFile}; the store will be empty until the game's assets folder is back");
        kernel.Scenes.LoadScene(SceneIndex.MainMenu);
    }
}
