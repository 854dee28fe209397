/*
 * Writes one "store" object through a JSON writer whose enclosing object the caller has already
 * opened. Write puts in the store-wide figures and the door, then passes the same writer on for
 * the leftover pieces, racks, carried crate, cars and shoppers, and ends with the counter. Only
 * live game state is read, and nothing is kept between calls. Lists are written even when empty,
 * while single things such as the door or the crate lose their keys when absent, so a reader must
 * allow for both.
 */
using System.Numerics;
using System.Text.Json;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;
using static Waystation.Desktop.Report.StateReport;

namespace Waystation.Desktop.Report;

/// <summary>
/// The supermarket's part of the state report (<see cref="StateReport"/>): the renovation mess still
/// lying about, the door, every rack with its units, the open flag, the crate in the hands, the cars
/// and shoppers on site and the shopper at the counter.
/// </summary>
internal static class StoreReport
{
    public static void Write(Utf8JsonWriter json)
    {
        // Leaves before anything is opened, so with no live store the "store" key is missing and
        // the JSON stays well formed.
        if (!EngineObject.Alive(SuperStoreManager.instance))
            return;
        var store = SuperStoreManager.instance;
        json.WriteStartObject("store");
        json.WriteBoolean("loaded", store.isDataInitialized);
        json.WriteBoolean("open", store.startSpawning);
        json.WriteBoolean("around", store.isAroundSuperStore);
        json.WriteNumber("units", store.GetSuperItemsCount());
        json.WriteNumber("pool", store.storeItemsList.Count);
        json.WriteNumber("waiting", store.customersInWaiting);
        if (EngineObject.Alive(store.superMarketDoor))
        {
            Point(json, "door", store.superMarketDoor.Transform.Position);
            json.WriteBoolean("doorLocked", store.superMarketDoor.isLock);
            json.WriteBoolean("doorOpen", store.superMarketDoor.isOpen);
        }
        Pieces(json, "planks", store.storeWoodsContainer);
        Pieces(json, "trash", store.storeTrashContainer);
        Pieces(json, "dust", store.storeDustContainer);
        Racks(json, store);
        Crate(json);
        Cars(json, store);
        Shoppers(json, store);
        // The length test guards the index: slot 0 is read only when the queue has slots. This is
        // whoever holds the first slot's reference, looked up separately from the "atCounter"
        // shopper below, so either key can appear without the other.
        if (store.counterQueue.Length > 0 && store.counterQueue[0].queCustomerRef is { } first && EngineObject.Alive(first))
            json.WriteNumber("counterShopper", Id(first));
        // The answer comes from the store's own CustomerAtCounter; on null the key is left out.
        if (store.CustomerAtCounter() is { } paying)
            json.WriteNumber("atCounter", Id(paying.GameObject));
        json.WriteEndObject();
    }

    /// <summary>Each rack: what it takes, the middle of its tappable face, where a shopper stands at it, and its units.</summary>
    private static void Racks(Utf8JsonWriter json, SuperStoreManager _store)
    {
        json.WriteStartArray("racks");
        // Racks that are gone or lack a StoreRack component are skipped, so a position in this
        // array need not match the index in storeRacks. Tell racks apart by "id" or "rackId".
        foreach (var o in _store.storeRacks)
        {
            if (!EngineObject.Alive(o) || o.GetComponent<StoreRack>() is not { } rack)
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(o));
            json.WriteNumber("rackId", rack.rackId);
            json.WriteString("name", rack.rackName);
            // Only the first accepted subcategory is reported, even if the rack takes several; -1
            // stands for an empty list.
            json.WriteNumber("sub", rack.placableSubCatIds.Count > 0 ? rack.placableSubCatIds[0] : -1);
            Point(json, "at", Centre(o));
            // A rack with no customer point has no "stand" key.
            if (rack.rackCustomerPoint != null)
                Point(json, "stand", rack.rackCustomerPoint.Position);
            json.WriteNumber("places", rack.rackItemPlacers.Count);
            // Counts places marked occupied, whether or not the unit has arrived. With 8 places, 5
            // occupied and 2 of those units still more than 0.01 from their points, the report
            // reads places 8, units 5, landed 3. A script can wait for landed to equal units.
            json.WriteNumber("units", rack.rackItemPlacers.Count(p => p.isOccupied));
            // Units resting on their places (not still in flight from a crate).
            json.WriteNumber("landed", rack.rackItemPlacers.Count(p => p.isOccupied && EngineObject.Alive(p.placedItemRef)
                && p.itemPlacerPoint != null && Vector3.Distance(p.placedItemRef.Transform.Position, p.itemPlacerPoint.Position) < 0.01f));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>The crate in the hands: its product and the units still in it.</summary>
    private static void Crate(Utf8JsonWriter json)
    {
        // The carried thing counts as a crate only if it has a StoreItemDeliveryRack component.
        // With empty hands, or anything else in them, no "crate" key is written.
        if (!EngineObject.Alive(GameController.instance) || GameController.instance.currentPicketItem is not { } carried
            || !EngineObject.Alive(carried) || carried.GetComponent<StoreItemDeliveryRack>() is not { } crate)
            return;
        json.WriteStartObject("crate");
        json.WriteString("item", crate.itemName);
        json.WriteNumber("sub", crate.SubCatId);
        json.WriteNumber("unitsLeft", crate.UnitsLeft());
        json.WriteBoolean("placing", crate.IsPlacingProducts());
        json.WriteEndObject();
    }

    private static void Cars(Utf8JsonWriter json, SuperStoreManager _store)
    {
        json.WriteStartArray("cars");
        // A null parent gives an empty array, as it does for the shoppers below.
        foreach (var child in _store.spawnedVehicleParent?.Transform.Children ?? [])
        {
            // Destroyed children can still be in the list, so that is tested before the component
            // is looked up; children that aren't store vehicles are passed over.
            if (child.GameObject.IsDestroyed || child.GameObject.GetComponent<SuperStoreVehicle>() is not { } car)
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(child.GameObject));
            json.WriteString("status", car.vehicleStatus.ToString());
            json.WriteNumber("parking", car.parkingIndex);
            Point(json, "at", child.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Lists each live child of the customer parent that has a SuperStoreCustomer component,
    /// wherever it is in its visit; "status" tells the stages apart.
    /// </summary>
    private static void Shoppers(Utf8JsonWriter json, SuperStoreManager _store)
    {
        json.WriteStartArray("shoppers");
        foreach (var child in _store.spawnedCustomerParent?.Transform.Children ?? [])
        {
            if (child.GameObject.IsDestroyed || child.GameObject.GetComponent<SuperStoreCustomer>() is not { } shopper)
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(child.GameObject));
            json.WriteString("status", shopper.customerStatus.ToString());
            Point(json, "at", child.Position);
            json.WriteNumber("queueIndex", shopper.queueIndex);
            json.WriteNumber("wish", shopper.customerWishList.Count);
            // A negative traverse count is raised to 0, so -1 reads as nothing fetched, while 2
            // stays 2.
            json.WriteNumber("fetched", Math.Max(0, shopper.rackTraverseCount));
            json.WriteBoolean("paid", shopper.HasPaid);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
