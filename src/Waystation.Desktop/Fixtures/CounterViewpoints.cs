using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>The checkout's staged views for <c>--scene</c>, seen through the counter camera with the counter's HUD: units to scan, the cash panel, the card panel.</summary>
public static class CounterViewpoints
{
    public static string Names => string.Join(", ", CounterStaging.Moments.Keys);

    /// <summary>Arranges the staging once the game world is loaded; false for a name that is not one of these.</summary>
    public static bool Open(Kernel kernel, string name)
    {
        if (!CounterStaging.Moments.TryGetValue(name, out var moment))
            return false;
        kernel.Scenes.Loaded += scene =>
        {
            if (scene != SceneIndex.GameWorld)
                return;
            StoreStaging.SaveFullStore();
            new GameObject("Counter staging").AddComponent(new CounterStaging { moment = moment });
        };
        return true;
    }
}
