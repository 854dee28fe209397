using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The gas station as built: the pump with its labels, fuel bar, nozzle holder and nozzle, the stop
/// places in front of it, the vehicles' route (in past the queue to the pump, then out to the road),
/// the tanker's route with its unloading point and the filler its hose reaches, and the station's volume.
/// </summary>
public sealed class GasStationLayout
{
    public required GameObject Root { get; init; }

    public required GameObject Pump { get; init; }

    public required TextMesh3D ReserveGasText { get; init; }

    public required TextMesh3D CurrentFuelText { get; init; }

    public required TextMesh3D FuelPriceText { get; init; }

    public required TextMesh3D CurrentPriceText { get; init; }

    public required TextMesh3D OrderedFuelText { get; init; }

    /// <summary>The bar scaled with the delivered share; its object's scale is (share, share, 1).</summary>
    public required GameObject FuelBar { get; init; }

    /// <summary>The holder on the pump, tapped to hang the nozzle back.</summary>
    public required GameObject NozzleHolder { get; init; }

    /// <summary>Where the nozzle rests in its holder.</summary>
    public required Transform NozzleRestPoint { get; init; }

    /// <summary>The nozzle, named "Fuel Nozel", resting in its holder.</summary>
    public required GameObject Nozzle { get; init; }

    /// <summary>Where the hose leaves the pump.</summary>
    public required Transform HoseAnchor { get; init; }

    public required IReadOnlyList<FuelStopPlace> StopPlaces { get; init; }

    /// <summary>The customer vehicles' route: its points pass every stop place on the way to the pump and lead on to the exit.</summary>
    public required VehicleRoute VehicleRoute { get; init; }

    /// <summary>The last stretch of the vehicle route: the forecourt's exit onto the road.</summary>
    public required Transform Exit { get; init; }

    public required VehicleRoute TankerRoute { get; init; }

    /// <summary>Where the tanker stops to unload; it is one of the tanker route's points.</summary>
    public required Transform FuelDeliveryPoint { get; init; }

    /// <summary>The filler of the station's tank that the tanker's hose connects to.</summary>
    public required Transform PipeConnectionPoint { get; init; }

    /// <summary>The price per litre on the board by the exit, on its road side.</summary>
    public required TextMesh3D PriceBoardText { get; init; }

    public required GameObject AreaTrigger { get; init; }

    public required GameObject SpawnedVehicleParent { get; init; }
}
