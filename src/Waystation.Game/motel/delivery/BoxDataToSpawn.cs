using Waystation.Game.Core;

namespace Waystation.Game.Motel;

/// <summary>One line of a paid order: the catalogue item and how many units; one box comes per unit.</summary>
public sealed class BoxDataToSpawn
{
    public ItemData? item;
    public int count;
}
