using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Brings the motel's first guest to a moment worth a look, for the guest viewpoints: room 101 is
/// staged renovated and the motel opened, the world runs fast until the moment, plays it a moment at
/// normal speed and then holds still, so a screenshot taken any time after shows it. The moments:
/// the guest at the counter with the serving panel open ("reception"), the car turning into its
/// place ("guest-car"), and the rent collected as the guest walks out ("rent"); or a busy motel
/// ("guests": every room ready, cars one after another, each guest given a room at the counter),
/// which keeps playing at normal speed once six cars are on site, for measuring.
/// </summary>
public sealed class GuestStaging : Behaviour
{
    public enum Moment { Reception, Parking, Rent, Busy }

    /// <summary>Cars on site that make the motel busy: six guests and their cars, as the frame budget is measured with.</summary>
    public const int BusyCars = 6;

    /// <summary>How much faster than normal the world runs until the moment comes.</summary>
    private const float FastForward = 6f;

    /// <summary>Game seconds the moment plays at normal speed before the world holds still.</summary>
    private const float PlaySeconds = 1.2f;

    public Moment moment;

    private bool opened;
    private bool reached;
    private bool roomGiven;
    private float played;

    protected override void Update()
    {
        StagingClock.KeepOpeningHour();
        if (moment == Moment.Busy && opened)
            ServeWhoeverIsAtTheCounter();
        if (reached)
        {
            if (moment == Moment.Busy)
                return;
            played += Time.DeltaTime;
            if (played >= PlaySeconds)
                Time.TimeScale = 0f;
            return;
        }
        if (!Alive(GameController.instance) || !Alive(CustomerManager.instance) || !CustomerManager.instance.gameStarted)
            return;
        if (!opened)
        {
            GameController.instance.OnOpenMotel(true);
            opened = true;
            if (moment == Moment.Busy)
                CustomerManager.instance.appproxCustomerSpawnDelay = 0f;
            Time.TimeScale = FastForward;
        }
        if (IsThere())
        {
            reached = true;
            Time.TimeScale = 1f;
        }
    }

    private bool IsThere()
    {
        var guest = CustomerManager.instance!.GuestAtCounter();
        switch (moment)
        {
            case Moment.Reception:
                if (guest == null)
                    return false;
                guest.OnInteract();
                return true;
            case Moment.Busy:
                return Alive(CustomerManager.instance.spawnedVehicleParent) && CustomerManager.instance.spawnedVehicleParent.Transform.ChildCount >= BusyCars;
            case Moment.Parking:
                // The car is a few metres short of its place: the last of the approach, at normal speed.
                return FirstCarWithin(9f);
            default:
                if (!roomGiven && guest != null)
                {
                    guest.AssignRoom();
                    roomGiven = true;
                }
                var room = RoomManager.instance?.rooms.Find(r => r.roomProperties.roomNumber == 101);
                if (room == null || !roomGiven || !room.roomSaveable.isRoomOccupied || !Alive(room.currentCustomer))
                    return false;
                if (room.currentCustomer.GetComponent<CustomerMovement>()?.customerStatus is not (CustomerMovement.CustomerStatus.Idle or CustomerMovement.CustomerStatus.InRoom) || !InRoom(room))
                    return false;
                // The stay is cut to its last moment: the rent is paid as the guest heads out.
                room.roomSaveable.remOccupiedTime = 0.01f;
                return true;
        }
    }

    private static void ServeWhoeverIsAtTheCounter()
    {
        if (CustomerManager.instance!.GuestAtCounter() is { } guest)
            guest.AssignRoom();
    }

    private static bool InRoom(Room _room) =>
        Vector3.Distance(_room.currentCustomer!.Transform.Position, _room.roomProperties.customerRoamPoints[0].Position) < 1.5f;

    private static bool FirstCarWithin(float _metres)
    {
        var manager = CustomerManager.instance!;
        if (manager.parkingPoints.Length == 0 || manager.parkingPoints[0].parkingPoint is not { } place || !Alive(manager.spawnedVehicleParent))
            return false;
        foreach (var car in manager.spawnedVehicleParent.Transform.Children)
            if (Vector3.Distance(car.Position, place.Position) < _metres)
                return true;
        return false;
    }
}
