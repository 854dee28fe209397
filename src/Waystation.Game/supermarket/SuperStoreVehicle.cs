using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.Motel;

namespace Waystation.Game.Supermarket;

/// <summary>
/// A shopper's car, sent by <see cref="SuperStoreManager"/>: drives its access route and its
/// parking place's approach points onto the place, lets its shopper out with the wish list once a
/// counter slot is free, and when the shopper is back backs out and drives everything in reverse
/// until it vanishes where it appeared. Moved point to point directly, like a motel guest's car.
/// </summary>
public sealed class SuperStoreVehicle : Behaviour, IRouteCar
{
    public enum VehicleStatus
    {
        MovingIn = 0,
        Parked = 1,
        Reversed = 2,
        MovingOut = 3,
    }

    public const float ReleaseRetrySeconds = 2f;

    public float moveSpeed = 7f;
    public float rotationSpeed = 70f;
    public Transform? customerSpawnPoint;
    public List<Transform> vehicleRoute = [];
    public List<SuperStoreItems> customerWishList = [];
    public int customerIndex;
    public int parkingIndex;
    public int vehicleIndex;
    public Transform? targetPoint;
    public int traverseCount;
    public VehicleStatus vehicleStatus;

    // True from spawning until the car backs out: the parking place is this car's to give back.
    private bool holdsParking;
    private bool releasing;

    /// <summary>The shopper this car let out, once it has.</summary>
    public SuperStoreCustomer? ReleasedCustomer { get; private set; }

    public void OnSpawnNewVehicle(int _customerIndex, int _parkingIndex, int _vehicleIndex, List<Transform> _route, List<SuperStoreItems> _wishList)
    {
        customerIndex = _customerIndex;
        parkingIndex = _parkingIndex;
        vehicleIndex = _vehicleIndex;
        holdsParking = true;
        if (_route.Count > 0)
            Transform.SetPositionAndRotation(_route[0].Position, _route[0].Rotation);
        traverseCount = 1;
        vehicleStatus = VehicleStatus.MovingIn;
        vehicleRoute = [.. _route];
        if (Place() is { } place)
        {
            if (place.parkingReachPoints != null)
                foreach (var reach in place.parkingReachPoints.Transform.Children)
                    vehicleRoute.Add(reach);
            if (place.parkingPoint != null)
                vehicleRoute.Add(place.parkingPoint);
        }
        targetPoint = vehicleRoute.Count > 1 ? vehicleRoute[1] : null;
        customerWishList = _wishList;
    }

    public void MoveVehicle() => VehicleDrive.Drive(this, Time.DeltaTime, turn: true);

    /// <summary>The shopper is back: the car backs out and its place is free from this moment. Only a parked car leaves, and only once.</summary>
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
        if (releasing)
            return;
        releasing = true;
        StartCoroutine(SpawnCustomer(1f));
    }

    public void OnVehicleReachToExitPoint()
    {
        vehicleStatus = VehicleStatus.Parked;
        Destroy(GameObject);
    }

    /// <summary>The shopper-release routine: after the wait, a look for a free counter slot every two seconds until one is found.</summary>
    public IEnumerator SpawnCustomer(float _waitTime)
    {
        yield return new WaitForSeconds(_waitTime);
        var store = SuperStoreManager.instance;
        var i = Alive(store) ? store.GetEmptyCounterPoint() : -1;
        while (i == -1)
        {
            yield return new WaitForSeconds(ReleaseRetrySeconds);
            store = SuperStoreManager.instance;
            i = Alive(store) ? store.GetEmptyCounterPoint() : -1;
        }
        var owner = store!;
        var created = customerIndex >= 0 && customerIndex < owner.availableCustomers.Length
            ? Kernel.Current.Templates.Instantiate(owner.availableCustomers[customerIndex], owner.spawnedCustomerParent?.Transform)
            : null;
        var shopper = created?.GetComponent<SuperStoreCustomer>();
        if (shopper == null)
        {
            // Nobody to let out: the units go back to the pool and the car leaves.
            if (created != null)
                Destroy(created);
            owner.ReturnToPool(customerWishList);
            OnVehicleLeavingArea();
            yield break;
        }
        var slot = owner.counterQueue[i];
        shopper.SpawnNewCustomer(i, GameObject, customerSpawnPoint ?? Transform, customerWishList);
        slot.queCustomerRef = shopper.GameObject;
        slot.isOccupied = true;
        ReleasedCustomer = shopper;
    }

    protected override void Update() => VehicleDrive.Step(this, Time.DeltaTime);

    int IRouteCar.Status { get => (int)vehicleStatus; set => vehicleStatus = (VehicleStatus)value; }

    Transform? IRouteCar.Target { get => targetPoint; set => targetPoint = value; }

    int IRouteCar.TraverseCount { get => traverseCount; set => traverseCount = value; }

    List<Transform> IRouteCar.Route => vehicleRoute;

    float IRouteCar.MoveSpeed => moveSpeed;

    float IRouteCar.RotationSpeed => rotationSpeed;

    void IRouteCar.ParkedAtRouteEnd() => OnVehicleReachedToParking();

    void IRouteCar.ReachedExit() => OnVehicleReachToExitPoint();

    internal VehicleParkingPoint? Place()
    {
        var store = SuperStoreManager.instance;
        return Alive(store) && parkingIndex >= 0 && parkingIndex < store.parkingPoints.Length ? store.parkingPoints[parkingIndex] : null;
    }

    private void GiveBackParking()
    {
        if (!holdsParking)
            return;
        holdsParking = false;
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.ReleaseParkingSpot(parkingIndex);
    }

    /// <summary>
    /// A car taken from the world early gives its place back; a shopper it never let out gives its
    /// units back to the pool, and a shopper it let out that has not paid leaves with it.
    /// </summary>
    protected override void OnDestroy()
    {
        GiveBackParking();
        if (ReleasedCustomer == null && Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.ReturnToPool(customerWishList);
    }
}
