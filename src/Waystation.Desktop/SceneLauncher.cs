using Waystation.Desktop.Fixtures;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// What a window run opens, for the window host and the bench alike: the game at its main menu, a
/// world viewpoint or screen state (the game started and the world entered as a player would), or
/// a small fixture scene.
/// </summary>
public static class SceneLauncher
{
    /// <summary>
    /// Opens <paramref name="name"/> (the game's main menu when null); <paramref name="enterWorld"/>
    /// says whether play is to be pressed once the menu is ready. False, with the names printed,
    /// for an unknown name.
    /// </summary>
    public static bool Open(Kernel kernel, string? name, ref bool enterWorld)
    {
        if (name == null)
        {
            GameBootstrap.Start(kernel);
            return true;
        }
        if (WorldViewpoints.Open(kernel, name) || StationViewpoints.Open(kernel, name) || CounterViewpoints.Open(kernel, name))
        {
            GameBootstrap.Start(kernel);
            enterWorld = true;
            return true;
        }
        if (ScreenStates.Open(kernel, name, out var inWorld))
        {
            GameBootstrap.Start(kernel);
            enterWorld = inWorld;
            return true;
        }
        if (FixtureTable.Open(kernel, name))
            return true;
        Console.Error.WriteLine($"Waystation: no scene named \"{name}\"; try one of: {FixtureTable.Names}, {WorldViewpoints.Names}, {ScreenStates.Names}, {StationViewpoints.Names}, {CounterViewpoints.Names}");
        return false;
    }

    /// <summary>The main menu is up with the wallet loaded: the play button can be pressed.</summary>
    public static bool IsMenuReady() =>
        EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded && EngineObject.Alive(MainMenu.instance);
}
