using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// One parking place, set up with the scene and shared by the motel's and the store's cars: where a
/// car stands, where it backs out to, and (the store's places) the approach points it drives first.
/// The manager that owns the list claims and frees it; its position in that list is kept in room saves.
/// </summary>
public sealed class VehicleParkingPoint
{
    public bool isOccupied;

    /// <summary>Node whose children are extra approach waypoints, in order; only the store's cars use them.</summary>
    public GameObject? parkingReachPoints;

    public Transform? parkingPoint;

    public Transform? parkingReversePoint;
}
