using Waystation.Engine.Objects;

namespace Waystation.Game.Supermarket;

/// <summary>One place on a store rack, built by <see cref="StoreRack.InitializeRack"/>: its point, and the unit standing there with its model.</summary>
public sealed class RackItemPlacers
{
    public Transform? itemPlacerPoint;
    public bool isOccupied;
    public SuperStoreItems? placedItemProps;
    public GameObject? placedItemRef;
}
