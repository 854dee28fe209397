using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Ui;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Brings the gas station to a moment worth a look, for the station viewpoints: the world runs fast
/// until the moment, plays it a moment at normal speed and holds still. The moments: a vehicle at the
/// pump with the nozzle plugged in and the pump running ("pump-fuelling"), the tanker unloading at the
/// filler ("tanker"), the PC's fuel order page with litres chosen ("fuel-order"), and the station at its
/// busiest for measuring ("station-peak": a vehicle fuelling, every queue place taken, the tanker unloading), which
/// keeps playing at normal speed.
/// </summary>
public sealed class StationStaging : Behaviour
{
    public enum Moment { PumpFuelling, Tanker, FuelOrder, Peak }

    private const float FastForward = 6f, PlaySeconds = 1.2f;

    public Moment moment;

    private bool staged, plugged, reached;
    private float played;

    protected override void Update()
    {
        StagingClock.KeepOpeningHour();
        if (reached)
        {
            if (moment is Moment.Peak or Moment.FuelOrder)
                return;
            played += Time.DeltaTime;
            if (played >= PlaySeconds)
                Time.TimeScale = 0f;
            return;
        }
        if (!Alive(GameController.instance) || !GameController.instance.IsGameStarted || !Alive(GasStationManager.instance) || GasStationManager.instance.gasData is not { } gas)
            return;
        var station = GasStationManager.instance;
        if (!staged)
            Stage(station, gas);
        if (moment is Moment.PumpFuelling or Moment.Peak && !plugged && station.VehicleAtPump() is { vehicleStatus: GasVehicleStatus.AtStation } vehicle)
            plugged = PlugIn(station, vehicle);
        if (station.CurrentTruck is { truckState: FuelTruck.TruckState.AtDelivery } truck && moment == Moment.Peak)
            truck.pipeConnectionTime = 1e6f;
        if (IsThere(station))
        {
            reached = true;
            Time.TimeScale = 1f;
        }
    }

    private void Stage(GasStationManager _station, GasStationData _gas)
    {
        staged = true;
        _gas.reserveGas = moment == Moment.Tanker ? 40f : 300f;
        if (moment is Moment.Tanker or Moment.Peak)
            _station.OrderFuel(100f);
        if (moment is Moment.PumpFuelling or Moment.Peak)
        {
            _station.vehicleApproxSpawnDelay = moment == Moment.Peak ? 0f : 3f;
            GameController.instance!.OnOpenFuelStation(true);
            _station.spawnTimer = 0.5f;
        }
        if (moment == Moment.FuelOrder && Alive(UIController.instance))
        {
            var hud = UIController.instance;
            hud.OnPressPC();
            hud.OnPcTabPressed(2);
            if (hud.fuelOrderSlider != null)
                hud.fuelOrderSlider.Value = 120f;
            return;
        }
        _station.UpdateReservesText();
        Time.TimeScale = FastForward;
    }

    /// <summary>The player's round at the pump, as taps would do it: the nozzle taken, plugged into the vehicle and the pump started.</summary>
    private static bool PlugIn(GasStationManager _station, GasStationVehicle _vehicle)
    {
        if (_station.fuelMachine is not { } pump || _vehicle.fuelPoint?.GetComponent<VehicleFuelPoint>() is not { } point)
            return false;
        // A big tank keeps the flow going as long as anyone watches.
        _vehicle.maxFuel = 1e6f;
        pump.OnInteract();
        point.OnInteract();
        pump.OnInteract();
        return true;
    }

    private bool IsThere(GasStationManager _station) => moment switch
    {
        Moment.PumpFuelling => plugged && _station.fuelMachine is { isFueling: true },
        Moment.Tanker => _station.CurrentTruck is { truckState: FuelTruck.TruckState.AtDelivery },
        Moment.Peak => plugged && _station.CurrentTruck is { truckState: FuelTruck.TruckState.AtDelivery } && Queued(_station) >= _station.fuelStopPoints.Length - 1,
        _ => true,
    };

    private static int Queued(GasStationManager _station)
    {
        var count = 0;
        foreach (var place in _station.fuelStopPoints)
            if (Alive(place.vehicle) && place.vehicle.vehicleStatus == GasVehicleStatus.InQueue)
                count++;
        return count;
    }
}
