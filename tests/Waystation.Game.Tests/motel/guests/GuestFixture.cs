/*
 * Builds a small running motel for the guest tests and offers shortcuts to its guests, cars and
 * cash. Start needs a live GameHarness, because templates, saved rooms and objects all go into the
 * current game. It registers the models and saves the room data first, then creates the wallet,
 * screen, rooms, managers and controller, and finally runs the game until it has started. Tests
 * then open the motel themselves or call FirstGuestAtCounter, which opens it and waits.
 */
using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Tests.Motel;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Motel.Guests;

/// <summary>
/// The smallest motel that receives guests: one road in from the east, two parking places, a line of
/// three places (the counter first), two ready rooms, and two guest and two car models. No
/// navigation mesh: guests walk straight.
/// </summary>
public sealed class GuestFixture
{
    /// <summary>
    /// The two points lie 30 units apart, a drive of three seconds at the car's speed of 10.
    /// </summary>
    public static readonly Vector3 RoadStart = new(40f, 0f, 0f), RoadTurn = new(10f, 0f, 0f);

    public required CustomerManager Manager { get; init; }

    public required Room[] Rooms { get; init; }

    public required GameController Controller { get; init; }

    public required UIController Hud { get; init; }

    public required PlayerDataManager Wallet { get; init; }

    public GameObject Panel => Hud.customerRequestPanel!;

    /// <summary>Builds the motel and runs the start-up until the game has started (the motel still closed).</summary>
    public static GuestFixture Start(GameHarness _game, int _lineLength = 3, int _parkingPlaces = 2, bool _roomsReady = true)
    {
        // Agent types are set only where a navigation world exists and has none yet, so types
        // already present are not replaced. The mask ~0 has all its bits set.
        if (NavigationWorld.Current is { } nav && nav.GetSettingsCount() == 0)
            nav.SetAgentTypes([new NavAgentType(0, "GroundFloor", ~0), new NavAgentType(1, "TopFloor", ~0)]);
        // Registered by name with a factory, so that each spawn gets a new object. The names must
        // match availableCustomers and availableCars below, or the manager's indices would lead to
        // no model.
        Kernel.Current.Templates.Register("TestGuest_0", Guest);
        Kernel.Current.Templates.Register("TestGuest_1", Guest);
        Kernel.Current.Templates.Register("TestCar_0", Car);
        Kernel.Current.Templates.Register("TestCar_1", Car);
        // The rooms are saved before the room manager exists, so that it finds them as ready, or
        // not ready, when it loads. The number in the key is the room's index.
        for (var i = 0; i < 2; i++)
            SerializationManager.Save(new RoomSaveable(3, 2, 2, 4) { isDoorWoodCleaned = true, isRoomReady = _roomsReady }, "_RoomData_" + i);

        var wallet = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        // The opening cash of 100 is relied on by the rent test, which expects the display to read
        // 140 after a rent of 40.
        wallet.playerData = new PlayerData { playerCash = 100 };
        var panel = new GameObject("customerRequestPanel");
        var hud = new GameObject("UIController").AddComponent(new UIController { customerRequestPanel = panel });
        var rooms = new[] { RoomFixture.Build("Room_A", price: 40), RoomFixture.Build("Room_B", price: 55) };
        // Room 0 gets its first roam point at (-10, 0, 12) and room 1 at (-14, 0, 12), so their
        // guests do not share a spot.
        for (var i = 0; i < rooms.Length; i++)
            AddRoamPoint(rooms[i], new Vector3(-10f - 4f * i, 0f, 12f));
        RoomFixture.Manager(rooms);
        // Place i lies at x = 3i and z = 5, with its reversing point four units away at z = 1.
        // Line slot i lies at z = 10 - i, so slot 0 at z = 10 is the counter and slot 2 is at z =
        // 8. The yaw of -90 on the road turns +Z towards -X, the way the cars come in.
        var manager = new GameObject("CustomerManager").AddComponent(new CustomerManager
        {
            appproxCustomerSpawnDelay = 20f,
            spawnedVehicleParent = new GameObject("Cars"),
            spawnedCustomerParent = new GameObject("Guests"),
            availableCustomers = ["TestGuest_0", "TestGuest_1"],
            availableCars = ["TestCar_0", "TestCar_1"],
            vehicleRoutePoints = [new VehicleEnteringRoute { routePoints = [Point("Road_0", RoadStart, -90f), Point("Road_1", RoadTurn, -90f)] }],
            parkingPoints = [.. Enumerable.Range(0, _parkingPlaces).Select(i => new VehicleParkingPoint
            {
                parkingPoint = Point("Parking_" + i, new Vector3(3f * i, 0f, 5f), 0f),
                parkingReversePoint = Point("Reverse_" + i, new Vector3(3f * i, 0f, 1f), 0f),
            })],
            counterQueue = [.. Enumerable.Range(0, _lineLength).Select(i => new CounterPoint { queuePoint = Point("Line_" + i, new Vector3(-5f, 0f, 10f - i), 0f) })],
        });
        // Sits on the manager's own object, where the watchdog tests look it up with GetComponent.
        manager.GameObject.AddComponent<GuestWatchdog>();
        var controller = new GameObject("GameController").AddComponent(new GameController { dayCycleMinutes = 4 });
        // Both flags are awaited, since the controller and the manager each report their own
        // start. Opening the motel earlier would mix start-up with what a test measures.
        _game.RunUntil(() => controller.IsGameStarted && manager.gameStarted, 5f, "the start-up");
        return new GuestFixture { Manager = manager, Rooms = rooms, Controller = controller, Hud = hud, Wallet = wallet };
    }

