/*
 * Builds a small working gas station in the running kernel and plays the player's part at it.
 * Start stores the saved record, registers the vehicle templates, makes the parts in the order
 * they refer to one another and steps frames until the game has started. Tests then call
 * VehicleAtPump to get a customer, and PlugIn or Fuel to serve it with the same taps a player
 * makes. A GameHarness must exist before Start is called, because the templates and objects go
 * into the current kernel.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.GasStation;

/// <summary>
/// The smallest gas station: a pump with its display, nozzle and holder, a straight lane from the east
/// past the queue places to the pump place and on to the west, a tanker lane north of it with the
/// unloading point and the filler, one vehicle model and the tanker. The station starts closed.
/// </summary>
public sealed class StationFixture
{
    /// <summary>
    /// The pump stands 3 units north of the first stop, StopAt(0), which is at (4, 0, 0).
    /// </summary>
    public static readonly Vector3 Pump = new(4f, 0f, 3f);

    public required GasStationManager Manager { get; init; }

    public required FuelMachine Machine { get; init; }

    public required FuelNozel Nozzle { get; init; }

    public required FuelMachineNozelPoint Holder { get; init; }

    public required GameController Controller { get; init; }

    public required UIController Hud { get; init; }

    public required PlayerDataManager Wallet { get; init; }

    public int Cash => Wallet.playerData!.playerCash;

    /// <summary>
    /// The manager's own record, not a snapshot: tests write to it to change the stock and read it
    /// again after frames have run.
    /// </summary>
    public GasStationData Gas => Manager.gasData!;

    /// <summary>Builds the station from a saved record (none: a new station) and runs the start-up until the game has started.</summary>
    public static StationFixture Start(GameHarness _game, GasStationData? _saved = null, int _places = 2, float _tank = 40f, int _cash = 1000)
    {
        // The record has to be stored before the manager is added below, or the station would
        // start as a new one.
        if (_saved != null)
            SerializationManager.Save(_saved, GasStationManager.SaveKey);
        // These two names must match availableVehicles and fuelTruck on the manager below. The
        // lambda captures _tank, so a car built from the template gets the tank size asked for
        // here.
        Kernel.Current.Templates.Register("TestStationCar", () => Car(_tank));
        Kernel.Current.Templates.Register("TestTanker", Tanker);
        var wallet = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        wallet.playerData = new PlayerData { playerCash = _cash };
        var hud = new GameObject("UIController").AddComponent(new UIController());
        var hands = new GameObject("Hands");
        var pump = new GameObject("FuelMachine");
        pump.Transform.Position = Pump;
        var holderObject = new GameObject("Fuel Nozel Point");
        // The nozzle starts at this resting point, so it begins the test hung up and within its
        // pipe length of 6.
        var rest = Point("fuelNozelPoint", Pump + new Vector3(0.4f, 1f, -0.3f));
        var holder = holderObject.AddComponent(new FuelMachineNozelPoint { fuelNozelPoint = rest });
        var nozzleObject = new GameObject("Fuel Nozel");
        nozzleObject.Transform.Position = rest.Position;
        var nozzle = nozzleObject.AddComponent(new FuelNozel { fuelMachine = pump, machineNozelPoint = holder, nozelPipeLength = 6f });
        var bar = new GameObject("FuelBar");
        var machine = pump.AddComponent(new FuelMachine
        {
            reserveGasText = Label("Reserve"), currentFuelText = Label("Current"), fuelPriceText = Label("Price"), currentPriceText = Label("CurrentPrice"),
            orderedFuelText = Label("Ordered"), fuelBar = bar, fuelNozel = nozzle,
        });
        var stops = new FuelStopPoint[_places];
        // The route runs from east to west, so the farthest queue place comes first and the pump
        // place last. With two places the x values are 40, 11, 4, -10 and -40, which puts place i
        // at waypoint _places - i.
        var routePoints = new List<Vector3> { new(40f, 0f, 0f) };
        for (var i = _places - 1; i >= 0; i--)
            routePoints.Add(StopAt(i));
        routePoints.Add(new Vector3(-10f, 0f, 0f));
        routePoints.Add(new Vector3(-40f, 0f, 0f));
        // The stops are numbered the other way round from the route: index 0 is the pump and
        // higher indexes stand farther back in the queue.
        for (var i = 0; i < _places; i++)
            stops[i] = new FuelStopPoint { stopPoint = Point("FuelStopPoint_" + i, StopAt(i)) };
        var manager = new GameObject("GasStationManager").AddComponent(new GasStationManager
        {
            vehicleApproxSpawnDelay = 10f,
            fuelTruck = "TestTanker",
            fuelMachine = machine,
            availableVehicles = ["TestStationCar"],
            fuelDeliveryPoint = Point("fuelDeliveryPoint", new Vector3(0f, 0f, 10f)),
            pipeConnectionPoint = Point("pipeConnectionPoint", new Vector3(0f, 0.3f, 13f)),
            fuelStopPoints = stops,
            vehiclesRouteParent = Route("vehiclesRouteParent", [.. routePoints]),
            fuelTruckRouteParent = Route("fuelTruckRouteParent", new(40f, 0f, 10f), new(0f, 0f, 10f), new(-40f, 0f, 10f)),
            spawnedVehicleParent = new GameObject("StationVehicles"),
        });
        // The controller is added after the wallet, the display and the manager, so they are
        // already in the world when the start-up runs.
        var controller = new GameObject("GameController").AddComponent(new GameController { dayCycleMinutes = 4, parentOFPickedObj = hands });
        // The fixture is handed out only once the game has started; a start-up that hangs fails
        // here after 5 seconds instead of in a later assertion.
        _game.RunUntil(() => controller.IsGameStarted, 5f, "the start-up");
        return new StationFixture { Manager = manager, Machine = machine, Nozzle = nozzle, Holder = holder, Controller = controller, Hud = hud, Wallet = wallet };
    }

    /// <summary>
    /// Places are 7 units apart along the lane: place 0 is at x = 4, place 1 at x = 11 and place 2
    /// at x = 18.
    /// </summary>
    public static Vector3 StopAt(int _place) => new(4f + 7f * _place, 0f, 0f);

    /// <summary>Opens the station and waits for the first vehicle to stand at the pump.</summary>
    public GasStationVehicle VehicleAtPump(GameHarness _game)
    {
        // The station stays open afterwards and goes on spawning vehicles; a test that needs a
        // fixed number of them has to close it again.
        if (!Manager.canSpawnVehicles)
            Manager.OpenFuelStation(true);
        _game.RunUntil(() => Manager.VehicleAtPump() is { vehicleStatus: GasVehicleStatus.AtStation }, 60f, "a vehicle at the pump");
        return Manager.VehicleAtPump()!;
    }

    /// <summary>The player's round at the pump: takes the nozzle by tapping the pump and plugs it into the vehicle's fuel point.</summary>
    public void PlugIn(GasStationVehicle _vehicle)
    {
        // The first tap on the pump puts the nozzle in the player's hand, and a later one, with
        // the nozzle plugged in, starts the fuelling. The asserts make a refused step fail here
        // rather than as missing litres later.
        Machine.OnInteract();
        Assert.True(Nozzle.IsNozelSelected());
        _vehicle.fuelPoint!.GetComponent<VehicleFuelPoint>()!.OnInteract();
        Assert.True(_vehicle.isNozelInjected);
    }

    /// <summary>Plugs in, runs the pump until the vehicle holds <paramref name="_litres"/>, stops it and takes the nozzle out.</summary>
    public void Fuel(GameHarness _game, GasStationVehicle _vehicle, float _litres)
    {
        PlugIn(_vehicle);
        Machine.OnInteract();
        Assert.True(Machine.isFueling);
        // The wait ends on the first frame at or above the amount, so the vehicle may hold
        // slightly more than _litres. The amount must be within both the tank and the stock, or
        // the wait runs out after 120 seconds.
        _game.RunUntil(() => _vehicle.currentDeliveredFuel >= _litres, 120f, _litres + " litres in the vehicle");
        Machine.OnInteract();
        // This takes the nozzle out of the vehicle but does not hang it up; the caller taps the
        // holder for that.
        Nozzle.OnInteract();
    }

    /// <summary>
    /// The query is lazy and reads the parent's children anew on each enumeration. Children without
    /// the component are dropped, and so are vehicles that were destroyed but are still listed.
    /// </summary>
    public IEnumerable<GasStationVehicle> Vehicles() =>
        Manager.spawnedVehicleParent!.Transform.Children.Select(c => c.GameObject.GetComponent<GasStationVehicle>()).OfType<GasStationVehicle>().Where(EngineObject.Alive);

    public static GameObject Car(float _tank)
    {
        var car = new GameObject("TestStationCar");
        var point = new GameObject("Vehicle Fuel Point", car.Transform);
        var plug = new GameObject("nozelPoint", point.Transform);
        var panel = new GameObject("waitTimeContainer", car.Transform);
        var text = new GameObject("remWaitTimeText", panel.Transform).AddComponent<TextMesh3D>();
        // The vehicle and its fuel point refer to each other: the vehicle takes the point's object
        // here, and the point's component is added afterwards, when there is a vehicle to give it.
        var vehicle = car.AddComponent(new GasStationVehicle { vehicleSpeed = 8f, rotationSpeed = 90f, maxFuel = _tank, waitTimeContainer = panel, remWaitTimeText = text, fuelPoint = point });
        point.AddComponent(new VehicleFuelPoint { vehicle = vehicle, nozelPoint = plug.Transform });
        return car;
    }

    public static GameObject Tanker()
    {
        var truck = new GameObject("TestTanker");
        var start = new GameObject("pipeStartPosition", truck.Transform);
        var hose = new GameObject("truckPipe", truck.Transform).AddComponent<LineRenderer>();
        // The tanker gets the same speed and turning rate as the car, and its hose and hose start
        // are children, so they travel with it.
        truck.AddComponent(new FuelTruck { truckSpeed = 8f, rotationSpeed = 90f, truckPipe = hose, pipeStartPosition = start.Transform });
        return truck;
    }

    public static Transform Route(string _name, params Vector3[] _points)
    {
        var parent = new GameObject(_name);
        // The points become children in the order given, which is the order of travel. Their world
        // positions are kept, so callers pass world coordinates.
        for (var i = 0; i < _points.Length; i++)
            Point(_name + "_" + i, _points[i]).SetParent(parent.Transform, worldPositionStays: true);
        return parent.Transform;
    }

    private static Transform Point(string _name, Vector3 _at)
    {
        var go = new GameObject(_name);
        go.Transform.Position = _at;
        return go.Transform;
    }

    private static TextMesh3D Label(string _name) => new GameObject(_name).AddComponent<TextMesh3D>();
}
