using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Site;
using Waystation.Game.Motel;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Makes the motel's guests come: the guest manager with its models, the two access routes, the six
/// parking places in front of the rooms and the reception line, all from the site plan, and the
/// reception area behind the counter. Called by the game world's scene once the site is built.
/// </summary>
public static class GuestWiring
{
    /// <summary>Mean seconds between two guests' cars.</summary>
    public const float SpawnDelay = 25f;

    public static CustomerManager Build(SiteMap _site)
    {
        var (guests, cars) = GuestTemplates.Register(Kernel.Current.Templates);
        EnsureAgentTypes();
        var motel = _site.Motel;
        var manager = new GameObject("CustomerManager").AddComponent(new CustomerManager
        {
            appproxCustomerSpawnDelay = SpawnDelay,
            spawnedVehicleParent = motel.SpawnedVehicleParent,
            spawnedCustomerParent = motel.SpawnedCustomerParent,
            availableCustomers = guests,
            availableCars = cars,
            vehicleRoutePoints = [.. motel.Routes.Select(r => new VehicleEnteringRoute { routePoints = [.. r.Points] })],
            parkingPoints = [.. motel.ParkingPlaces.Select(p => new VehicleParkingPoint
            {
                parkingPoint = p.ParkingPoint, parkingReversePoint = p.ReversePoint, parkingReachPoints = p.ReachPoints,
            })],
            counterQueue = [.. _site.Office.ReceptionLine.Select(t => new CounterPoint { queuePoint = t })],
        });
        manager.GameObject.AddComponent<GuestWatchdog>();
        _site.Office.CounterTrigger.AddComponent<CounterTrigger>();
        return manager;
    }

    /// <summary>Guests choose their floor by the navigation settings' index: 0 walks the ground floor, 1 also reaches the top floor.</summary>
    public static void EnsureAgentTypes()
    {
        if (NavigationWorld.Current is { } nav && nav.GetSettingsCount() == 0)
            nav.SetAgentTypes(Site.SiteNavigation.AgentTypes);
    }
}
