using Waystation.Engine.Objects;

namespace Waystation.Game.GasStation;

/// <summary>One place in front of the pump, held by <see cref="GasStationManager"/>: place 0 is at the pump, the others are the queue behind it.</summary>
public sealed class FuelStopPoint
{
    /// <summary>Where a vehicle holding this place stops.</summary>
    public Transform? stopPoint;

    /// <summary>The vehicle that holds this place, or none.</summary>
    public GasStationVehicle? vehicle;
}
