/*
 * Extends the rack fixture with what store traffic needs, built from plain GameObjects at fixed
 * coordinates. Start must run first: it registers the shopper and car factories as templates and
 * gives the store its route, parking and counter line. Stock then fills a rack through the
 * ordinary crate interaction, and Shoppers reads the living customers from the parent object that
 * Start created.
 */
using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

/// <summary>
/// The rack fixture with traffic: one road in, parking places with one approach point each, a
/// counter line, and one shopper and one car model. No navigation mesh: shoppers walk straight.
/// </summary>
public static class ShopperFixture
{
    /// <summary>
    /// A line length of 0 leaves the counter queue empty, which the tests use to keep shoppers
    /// away.
    /// </summary>
    public static RackFixture Start(GameHarness _game, int _lineLength = 3, int _parkingPlaces = 2)
    {
        // Agent types are set only when a navigation world exists and has none, so settings
        // already there are kept.
        if (NavigationWorld.Current is { } nav && nav.GetSettingsCount() == 0)
            nav.SetAgentTypes([new NavAgentType(0, "GroundFloor", ~0)]);
        var f = RackFixture.Start(_game, _places: 6);
        // These names must match the entries in availableCustomers and availableCars below.
        Kernel.Current.Templates.Register("TestShopper", Shopper);
        Kernel.Current.Templates.Register("TestShopperCar", Car);
        var store = f.Store;
        store.spawnedVehicleParent = new GameObject("Cars");
        store.spawnedCustomerParent = new GameObject("Shoppers");
        store.availableCustomers = ["TestShopper"];
        store.availableCars = ["TestShopperCar"];
        store.vehicleRoutePoints = [new VehicleEnteringRoute { routePoints = [Point("Road_0", new Vector3(40f, 0f, -10f)), Point("Road_1", new Vector3(10f, 0f, -10f))] }];
        // Place i lies at x = 3i, its approach point three units before it in z: place 1 is at (3,
        // 0, -3) and is approached from (3, 0, -6). Tests check a car's route by these point
        // names.
        store.parkingPoints = [.. Enumerable.Range(0, _parkingPlaces).Select(i =>
        {
            var reach = new GameObject("Reach_" + i);
            Point("ReachPoint_0", new Vector3(3f * i, 0f, -6f)).SetParent(reach.Transform);
            return new VehicleParkingPoint
            {
                parkingPoint = Point("Parking_" + i, new Vector3(3f * i, 0f, -3f)),
                parkingReversePoint = Point("Reverse_" + i, new Vector3(3f * i, 0f, -6f)),
                parkingReachPoints = reach,
            };
        })];
        // Slot 0 is the counter itself and later slots run back along z: three slots stand at z =
        // 2, 1 and 0.
        store.counterQueue = [.. Enumerable.Range(0, _lineLength).Select(i => new CounterPoint { queuePoint = Point("Line_" + i, new Vector3(-5f, 0f, 2f - i)) })];
        return f;
    }

    /// <summary>Stocks the whole crate of the product on the rack and waits for it to empty.</summary>
    public static void Stock(GameHarness _game, RackFixture _f, StoreRack _rack, int _subCat, int _item)
    {
        var crate = _f.CrateInHands(_subCat, _item);
        _rack.OnInteract();
        // An empty crate that is not yet destroyed keeps the wait going; a crate with units left
        // ends it, because the rack is full.
        _game.RunUntil(() => !crate.IsPlacingProducts() && (crate.IsDestroyed || crate.UnitsLeft() > 0), 10f, "the crate's batch to land");
        // Leftovers are thrown away and the hands cleared, so another Stock call can follow at
        // once.
        if (!crate.IsDestroyed)
            EngineObject.Destroy(crate.GameObject);
        _f.Controller.currentPicketItem = null;
        _game.Step();
    }

    public static IEnumerable<SuperStoreCustomer> Shoppers(RackFixture _f) =>
        _f.Store.spawnedCustomerParent!.Transform.Children.Select(c => c.GameObject.GetComponent<SuperStoreCustomer>()!).Where(EngineObject.Alive);

    public static GameObject Shopper()
    {
        var shopper = new GameObject("TestShopper") { Tag = "Customer" };
        shopper.AddComponent(new NavMeshAgent { Speed = 3f });
        shopper.AddComponent<Animator>();
        shopper.AddComponent(new SuperStoreCustomer { customerSpeed = 3f, customerShoppingBag = new GameObject("Bag", shopper.Transform) });
        return shopper;
    }

    public static GameObject Car()
    {
        var car = new GameObject("TestShopperCar");
        // The spawn point is a child of the car, 1.4 units to its side, so it moves and turns with
        // the car.
        var door = new GameObject("customerSpawnPoint", car.Transform);
        door.Transform.LocalPosition = new Vector3(-1.4f, 0f, 0f);
        car.AddComponent(new SuperStoreVehicle { moveSpeed = 10f, rotationSpeed = 90f, customerSpawnPoint = door.Transform });
        return car;
    }

    private static Transform Point(string _name, Vector3 _at)
    {
        var go = new GameObject(_name);
        go.Transform.Position = _at;
        return go.Transform;
    }
}