    /// <summary>Opens the motel and waits for the guest of the first car to stand at the counter.</summary>
    public CustomerMovement FirstGuestAtCounter(GameHarness _game)
    {
        Manager.OpenMotel(true);
        // Returns without delay if a guest already stands there, so it can be called again later
        // in a test, but it also opens the motel each time.
        _game.RunUntil(() => Manager.GuestAtCounter() != null, 60f, "the first guest at the counter");
        return Manager.GuestAtCounter()!;
    }

    /// <summary>
    /// Evaluated anew on each enumeration and limited to living guests, so a test can poll it in
    /// RunUntil and see arrivals and departures.
    /// </summary>
    public IEnumerable<CustomerMovement> Guests() =>
        Manager.spawnedCustomerParent!.Transform.Children.Select(c => c.GameObject.GetComponent<CustomerMovement>()!).Where(EngineObject.Alive);

    public IEnumerable<Vehicle> Cars() =>
        Manager.spawnedVehicleParent!.Transform.Children.Select(c => c.GameObject.GetComponent<Vehicle>()!).Where(EngineObject.Alive);

    public int Cash => Wallet.playerData!.playerCash;

    public static GameObject Guest()
    {
        var guest = new GameObject("TestGuest") { Tag = "Customer" };
        // The speed is set here and again in customerSpeed below, so a test that wants to stop a
        // guest has to zero both.
        guest.AddComponent(new NavMeshAgent { Speed = 2f });
        guest.AddComponent<Animator>();
        // The centre is at half the height, 0.9 of 1.8, which puts the bottom of the capsule at
        // the guest's feet.
        guest.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        guest.AddComponent(new CustomerMovement { customerSpeed = 2f });
        return guest;
    }

    public static GameObject Car()
    {
        var car = new GameObject("TestCar");
        // A child of the car, so the spot where the guest steps out, 1.4 units to the side, moves
        // and turns with it.
        var door = new GameObject("customerSpawnPoint", car.Transform);
        door.Transform.LocalPosition = new Vector3(-1.4f, 0f, 0f);
        car.AddComponent(new Vehicle { moveSpeed = 10f, rotationSpeed = 90f, customerSpawnPoint = door.Transform });
        return car;
    }

    private static void AddRoamPoint(Room _room, Vector3 _at)
    {
        var points = _room.roomProperties.customerRoamPoints;
        // The room must already have one roam point. It is moved, not replaced, so other
        // references to that transform remain valid.
        points[0].Position = _at;
        points.Add(Point(_room.Name + "_Roam_1", _at + new Vector3(1.5f, 0f, 0f), 0f));
    }

    private static Transform Point(string _name, Vector3 _at, float _yaw)
    {
        var go = new GameObject(_name);
        // The yaw comes in degrees and is turned into radians: -90 becomes -π/2.
        go.Transform.SetPositionAndRotation(_at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathF.PI / 180f));
        return go.Transform;
    }
}
