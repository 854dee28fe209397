/*
 * Builds a small gas station in code, runs it until a vehicle is fuelling and the tanker is
 * delivering, and then times single steps of that world. Setup makes the kernel, registers the Car
 * and Tanker templates, and has Station build the manager, which refers to both templates by name.
 * It spawns the vehicles, orders fuel and steps the kernel at a fixed 1/60 s before switching
 * fuelling on. Frame then goes on stepping the same kernel, so the world carries over from one
 * measured call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.GasStation;

namespace Waystation.Bench;

/// <summary>
/// Cost of one frame of the gas station at its busiest: a vehicle at the pump taking fuel (the pump's
/// labels and the reserve changing), three vehicles queued behind it and the tanker unloading at the
/// filler. The station is built bare, without the site or the HUD, so the figure is the station's own.
/// </summary>
[MemoryDiagnoser]
public class StationPeakBenchmarks
{
    /// <summary>
    /// Sets both the number of stop points and the number of vehicles spawned, so there is one
    /// vehicle per place.
    /// </summary>
    private const int Places = 4;
    private Kernel kernel = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Clock = new ManualClock() });
        kernel.Templates.Register("Car", Car);
        kernel.Templates.Register("Tanker", Tanker);
        var manager = Station();
        for (var i = 0; i < Places; i++)
            manager.SpawnVehicle();
        manager.OrderFuel(100f);
        // 2400 steps of 1/60 s are 40 simulated seconds for the vehicles to drive in and the
        // tanker to arrive. The loop has no early exit, so the scene has the same age whenever the
        // tanker arrives.
        for (var i = 0; i < 60 * 40; i++)
        {
            kernel.Step(1f / 60f);
            // The huge time is set as soon as a step leaves the truck at delivery, because the
            // check below needs it still there when the loop ends.
            if (manager.CurrentTruck is { truckState: FuelTruck.TruckState.AtDelivery } truck)
                truck.pipeConnectionTime = 1e9f;
        }
        // Throwing here stops the benchmark from timing a quieter scene than its description
        // promises.
        if (manager.VehicleAtPump() is not { vehicleStatus: GasVehicleStatus.AtStation } vehicle || manager.CurrentTruck is not { truckState: FuelTruck.TruckState.AtDelivery })
            throw new InvalidOperationException("The station did not reach its peak");
        // Vehicle, manager and machine each hold their own part of the fuelling state, so all
        // three are set.
        vehicle.isNozelInjected = true;
        manager.UpdateFuelingStatus(true);
        manager.fuelMachine!.isFueling = true;
        // Two more simulated seconds pass with fuelling on, which keeps the switch-over itself out
        // of the figures.
        for (var i = 0; i < 120; i++)
            kernel.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The kernel quits first because its data path lies inside the folder deleted next.
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "One frame (1/60 s): a vehicle fuelling, three queued, the tanker unloading")]
    public void Frame() => kernel.Step(1f / 60f);

    private static GasStationManager Station()
    {
        // Vehicles enter at x = 60 and leave at x = -40. The loop counts down so that the stops
        // come in driving order: 25, 18, 11, 4.
        var points = new List<Vector3> { new(60f, 0f, 0f) };
        var places = new FuelStopPoint[Places];
        for (var i = Places - 1; i >= 0; i--)
            points.Add(new Vector3(4f + 7f * i, 0f, 0f));
        // Uses the same formula as the route points, so each stop lies exactly on the route;
        // change both together. Place 0 is at x = 4, the last stop before the exit.
        for (var i = 0; i < Places; i++)
            places[i] = new FuelStopPoint { stopPoint = Point(new Vector3(4f + 7f * i, 0f, 0f)) };
        points.Add(new Vector3(-40f, 0f, 0f));
        var machine = new GameObject("FuelMachine").AddComponent(new FuelMachine
        {
            reserveGasText = Label(), currentFuelText = Label(), fuelPriceText = Label(), currentPriceText = Label(), orderedFuelText = Label(),
            fuelBar = new GameObject("FuelBar"), maxFuel = 1e9f,
        });
        // The reserve starts at 100,000 of 1,000,000, which leaves ample room for the 100 ordered
        // in Setup.
        var manager = new GameObject("GasStationManager").AddComponent(new GasStationManager
        {
            fuelTruck = "Tanker", fuelMachine = machine, availableVehicles = ["Car"], fuelStopPoints = places,
            fuelDeliveryPoint = Point(new Vector3(0f, 0f, 10f)), pipeConnectionPoint = Point(new Vector3(0f, 0.3f, 13f)),
            vehiclesRouteParent = Route(points), fuelTruckRouteParent = Route([new(60f, 0f, 10f), new(0f, 0f, 10f), new(-40f, 0f, 10f)]),
            gasData = new GasStationData { maxReserve = 1e6f, reserveGas = 1e5f }, isDataInitialized = true,
        });
        // Connects the manager's reserve event to the machine; without it the event would not
        // reach UpdateGasReserve.
        manager.updateGasReserve.Add(machine.UpdateGasReserve);
        return manager;
    }

    private static GameObject Car()
    {
        var car = new GameObject("Car");
        var point = new GameObject("Vehicle Fuel Point", car.Transform);
        var panel = new GameObject("waitTimeContainer", car.Transform);
        // The vehicle is added before the fuel point's component, which needs a reference to it.
        var vehicle = car.AddComponent(new GasStationVehicle { vehicleSpeed = 10f, maxFuel = 1e9f, fuelPoint = point, waitTimeContainer = panel, remWaitTimeText = panel.AddComponent<TextMesh3D>() });
        point.AddComponent(new VehicleFuelPoint { vehicle = vehicle });
        return car;
    }

    private static GameObject Tanker()
    {
        var truck = new GameObject("Tanker");
        var hose = new GameObject("truckPipe", truck.Transform).AddComponent<LineRenderer>();
        truck.AddComponent(new FuelTruck { truckSpeed = 10f, truckPipe = hose, pipeStartPosition = truck.Transform });
        return truck;
    }

    /// <summary>
    /// Children are attached in list order, so the list must already be in driving order. Keeping
    /// world positions leaves the points at the coordinates given.
    /// </summary>
    private static Transform Route(List<Vector3> _points)
    {
        var parent = new GameObject("Route");
        foreach (var p in _points)
            Point(p).SetParent(parent.Transform, worldPositionStays: true);
        return parent.Transform;
    }

    private static Transform Point(Vector3 _at)
    {
        var go = new GameObject("Point");
        go.Transform.Position = _at;
        return go.Transform;
    }

    private static TextMesh3D Label() => new GameObject("Label").AddComponent<TextMesh3D>();
}
