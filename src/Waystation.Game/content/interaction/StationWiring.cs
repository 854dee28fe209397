using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.GasStation;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Makes the gas station work from the site plan: the pump with its display, sound and nozzle (and the
/// hose drawn to it), the nozzle's holder, the stop places, both routes, the tanker's unloading point
/// and filler, the vehicle and tanker templates, and the station's volume. Called by the game world's scene.
/// </summary>
public static class StationWiring
{
    /// <summary>How far the nozzle's hose reaches from the pump.</summary>
    public const float HoseLength = 6f;

    public static readonly AudioClip PumpSound = new("fuel_pump", 0.5f);

    public static GasStationManager Build(SiteMap _site, GameObject? _managerObject = null)
    {
        var gas = _site.GasStation;
        var vehicles = StationTemplates.Register(Kernel.Current.Templates);
        var holder = gas.NozzleHolder.AddComponent(new FuelMachineNozelPoint { fuelNozelPoint = gas.NozzleRestPoint, nozelSound = StationTemplates.NozzleSound });
        var hoseObject = new GameObject("Hose", gas.Root.Transform);
        var hose = hoseObject.AddComponent(new LineRenderer { Width = 0.035f, Color = Rgba.Hex("#1b1b1d"), From = gas.HoseAnchor.Position, To = gas.Nozzle.Transform.Position });
        var nozzle = gas.Nozzle.AddComponent(new FuelNozel
        {
            fuelMachine = gas.Pump, machineNozelPoint = holder, nozelPipeLength = HoseLength, hose = hose, hoseAnchor = gas.HoseAnchor,
            pickedPosition = new(0.25f, -0.3f, 0.55f), pickedAngle = new(0f, 180f, 0f),
        });
        gas.Nozzle.AddComponent<Outline>();
        gas.Pump.AddComponent(new AudioSource { Clip = PumpSound, Loop = true, Spatial = true });
        var machine = gas.Pump.AddComponent(new FuelMachine
        {
            reserveGasText = gas.ReserveGasText, currentFuelText = gas.CurrentFuelText, fuelPriceText = gas.FuelPriceText,
            currentPriceText = gas.CurrentPriceText, orderedFuelText = gas.OrderedFuelText, fuelBar = gas.FuelBar, fuelNozel = nozzle,
        });
        gas.AreaTrigger.AddComponent<GasStationTrigger>();
        var places = new FuelStopPoint[gas.StopPlaces.Count];
        for (var i = 0; i < places.Length; i++)
            places[i] = new FuelStopPoint { stopPoint = gas.StopPlaces[i].StopPoint };
        var manager = new GasStationManager
        {
            fuelTruck = StationTemplates.TankerName,
            fuelMachine = machine,
            availableVehicles = vehicles,
            fuelDeliveryPoint = gas.FuelDeliveryPoint,
            pipeConnectionPoint = gas.PipeConnectionPoint,
            fuelStopPoints = places,
            fuelTruckRouteParent = gas.TankerRoute.Parent.Transform,
            vehiclesRouteParent = gas.VehicleRoute.Parent.Transform,
            spawnedVehicleParent = gas.SpawnedVehicleParent,
        };
        return (_managerObject ?? new GameObject("GasStationManager")).AddComponent(manager);
    }
}
