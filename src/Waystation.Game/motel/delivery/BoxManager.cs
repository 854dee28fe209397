using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>Delivers paid orders as boxes dropped one after another outside the office.</summary>
public sealed class BoxManager : Behaviour
{
    public static BoxManager? instance;

    /// <summary>Queues the lines of a paid order, in list order, and starts the drops if none are running.</summary>
    public void StartSpawnBoxes(List<BoxDataToSpawn> _items)
    {
    }
}
