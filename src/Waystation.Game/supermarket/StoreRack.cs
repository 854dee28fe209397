using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>
/// One shelf of the supermarket, listed by <see cref="SuperStoreManager.storeRacks"/>: it takes
/// crates of its categories when tapped, remembers which unit stands on each of its places, puts
/// saved units back at load and gives a unit up when its shopper pays.
/// </summary>
public sealed class StoreRack : Behaviour, InteractableObjects
{
    public const string WrongRack = "Can Not Place Item In This Rack";

    public string rackName = "Rack";
    public int rackId;
    public List<CategoryName> placableCategories = [];
    public List<int> placableSubCatIds = [];
    public GameObject? placersContainer;
    public List<RackItemPlacers> rackItemPlacers = [];
    public Transform? rackCustomerPoint;

    /// <summary>One free place per child of the places container, in child order.</summary>
    public void InitializeRack()
    {
        foreach (var place in rackItemPlacers)
            if (Alive(place.placedItemRef))
                Destroy(place.placedItemRef);
        rackItemPlacers.Clear();
        if (placersContainer == null)
            return;
        var container = placersContainer.Transform;
        for (var i = 0; i < container.ChildCount; i++)
            rackItemPlacers.Add(new RackItemPlacers { itemPlacerPoint = container.GetChild(i) });
    }

    public bool Accepts(CategoryName _category, int _subCatId) => placableCategories.Contains(_category) && placableSubCatIds.Contains(_subCatId);

    /// <summary>
    /// Puts a saved unit's model back on its place; true only when it now stands there. A place out
    /// of range, or already holding another unit, leaves the unit off the rack.
    /// </summary>
    public bool SpawnItemToPlace(SuperStoreItems _item)
    {
        if (_item.rackPlaceId < 0 || _item.rackPlaceId >= rackItemPlacers.Count || rackItemPlacers[_item.rackPlaceId].isOccupied)
            return false;
        var data = Alive(GameManager.instance) ? GameManager.instance.GetItem((CategoryName)_item.catId, _item.subCatId, _item.itemId) : null;
        if (data == null)
        {
            Log.Error("Invalid Item Saved!");
            return false;
        }
        var model = Kernel.Current.Templates.Instantiate(data.singleItemPrefab, placersContainer?.Transform);
        if (model == null)
        {
            Log.Error("Non Interactable Mesh Required For " + data.itemName);
            return false;
        }
        var place = rackItemPlacers[_item.rackPlaceId];
        var point = place.itemPlacerPoint!;
        model.Transform.LocalPosition = point.LocalPosition;
        model.Transform.LocalRotation = point.LocalRotation;
        model.Transform.LocalScale = point.LocalScale;
        place.placedItemRef = model;
        place.placedItemProps = _item;
        place.isOccupied = true;
        return true;
    }

    public int GetEmptyPlacerPointIndex()
    {
        for (var i = 0; i < rackItemPlacers.Count; i++)
            if (!rackItemPlacers[i].isOccupied)
                return i;
        return -1;
    }

    public Transform? GetRackItemPlacerPoint(int _index) =>
        _index >= 0 && _index < rackItemPlacers.Count ? rackItemPlacers[_index].itemPlacerPoint : null;

    /// <summary>Stocks one unit on a place: the store's record and its shoppers' pool gain it at once.</summary>
    public void AddItemToRack(int _rackPlacerIndex, GameObject _itemRef, ItemData _item)
    {
        if (_rackPlacerIndex < 0 || _rackPlacerIndex >= rackItemPlacers.Count)
        {
            Log.Error("Invalid Placer index Given");
            return;
        }
        var unit = new SuperStoreItems
        {
            catId = (int)_item.mainCatID,
            subCatId = _item.subCatID,
            itemId = _item.itemID,
            rackId = rackId,
            rackPlaceId = _rackPlacerIndex,
            sellingPrice = _item.itemSellingPrice,
        };
        var place = rackItemPlacers[_rackPlacerIndex];
        place.placedItemRef = _itemRef;
        place.isOccupied = true;
        place.placedItemProps = unit;
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.OnAddItem(unit);
    }

    /// <summary>A paid unit leaves its place and the world.</summary>
    public void RemoveItemFromRack(int _itemPlacerIndex)
    {
        if (_itemPlacerIndex < 0 || _itemPlacerIndex >= rackItemPlacers.Count)
        {
            Log.Error("Invalid Index");
            return;
        }
        var place = rackItemPlacers[_itemPlacerIndex];
        place.isOccupied = false;
        place.placedItemProps = null;
        if (Alive(place.placedItemRef))
            Destroy(place.placedItemRef);
        place.placedItemRef = null;
    }

    /// <summary>Only the rack's name under the crosshair: it lights no outline and changes no button.</summary>
    public void OnHoverItems()
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayHoverObjectName(rackName, true);
    }

    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var carried = controller?.currentPicketItem;
        if (!Alive(carried))
            return;
        var item = carried.GetComponent<ItemPickandPlace>();
        if (item != null && Accepts(item.mainCat, item.SubCatId))
        {
            if (carried.GetComponent<StoreItemDeliveryRack>() is not { } crate)
                return;
            if (crate.IsPlacingProducts())
                Log.Info("Already Placing Items");
            else
                crate.PlaceItemsInRack(GameObject);
            return;
        }
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(WrongRack);
    }

    public void TurnOffOutline() { }
}
