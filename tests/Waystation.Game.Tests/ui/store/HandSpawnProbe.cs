using Waystation.Game.Player;

namespace Waystation.Game.Tests.Ui.Store;

/// <summary>A bought item for the tests: made into the hands it takes itself there, unless told to refuse (as an item does when it cannot be carried now).</summary>
public sealed class HandSpawnProbe : ItemPickandPlace, IRuntimeSpawn
{
    public bool refuse;
    public int spawnCalls;

    public void OnNewSpawnItem()
    {
        spawnCalls++;
        if (!refuse)
            SetObjectToCamAtOnce();
    }
}
