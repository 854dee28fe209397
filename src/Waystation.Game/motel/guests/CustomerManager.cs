using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// Brings the motel's guests: while the motel is open it sends cars one after another onto the access
/// routes, gives each a parking place and keeps the reception line (slot 0 is the counter itself).
/// Rooms restored from a save ask it to put their guest and its parked car back. The positions in
/// <see cref="availableCustomers"/>, <see cref="availableCars"/> and <see cref="parkingPoints"/> are
/// kept in room saves, so their order must stay the same from one version of the world to the next.
/// </summary>
public sealed class CustomerManager : Behaviour
{
    public const string CustomerServedKey = "CustomerServed";

    /// <summary>How long a car waits for a free parking place or counter slot before it tries again.</summary>
    public const float PostponeSeconds = 5f;

    public float appproxCustomerSpawnDelay = 20f;
    public GameObject? spawnedVehicleParent;
    public GameObject? spawnedCustomerParent;

    /// <summary>Guest template names; a guest's position here is its customer index in room saves.</summary>
    public string[] availableCustomers = [];

    /// <summary>Car template names; a car's position here is its vehicle index in room saves.</summary>
    public string[] availableCars = [];

    public VehicleEnteringRoute[] vehicleRoutePoints = [];

    /// <summary>Parking places; a place's position here is its parking index in room saves.</summary>
    public VehicleParkingPoint[] parkingPoints = [];

    /// <summary>The reception line: slot 0 is the counter, the rest wait behind it.</summary>
    public CounterPoint[] counterQueue = [];

    public static CustomerManager? instance;

    public bool gameStarted;
    public bool startSpawning;
    public float spawningTimer;
    public int totalAllotedCustomers;
    public int totalDeclinedCustomers;
    public int spawnedCustomerIndex;
    public int spawnedVehicleIndex;
    public int customersInWaiting;

    private GameController? statusSource;

    protected override void Awake()
    {
        // A second manager never replaces the first.
        if (!Alive(instance))
            instance = this;
    }

    protected override void Start()
    {
        if (!Alive(GameController.instance))
            return;
        statusSource = GameController.instance;
        statusSource.changeGameStatus += UpdateGameStatus;
    }

    public void UpdateGameStatus(bool _enable) => gameStarted = _enable;

    /// <summary>Opening sends the first car on the next frame; closing leaves the timer, and the cars and guests already there carry on.</summary>
    public void OpenMotel(bool _open)
    {
        startSpawning = _open;
        if (_open)
            spawningTimer = 0f;
    }

    /// <summary>The next car in that many seconds, or after a fresh random delay when negative.</summary>
    public void StartSpawningCustomers(float _time) => spawningTimer = _time < 0f ? RandomSpawnDelay() : _time;

    protected override void Update()
    {
        if (!gameStarted || !startSpawning)
            return;
        spawningTimer -= Time.DeltaTime;
        if (spawningTimer < 0f)
            SpawnNewCustomer();
    }

    /// <summary>
    /// Sends one car, or postpones it by five seconds while no parking place or counter slot is free.
    /// The slot is only tested here; the guest claims one when it steps out of the parked car.
    /// </summary>
    public void SpawnNewCustomer()
    {
        var p = GetEmptyParkingSpot();
        // A world without guest or car models or routes has nobody to send either.
        if (p == -1 || !IsCounterQueueHaveSpace() || availableCars.Length == 0 || availableCustomers.Length == 0 || vehicleRoutePoints.Length == 0)
        {
            spawningTimer += PostponeSeconds;
            return;
        }
        parkingPoints[p].isOccupied = true;
        var r = Rng.Range(0, vehicleRoutePoints.Length);
        var car = CreateVehicle(spawnedVehicleIndex);
        car?.OnSpawnNewVehicle(spawnedCustomerIndex, p, spawnedVehicleIndex, vehicleRoutePoints[r].routePoints);
        if (car == null)
            parkingPoints[p].isOccupied = false;
        spawnedCustomerIndex = (spawnedCustomerIndex + 1) % availableCustomers.Length;
        spawnedVehicleIndex = (spawnedVehicleIndex + 1) % availableCars.Length;
        spawningTimer = RandomSpawnDelay();
    }

    /// <summary>Uniform between five seconds either side of the mean delay, never below zero.</summary>
    public float RandomSpawnDelay()
    {
        var d = appproxCustomerSpawnDelay;
        var u = d + PostponeSeconds < 0f ? PostponeSeconds : d + PostponeSeconds;
        return Rng.Range(MathF.Max(0f, d - PostponeSeconds), u);
    }

    public int GetEmptyParkingSpot()
    {
        for (var i = 0; i < parkingPoints.Length; i++)
            if (!parkingPoints[i].isOccupied)
                return i;
        return -1;
    }

    public void ReleaseParkingSpot(int _parkingIndex)
    {
        if (_parkingIndex >= 0 && _parkingIndex < parkingPoints.Length)
            parkingPoints[_parkingIndex].isOccupied = false;
    }

    public bool IsCounterQueueHaveSpace() => GetEmptyCounterPoint() != -1;

