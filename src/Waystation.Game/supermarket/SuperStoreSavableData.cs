namespace Waystation.Game.Supermarket;

/// <summary>The saved supermarket record ("_SuperSoreData"): open flag, cleaning counters and every stocked unit; loaded by the store manager at start, saved on pause, quit and close.</summary>
public class SuperStoreSavableData
{
    public bool openStatus;
    public int trashPickedCounter;
    public int dustRemovedCounter;
    public int doorWoodsRemovedCounter;

    /// <summary>Every unit standing on a rack, in the order placed.</summary>
    public List<SuperStoreItems> placedItems = [];

    /// <summary>Always written empty; nothing fills or reads it.</summary>
    public List<StoreRacksData> placedRacks = [];
}
