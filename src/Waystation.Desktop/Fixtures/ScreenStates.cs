using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "screen:NAME": the game started as usual and brought to one of its screens for a look — the
/// settings panel over the menu (on its general, controls or display page), the loading screen, the HUD aimed at the crate with an instruction
/// up, the HUD while carrying, the pause panel, the office PC's home page and its store with a
/// line in the cart, the store's wall paints (two rows of tiles) with every paint in a cart too long
/// for its list, a click with empty hands at a stain a step beyond the hand's reach, each of the four tools in the hand in the trashed room, a bought double bed carried into a painted room with its marker glowing, a
/// delivered box in the hands with its open button, the PC's ledger page over a played week, the
/// consent question of a first launch, a house interstitial with its close button up and a rewarded
/// video counting down — by pressing what a player would press.
/// </summary>
public static class ScreenStates
{
    public const string Prefix = "screen:";

    /// <summary>Each state and whether it is reached in the game world.</summary>
    public static readonly IReadOnlyList<(string Name, bool InWorld)> All =
        [("settings", false), ("settings-controls", false), ("settings-display", false), ("loading", false), ("hud", true), ("carry", true), ("pause", true), ("pc", true), ("store", true), ("store-paint", true), ("placing", true), ("tool-hint", true), ("tool-mop", true), ("tool-dustbin", true), ("tool-hammer", true), ("tool-brush", true), ("box", true), ("ledger", true), ("consent", false), ("interstitial", false), ("rewarded", false)];

    public static string Names => string.Join(", ", All.Select(s => Prefix + s.Name));

    /// <summary>Arranges for the state to be reached once its scene is up; false for an unknown name.</summary>
    public static bool Open(Kernel kernel, string name, out bool enterWorld)
    {
        var index = All.ToList().FindIndex(s => Prefix + s.Name == name);
        enterWorld = index >= 0 && All[index].InWorld;
        if (index < 0)
            return false;
        var state = All[index].Name;
        kernel.Scenes.Loaded += scene =>
        {
            if (state == "ledger" && scene == Game.Core.SceneIndex.MainMenu)
                LedgerStaging.SavePlayedWeek();
            if (state == "placing" && scene == Game.Core.SceneIndex.GameWorld)
                WorldStagings.PaintedRoom(ScreenStateDirector.PlacingRoom);
            new GameObject("Screen state " + state).AddComponent(new ScreenStateDirector { state = state, scene = scene });
        };
        return true;
    }
}
