using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Makes the supermarket work from the site plan: the store manager with its shopper and car models,
/// the store's two routes, six parking places and counter line, the racks in list order (their order
/// is the rack id kept in the save), the door and the renovation mess. Called by the game world's scene.
/// </summary>
public static class StoreWiring
{
    /// <summary>Mean seconds between two shopper cars.</summary>
    public const float SpawnDelay = 20f;

    public static SuperStoreManager Build(SiteMap _site)
    {
        var (shoppers, cars) = StoreTemplates.Register(Kernel.Current.Templates);
        GuestWiring.EnsureAgentTypes();
        var store = _site.Supermarket;
        var racks = new List<GameObject>();
        foreach (var layout in store.Racks)
            racks.Add(Rack(layout).GameObject);
        // Opened crates are kept across a quit; one meant for busy hands lies on the office's delivery pad.
        new GameObject("StoreCrateKeeper").AddComponent(new StoreCrateKeeper { fallbackSpot = _site.Office.BoxDeliverySpot });
        return new GameObject("SuperStoreManager").AddComponent(new SuperStoreManager
        {
            appproxCustomerSpawnDelay = SpawnDelay,
            spawnedVehicleParent = store.SpawnedVehicleParent,
            spawnedCustomerParent = store.SpawnedCustomerParent,
            storeWoodsContainer = store.StoreWoodsContainer,
            storeTrashContainer = store.StoreTrashContainer,
            storeDustContainer = store.StoreDustContainer,
            superMarketDoor = store.Door.Door.GetComponent<DoorOpen>(),
            availableCustomers = shoppers,
            availableCars = cars,
            vehicleRoutePoints = [.. store.Routes.Select(r => new VehicleEnteringRoute { routePoints = [.. r.Points] })],
            parkingPoints = [.. store.ParkingPlaces.Select(p => new VehicleParkingPoint
            {
                parkingPoint = p.ParkingPoint, parkingReversePoint = p.ReversePoint, parkingReachPoints = p.ReachPoints,
            })],
            counterQueue = [.. store.CounterLine.Select(t => new CounterPoint { queuePoint = t })],
            storeRacks = racks,
        });
    }

    private static StoreRack Rack(StoreRackLayout _layout)
    {
        var rack = _layout.Rack.AddComponent(new StoreRack
        {
            rackName = _layout.RackName,
            rackId = _layout.RackId,
            placableCategories = [_layout.Category],
            placableSubCatIds = [_layout.SubCatId],
            placersContainer = _layout.PlacersContainer,
            rackCustomerPoint = _layout.RackCustomerPoint,
        });
        _layout.Rack.AddComponent(new ShelfPriceTags { rack = rack, tags = _layout.PriceTags });
        return rack;
    }
}
