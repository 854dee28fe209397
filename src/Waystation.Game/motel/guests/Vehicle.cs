using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.Motel;

/// <summary>
/// A motel guest's car, created by <see cref="CustomerManager"/>: drives its access route to its
/// parking place, lets the guest out once a counter slot is free, and when the guest is back backs
/// out and drives the route in reverse until it vanishes where it appeared. Moved point to point
/// directly, with no physics and no navigation. A restored car starts parked and lets nobody out.
/// </summary>
public sealed class Vehicle : Behaviour, IRouteCar
{
    public enum VehicleStatus
    {
        MovingIn = 0,
        Parked = 1,
        Reversed = 2,
        MovingOut = 3,
    }

    /// <summary>Seconds between two looks for a free counter slot while the guest waits in the car.</summary>
    public const float ReleaseRetrySeconds = 2f;

    public float moveSpeed = 8f;
    public float rotationSpeed = 60f;

    /// <summary>Beside the driver's door: where the guest gets out and walks back to.</summary>
    public Transform? customerSpawnPoint;

    /// <summary>The chosen access route's points, then the parking point (arriving) or the reverse point (restored).</summary>
    public List<Transform> vehicleRoute = [];

    public int customerIndex;
    public int parkingIndex;
    public int vehicleIndex;
    public Transform? targetPoint;
    public int traverseCount;
    public VehicleStatus vehicleStatus;

    // True from parking until the car starts backing out: the place is this car's to give back.
    private bool holdsParking;
    private bool releasing;

    /// <summary>How the watchdog sees this car's progress toward its next point.</summary>
    internal ProgressMeter Progress { get; } = new();

    /// <summary>The guest this car let out, if any (the watchdog and tests read it).</summary>
    public CustomerMovement? ReleasedCustomer { get; private set; }

    public void OnSpawnNewVehicle(int _customerIndex, int _parkingIndex, int _vehicleIndex, List<Transform> _route)
    {
        StoreIndices(_customerIndex, _parkingIndex, _vehicleIndex);
        if (_route.Count > 0)
            Transform.SetPositionAndRotation(_route[0].Position, _route[0].Rotation);
        traverseCount = 1;
        vehicleStatus = VehicleStatus.MovingIn;
        vehicleRoute = [.. _route];
        if (Place() is { parkingPoint: { } parking })
            vehicleRoute.Add(parking);
        targetPoint = vehicleRoute.Count > 1 ? vehicleRoute[1] : null;
    }

    public void OnSpawnSavedVehicle(int _customerIndex, int _parkingIndex, int _vehicleIndex, Transform _spawnPoint, List<Transform> _route)
    {
        StoreIndices(_customerIndex, _parkingIndex, _vehicleIndex);
        Transform.SetPositionAndRotation(_spawnPoint.Position, _spawnPoint.Rotation);
        vehicleStatus = VehicleStatus.Parked;
        vehicleRoute = [.. _route];
        if (Place() is { parkingReversePoint: { } reverse })
            vehicleRoute.Add(reverse);
        // The restored guest is already in its room: nobody is let out.
        releasing = true;
    }

    /// <summary>The guest is back: the car backs out and its parking place is free from this moment. Only a parked car can leave, and only once.</summary>
    public void OnVehicleLeavingArea()
    {
        if (vehicleStatus != VehicleStatus.Parked || !holdsParking)
            return;
        vehicleStatus = VehicleStatus.Reversed;
        targetPoint = Place()?.parkingReversePoint;
        GiveBackParking();
    }

    public Transform? GetCustomerSpawnPoint() => customerSpawnPoint;

    public void OnVehicleReachedToParking()
    {
        vehicleStatus = VehicleStatus.Parked;
        StartRelease(1f);
    }

    public void OnVehicleReachToExitPoint()
    {
        vehicleStatus = VehicleStatus.Parked;
        Destroy(GameObject);
    }

    /// <summary>The guest-release routine: after the wait, a look for a free counter slot every two seconds until one is found.</summary>
    public IEnumerator SpawnCustomer(float _waitTime)
    {
        yield return new WaitForSeconds(_waitTime);
        var manager = CustomerManager.instance;
        var i = Alive(manager) ? manager.GetEmptyCounterPoint() : -1;
        while (i == -1)
        {
            yield return new WaitForSeconds(ReleaseRetrySeconds);
            manager = CustomerManager.instance;
            i = Alive(manager) ? manager.GetEmptyCounterPoint() : -1;
        }
        var guest = manager!.CreateCustomer(customerIndex);
        if (guest == null)
            yield break;
        var slot = manager.counterQueue[i];
        guest.SpawnNewCustomer(i, GameObject, customerSpawnPoint ?? Transform, slot.queuePoint ?? Transform);
        slot.queCustomerRef = guest.GameObject;
        slot.isOccupied = true;
        ReleasedCustomer = guest;
    }

    protected override void Update() => VehicleDrive.Step(this, Time.DeltaTime);

    int IRouteCar.Status { get => (int)vehicleStatus; set => vehicleStatus = (VehicleStatus)value; }

    Transform? IRouteCar.Target { get => targetPoint; set => targetPoint = value; }

    int IRouteCar.TraverseCount { get => traverseCount; set => traverseCount = value; }

    List<Transform> IRouteCar.Route => vehicleRoute;

    float IRouteCar.MoveSpeed => moveSpeed;

    float IRouteCar.RotationSpeed => rotationSpeed;

    void IRouteCar.ParkedAtRouteEnd() => ParkedOnArrival();

    void IRouteCar.ReachedExit() => OnVehicleReachToExitPoint();

    /// <summary>The car has stopped on its place: it holds it and lets its guest out a second later.</summary>
    internal void ParkedOnArrival()
    {
        vehicleStatus = VehicleStatus.Parked;
        StartRelease(1f);
    }

    private void StartRelease(float _wait)
    {
        holdsParking = true;
        if (releasing)
            return;
        releasing = true;
        StartCoroutine(SpawnCustomer(_wait));
    }

    private void StoreIndices(int _customerIndex, int _parkingIndex, int _vehicleIndex)
    {
        customerIndex = _customerIndex;
        parkingIndex = _parkingIndex;
        vehicleIndex = _vehicleIndex;
        holdsParking = true;
    }

    internal VehicleParkingPoint? Place()
    {
        var manager = CustomerManager.instance;
        return Alive(manager) && parkingIndex >= 0 && parkingIndex < manager.parkingPoints.Length ? manager.parkingPoints[parkingIndex] : null;
    }

    private void GiveBackParking()
    {
        if (!holdsParking)
            return;
        holdsParking = false;
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.ReleaseParkingSpot(parkingIndex);
    }

    /// <summary>A car taken from the world before it backed out (the world closing, a recovery) gives its place back, so it is never lost.</summary>
    protected override void OnDestroy() => GiveBackParking();
}
