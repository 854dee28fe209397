using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>
/// The store's load routine for <see cref="SuperStoreManager"/>, spread over frames: the record (or
/// a new one), every rack's places, every saved unit back on its place, and the planks, trash and
/// dust the player has not cleared yet. Only units that really stand on a rack may be asked for.
/// </summary>
internal static class StoreLoad
{
    public static IEnumerator Run(SuperStoreManager _store)
    {
        var data = SerializationManager.Load<SuperStoreSavableData>(SuperStoreManager.SaveKey) ?? new SuperStoreSavableData();
        // A damaged record may carry no list at all; the store always works on lists.
        data.placedItems ??= [];
        data.placedRacks ??= [];
        _store.storeData = data;
        _store.storeItemsList = [];
        for (var r = 0; r < _store.storeRacks.Count; r++)
        {
            _store.storeRacks[r].GetComponent<StoreRack>()?.InitializeRack();
            if (r % 2 == 1)
                yield return null;
        }
        for (var i = 0; i < data.placedItems.Count; i++)
        {
            var unit = data.placedItems[i];
            var rack = unit.rackId >= 0 && unit.rackId < _store.storeRacks.Count ? _store.storeRacks[unit.rackId].GetComponent<StoreRack>() : null;
            if (rack != null && unit.rackPlaceId >= 0 && rack.SpawnItemToPlace(unit))
                _store.storeItemsList.Add(unit);
            else
                Log.Warning($"Saved store unit {unit.catId}/{unit.subCatId}/{unit.itemId} on rack {unit.rackId} place {unit.rackPlaceId} could not be put back; no shopper will ask for it");
            if (i % 10 == 9)
                yield return null;
        }
        ShowFrom(_store.storeWoodsContainer, data.doorWoodsRemovedCounter);
        ShowFrom(_store.storeTrashContainer, data.trashPickedCounter);
        ShowFrom(_store.storeDustContainer, data.dustRemovedCounter);
        if (_store.superMarketDoor != null)
            _store.superMarketDoor.isLock = data.doorWoodsRemovedCounter < StoreProgressHint.Count(_store.storeWoodsContainer);
        _store.removableTrashCount = StoreProgressHint.Count(_store.storeTrashContainer);
        yield return null;
        _store.isDataInitialized = true;
    }

    /// <summary>The first <paramref name="_cleared"/> children are hidden, the rest shown.</summary>
    private static void ShowFrom(GameObject? _container, int _cleared)
    {
        if (_container == null)
            return;
        var children = _container.Transform;
        for (var i = 0; i < children.ChildCount; i++)
            children.GetChild(i).GameObject.SetActive(i >= _cleared);
    }
}
