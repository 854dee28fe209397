using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>The saved supermarket record ("_SuperSoreData"): open flag, cleaning counters and every stocked unit; loaded by the store manager at start, saved on pause, quit and close.</summary>
public class SuperStoreSavableData : IRangeChecked
{
    public bool openStatus;
    public int trashPickedCounter;
    public int dustRemovedCounter;
    public int doorWoodsRemovedCounter;

    /// <summary>Every unit standing on a rack, in the order placed.</summary>
    public List<SuperStoreItems> placedItems = [];

    /// <summary>Always written empty; nothing fills or reads it.</summary>
    public List<StoreRacksData> placedRacks = [];

    /// <summary>
    /// Negative counters would show pieces the player cleared long ago and count the door as boarded
    /// for good; they start again from zero. Units with a rack or place out of range stay in the
    /// record untouched: the load leaves them off the racks and out of the shoppers' pool.
    /// </summary>
    public void KeepInRange(List<string> _fixedMembers)
    {
        trashPickedCounter = RangeRules.Within(trashPickedCounter, 0, int.MaxValue, nameof(trashPickedCounter), _fixedMembers);
        dustRemovedCounter = RangeRules.Within(dustRemovedCounter, 0, int.MaxValue, nameof(dustRemovedCounter), _fixedMembers);
        doorWoodsRemovedCounter = RangeRules.Within(doorWoodsRemovedCounter, 0, int.MaxValue, nameof(doorWoodsRemovedCounter), _fixedMembers);
        if (placedItems != null && placedItems.RemoveAll(u => u == null) > 0)
            _fixedMembers.Add(nameof(placedItems));
        if (placedItems == null)
        {
            placedItems = [];
            _fixedMembers.Add(nameof(placedItems));
        }
        foreach (var unit in placedItems)
            if (!float.IsFinite(unit.sellingPrice) || unit.sellingPrice < 0f)
            {
                unit.sellingPrice = 0f;
                _fixedMembers.Add(nameof(SuperStoreItems.sellingPrice));
            }
    }
}
