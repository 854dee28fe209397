/*
 * Runs the simpler one-car loop from end to end, without GuestFixture: a car drives in, its guest
 * goes to the office, is given a room, stays, pays and gets back in. VehicleController moves the
 * car and has CustomerController create the guest, whose end is the signal for the car to go. The
 * wallet and both templates must be in place before SpawnCar is called.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel.Guests;

public class SingleCarLoopTests
{
    [Fact]
    public void The_single_car_brings_its_guest_who_stays_pays_once_and_the_car_then_drives_away()
    {
        using var game = new GameHarness();
        var wallet = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        wallet.playerData = new PlayerData { playerCash = 0 };
        var office = new GameObject("Office").Transform;
        office.Position = new Vector3(0f, 0f, 6f);
        Kernel.Current.Templates.Register("LoopCar", () => new GameObject("LoopCar"));
        Kernel.Current.Templates.Register("LoopGuest", () =>
        {
            var go = new GameObject("LoopGuest");
            go.AddComponent<NavMeshAgent>();
            // A short stay of 5 keeps the run brief, and the rent of 100 into an empty wallet
            // makes a double payment show as 200.
            go.AddComponent(new Customer { officePosition = [office], StayTime = 5, RoomRent = 100 });
            return go;
        });
        var start = new GameObject("Start").Transform;
        start.Position = new Vector3(20f, 0f, 0f);
        var park = new GameObject("Park").Transform;
        var guests = new GameObject("Guests").AddComponent(new CustomerController { customerTemplates = ["LoopGuest"] });
        // One car, start, path and parking flag, so index 0 refers to the same car throughout. The
        // path begins at the start point and covers 20 units, two seconds at speed 10.
        var loop = new GameObject("VehicleController").AddComponent(new VehicleController
        {
            customerController = guests, carTemplates = ["LoopCar"], startPositions = [start],
            carPaths = [new CarPath { pathPositions = [start, park] }], spawnInterval = 1f, speed = 10f, shouldLeaveParking = [false],
        });

        loop.SpawnCar();
        // The pattern is simply false while there is no guest yet, so no separate null check is
        // needed.
        game.RunUntil(() => guests.currentSpawnCharacter is { state: CustomerState.WaitingInOffice }, 20f, "the guest in the office");
        // Kept in a variable, so that the wait below follows this guest whatever the controller's
        // current one becomes.
        var guest = guests.currentSpawnCharacter!;
        guest.GoCustomerInAssignedRoom();
        game.RunUntil(() => !EngineObject.Alive(guest), 30f, "the guest to pay and get back in the car");

        Assert.Equal(100, wallet.playerData.playerCash);
        // The flag began as false and turns true once the guest is back, which releases the car
        // from its place.
        Assert.True(loop.shouldLeaveParking[0]);
    }
}
