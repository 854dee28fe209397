namespace Waystation.Game.GasStation;

/// <summary>Where a <see cref="GasStationVehicle"/> is in its visit: driving to its place, waiting in the queue, at the pump, or leaving.</summary>
public enum GasVehicleStatus
{
    MovingIn = 0,
    InQueue = 1,
    AtStation = 2,
    MovingOut = 3,
}
