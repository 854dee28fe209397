using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The supermarket as built: racks in list order, the delivery rack, the checkout and its line, the
/// shoppers' walking points, the store's parking and routes, the entrance door and the mess of the
/// unrenovated store (planks over the door, trash, dust), and the volume that tells when the player is inside.
/// </summary>
public sealed class SupermarketLayout
{
    public required GameObject Root { get; init; }

    public required IReadOnlyList<StoreRackLayout> Racks { get; init; }

    public required DeliveryRackLayout DeliveryRack { get; init; }

    public required CheckoutLayout Checkout { get; init; }

    /// <summary>The store's counter line: slot 0 at the checkout, then the waiting places.</summary>
    public required IReadOnlyList<Transform> CounterLine { get; init; }

    /// <summary>Walking points of the shoppers from the parking through the entrance and along the aisles.</summary>
    public required IReadOnlyList<Transform> ShopperRoute { get; init; }

    public required IReadOnlyList<ParkingPlace> ParkingPlaces { get; init; }

    public required IReadOnlyList<VehicleRoute> Routes { get; init; }

    public required DoorLayout Door { get; init; }

    public required GameObject StoreWoodsContainer { get; init; }

    public required GameObject StoreTrashContainer { get; init; }

    public required GameObject StoreDustContainer { get; init; }

    public required GameObject AreaTrigger { get; init; }

    public required GameObject SpawnedVehicleParent { get; init; }

    public required GameObject SpawnedCustomerParent { get; init; }
}
