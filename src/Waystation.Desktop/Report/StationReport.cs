/*
 * Writes one "station" object through a JSON writer whose enclosing object the caller has already
 * opened. Write checks that the station's data exists, puts the stock, price and timer figures
 * first, then hands the same writer and manager to Pump, Vehicles and Tanker before closing the
 * object. Values are read from the live game objects at the moment of the call, and nothing is
 * kept between calls. Since the writer is shared, each helper has to close whatever it opens, on
 * every path out.
 */
using System.Numerics;
using System.Text.Json;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using static Waystation.Desktop.Report.StateReport;

namespace Waystation.Desktop.Report;

/// <summary>
/// The gas station's part of the state report, for a script playing the station through the window:
/// the reserve and the order on its way, the open switch, the pump (where to aim, whether it runs),
/// the nozzle (resting, carried or plugged), the vehicles at their places with their fuel points, and
/// the tanker. Positions are world metres; ids match the report's aim id.
/// </summary>
public static class StationReport
{
    public static void Write(Utf8JsonWriter json)
    {
        // Without a live manager or its gas data the "station" key is missing altogether. The
        // check stands before WriteStartObject because returning after it would leave an object
        // open.
        if (!EngineObject.Alive(GasStationManager.instance) || GasStationManager.instance.gasData is not { } gas)
            return;
        var manager = GasStationManager.instance;
        json.WriteStartObject("station");
        json.WriteNumber("reserve", gas.reserveGas);
        json.WriteNumber("maxReserve", gas.maxReserve);
        json.WriteNumber("inDelivery", gas.inDeliveryFuel);
        json.WriteNumber("price", gas.gasPrice);
        json.WriteNumber("buyPrice", gas.gasPurchasingPrice);
        // Reads false, not absent, when the controller or its game data isn't there yet.
        json.WriteBoolean("open", EngineObject.Alive(GameController.instance) && GameController.instance.gameData is { stationOpenStatus: true });
        json.WriteNumber("truckTimer", manager.deliveryTruckTimer);
        json.WriteNumber("waiting", manager.vehiclesInWait);
        Pump(json, manager);
        Vehicles(json, manager);
        Tanker(json, manager);
        json.WriteEndObject();
    }

    /// <summary>
    /// Adds up to two sibling objects, "pump" and "nozzle"; with no live pump both are missing,
    /// even if a nozzle exists.
    /// </summary>
    private static void Pump(Utf8JsonWriter json, GasStationManager _manager)
    {
        if (!EngineObject.Alive(_manager.fuelMachine))
            return;
        var pump = _manager.fuelMachine;
        json.WriteStartObject("pump");
        json.WriteNumber("id", Id(pump.GameObject));
        Point(json, "at", Centre(pump.GameObject));
        json.WriteBoolean("fueling", pump.isFueling);
        // The two holder keys go in together or not at all, so a reader can test either one.
        if (EngineObject.Alive(pump.fuelNozel) && pump.fuelNozel.machineNozelPoint is { } holder && EngineObject.Alive(holder))
        {
            json.WriteNumber("holderId", Id(holder.GameObject));
            Point(json, "holder", Centre(holder.GameObject));
        }
        json.WriteEndObject();
        // The pump object is already closed here, so leaving early still gives valid JSON.
        if (!EngineObject.Alive(pump.fuelNozel))
            return;
        var nozzle = pump.fuelNozel;
        json.WriteStartObject("nozzle");
        json.WriteNumber("id", Id(nozzle.GameObject));
        Point(json, "at", Centre(nozzle.GameObject));
        var plugged = nozzle.PluggedPoint;
        // Being carried is tested first and wins over a plugged point; "Resting" is what remains
        // when neither holds.
        json.WriteString("state", nozzle.IsNozelSelected() ? "Carried" : plugged != null ? "Plugged" : "Resting");
        if (plugged is { vehicle: { } car } && EngineObject.Alive(car))
            json.WriteNumber("vehicle", Id(car.GameObject));
        json.WriteEndObject();
    }

    private static void Vehicles(Utf8JsonWriter json, GasStationManager _manager)
    {
        json.WriteStartArray("vehicles");
        var parent = _manager.spawnedVehicleParent;
        // A null parent counts as no children, so the array is still written, only empty.
        foreach (var child in parent?.Transform.Children ?? [])
        {
            if (child.GameObject.GetComponent<GasStationVehicle>() is not { } car || !EngineObject.Alive(car))
                continue;
            json.WriteStartObject();
            json.WriteNumber("id", Id(car.GameObject));
            json.WriteString("status", car.vehicleStatus.ToString());
            json.WriteNumber("place", car.stopPointIndex);
            Point(json, "at", car.Transform.Position);
            json.WriteNumber("target", car.targetFuel);
            json.WriteNumber("delivered", car.currentDeliveredFuel);
            json.WriteNumber("tank", car.maxFuel);
            json.WriteNumber("waited", car.waitTime);
            json.WriteBoolean("nozzleIn", car.isNozelInjected);
            json.WriteBoolean("fueling", car.isFueling);
            // -1 means not paid yet, which keeps it apart from a payment of 0.
            json.WriteNumber("paid", car.HasPaid ? car.PaidAmount : -1);
            // A car without a live fuel point is still listed, just without these three keys.
            if (car.fuelPoint is { } point && EngineObject.Alive(point))
            {
                json.WriteNumber("fuelPointId", Id(point));
                json.WriteBoolean("fuelPointShown", point.ActiveInHierarchy);
                Point(json, "fuelPoint", Centre(point));
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void Tanker(Utf8JsonWriter json, GasStationManager _manager)
    {
        // No "tanker" key means no live truck at present.
        if (_manager.CurrentTruck is not { } truck || !EngineObject.Alive(truck))
            return;
        json.WriteStartObject("tanker");
        json.WriteString("state", truck.truckState.ToString());
        Point(json, "at", truck.Transform.Position);
        // A missing pipe reads as false, the same as one that is hidden.
        json.WriteBoolean("hose", truck.truckPipe is { } pipe && pipe.GameObject.ActiveInHierarchy);
        json.WriteNumber("hoseTime", truck.pipeConnectionTime);
        json.WriteEndObject();
    }
}
