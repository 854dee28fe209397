using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>The motel as built: its rooms in list order (ground floor west to east, then the top floor), its parking places, the guests' access routes and the parents for guests and their cars.</summary>
public sealed class MotelLayout
{
    public required GameObject Root { get; init; }

    public required IReadOnlyList<RoomLayout> Rooms { get; init; }

    /// <summary>Parking places in front of the rooms, west to east; a guest's saved parking index points into this list.</summary>
    public required IReadOnlyList<ParkingPlace> ParkingPlaces { get; init; }

    /// <summary>Access routes from the road: one arriving from the east, one from the west.</summary>
    public required IReadOnlyList<VehicleRoute> Routes { get; init; }

    public required GameObject SpawnedVehicleParent { get; init; }

    public required GameObject SpawnedCustomerParent { get; init; }
}