    /// <summary>The first free slot, or -1. A slot whose guest has gone from the world counts as free, so a lost guest never blocks the line for good.</summary>
    public int GetEmptyCounterPoint()
    {
        for (var i = 0; i < counterQueue.Length; i++)
            if (!IsHeld(counterQueue[i]))
                return i;
        return -1;
    }

    /// <summary>Frees the counter and moves every waiting guest one place forward.</summary>
    public void OnRemoveCustomerFromQueue() => ReceptionLine.MoveUp(this);

    /// <summary>The waiting count, never below zero, goes to the HUD badge.</summary>
    public void UpdateCustomersInWait(int _val)
    {
        customersInWaiting = Math.Max(0, customersInWaiting + _val);
        if (Alive(UIController.instance))
            UIController.instance.UpdateMotelWaitingCustomerText(customersInWaiting);
    }

    /// <summary>The guest standing at the counter now (slot 0, status <c>AtCounter</c>), or none.</summary>
    public CustomerMovement? GuestAtCounter()
    {
        if (counterQueue.Length == 0 || !IsHeld(counterQueue[0]))
            return null;
        var guest = counterQueue[0].queCustomerRef!.GetComponent<CustomerMovement>();
        return guest is { customerStatus: CustomerMovement.CustomerStatus.AtCounter } ? guest : null;
    }

    /// <summary>
    /// A guest saved mid-stay comes back in its room with its car parked at its place; nothing for
    /// an index outside the arrays. The waiting count and the counter line are left alone.
    /// </summary>
    public GameObject? SpawnSavedCustomer(int _customerIndex, int _vehicleIndex, int _parkingIndex, bool _isOnTopFloor, Transform _customerSpawnPoint, IReadOnlyList<Transform> _customerMovePoints)
    {
        if (_parkingIndex < 0 || _parkingIndex >= parkingPoints.Length || _customerIndex < 0 || _customerIndex >= availableCustomers.Length
            || _vehicleIndex < 0 || _vehicleIndex >= availableCars.Length || parkingPoints[_parkingIndex].parkingPoint == null)
            return null;
        var car = CreateVehicle(_vehicleIndex);
        if (car == null)
            return null;
        parkingPoints[_parkingIndex].isOccupied = true;
        var route = vehicleRoutePoints.Length > 0 ? vehicleRoutePoints[Rng.Range(0, vehicleRoutePoints.Length)].routePoints : [];
        car.OnSpawnSavedVehicle(_customerIndex, _parkingIndex, _vehicleIndex, parkingPoints[_parkingIndex].parkingPoint!, route);
        var guest = CreateCustomer(_customerIndex);
        if (guest == null)
        {
            Destroy(car.GameObject);
            return null;
        }
        guest.SpawnSavedCustomer(car.GameObject, _customerSpawnPoint, _isOnTopFloor, [.. _customerMovePoints]);
        return guest.GameObject;
    }

    /// <summary>A room was given: counted, reported, and the very first one on this device shows the gas-station hint.</summary>
    public void OnAllotRoom()
    {
        totalAllotedCustomers++;
        Analytics("CusServe_" + totalAllotedCustomers, "served", totalAllotedCustomers);
        if (Prefs.GetInt(CustomerServedKey, 0) != 0)
            return;
        Prefs.SetInt(CustomerServedKey, 1);
        if (!Alive(UIController.instance))
            return;
        UIController.instance.UpdateGameProgressText(true, "Open Gas Station From Your PC");
        UIController.instance.DisplayInstructions("You Can Open Gas Station Now");
    }

    public void OnDeclineRoom()
    {
        totalDeclinedCustomers++;
        Analytics("CusDcline_" + totalDeclinedCustomers, "declined", totalDeclinedCustomers);
    }

    public bool IsCustomerServed() => Prefs.GetInt(CustomerServedKey, 0) == 1;

    /// <summary>A new car from the car model at that index under the cars' parent, or none.</summary>
    internal Vehicle? CreateVehicle(int _vehicleIndex)
    {
        var created = Kernel.Current.Templates.Instantiate(availableCars[_vehicleIndex], spawnedVehicleParent?.Transform);
        var car = created?.GetComponent<Vehicle>();
        if (created != null && car == null)
            Destroy(created);
        return car;
    }

    /// <summary>A new guest from the guest model at that index under the guests' parent, or none.</summary>
    internal CustomerMovement? CreateCustomer(int _customerIndex)
    {
        if (_customerIndex < 0 || _customerIndex >= availableCustomers.Length)
            return null;
        var created = Kernel.Current.Templates.Instantiate(availableCustomers[_customerIndex], spawnedCustomerParent?.Transform);
        var guest = created?.GetComponent<CustomerMovement>();
        if (created != null && guest == null)
            Destroy(created);
        return guest;
    }

    internal static bool IsHeld(CounterPoint _slot) => _slot.isOccupied && Alive(_slot.queCustomerRef);

    internal static void Analytics(string _eventName, string _paramName, int _val)
    {
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, _paramName, _val);
    }

    protected override void OnDestroy()
    {
        if (Alive(statusSource))
            statusSource.changeGameStatus -= UpdateGameStatus;
        statusSource = null;
        if (instance == this)
            instance = null;
    }
}
