using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>
/// Owner of the gas station, created with the game world: its saved record ("_GasData": reserve,
/// capacity, fuel on order, prices), the one pending order and the tanker that brings it, the stream
/// of customer vehicles, the places in front of the pump and the queue that moves up. It is the only
/// place where fuel moves between the reserve, the vehicles and the order in transit.
/// </summary>
public sealed class GasStationManager : Behaviour
{
    public const string SaveKey = "_GasData";
    public const string FuelFinished = "Fuel Finished, Order More Fuel From PC", EnterHint = "Tap On Fuel Machine To Pick Nozel";

    /// <summary>Seconds before the next try when no place is free.</summary>
    public const float RetrySeconds = 5f;

    public static GasStationManager? instance;

    public float vehicleWaitTime = 120f;

    /// <summary>Mean seconds between two vehicles.</summary>
    public float vehicleApproxSpawnDelay = 30f;

    public string? fuelTruck;
    public FuelMachine? fuelMachine;
    public string[] availableVehicles = [];
    public Transform? fuelDeliveryPoint, pipeConnectionPoint;
    public FuelStopPoint[] fuelStopPoints = [];
    public Transform? fuelTruckRouteParent, vehiclesRouteParent;
    public GameObject? spawnedVehicleParent;
    public GasStationData? gasData;
    public bool isDataInitialized;
    public List<Action> updateGasReserve = [];
    public float deliveryTruckTimer;
    public bool canSpawnVehicles;
    public float spawnTimer;
    public int vehicleSpawnCounter;
    public int successFuelDeliverCount, failFuelDeliverCount;
    public bool isUpdatingVehicleQueue;
    public int vehiclesInWait;

    /// <summary>The tanker on its way with the pending order, if one was sent.</summary>
    public FuelTruck? CurrentTruck { get; private set; }

    protected override void Awake() => instance = this;

    /// <summary>Loads the record (or starts a new, empty 500 L station), re-sends an order that never arrived, wires the reserve labels and resets the pump.</summary>
    public void InitializeGasStationData()
    {
        gasData = SerializationManager.Load<GasStationData>(SaveKey) ?? new GasStationData();
        if (gasData.inDeliveryFuel > 0f)
            OrderFuel(gasData.inDeliveryFuel);
        updateGasReserve.Clear();
        if (Alive(UIController.instance))
            updateGasReserve.Add(UIController.instance.UpdateGasReserves);
        if (Alive(fuelMachine))
        {
            updateGasReserve.Add(fuelMachine.UpdateGasReserve);
            fuelMachine.ResetValues();
            fuelMachine.UpdateFuelPriceText();
            fuelMachine.UpdateGasReserve();
        }
        isDataInitialized = true;
    }

    /// <summary>Opening draws the delay before the first vehicle; closing only stops new vehicles.</summary>
    public void OpenFuelStation(bool _open)
    {
        canSpawnVehicles = _open;
        if (_open)
            spawnTimer = DrawSpawnDelay();
    }

    public float DrawSpawnDelay()
    {
        var lower = vehicleApproxSpawnDelay - 5f;
        if (lower < 0f)
            lower = 2f;
        return Rng.Range(lower, vehicleApproxSpawnDelay + 5f);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (deliveryTruckTimer > 0f)
        {
            deliveryTruckTimer -= dt;
            if (deliveryTruckTimer <= 0f)
                SpawnDeliveryTruck();
        }
        else if (gasData is { inDeliveryFuel: > 0f } && CurrentTruck is not null && !Alive(CurrentTruck))
            // The tanker was taken away before it unloaded: the paid order is sent again.
            OrderFuel(gasData.inDeliveryFuel);
        FreeLostPlaces();
        if (canSpawnVehicles)
        {
            spawnTimer -= dt;
            if (spawnTimer <= 0f)
                SpawnVehicle();
        }
    }

    public int GetEmptyStopPoint()
    {
        if (isUpdatingVehicleQueue)
            return -1;
        for (var i = 0; i < fuelStopPoints.Length; i++)
            if (!Alive(fuelStopPoints[i].vehicle))
                return i;
        return -1;
    }

    public void SpawnVehicle()
    {
        var place = GetEmptyStopPoint();
        if (place == -1 || availableVehicles.Length == 0)
        {
            spawnTimer = RetrySeconds;
            return;
        }
        vehicleSpawnCounter %= availableVehicles.Length;
        var created = Kernel.Current.Templates.Instantiate(availableVehicles[vehicleSpawnCounter], spawnedVehicleParent?.Transform);
        if (created?.GetComponent<GasStationVehicle>() is { } vehicle)
        {
            fuelStopPoints[place].vehicle = vehicle;
            vehicle.OnSpawnVehicle(place, vehiclesRouteParent, fuelStopPoints[place].stopPoint);
        }
        else
            Destroy(created);
        vehicleSpawnCounter = (vehicleSpawnCounter + 1) % availableVehicles.Length;
        spawnTimer = DrawSpawnDelay();
    }

    /// <summary>Records a paid order and sends the tanker 4 to 6 seconds later.</summary>
    public void OrderFuel(float _litres)
    {
        if (gasData == null)
            return;
        gasData.inDeliveryFuel = _litres;
        deliveryTruckTimer = Rng.Range(4f, 6f);
    }

    public bool IsAlreadyFuelOrdered() => gasData is { inDeliveryFuel: > 0f };

    public void SpawnDeliveryTruck()
    {
        deliveryTruckTimer = 0f;
        var created = Kernel.Current.Templates.Instantiate(fuelTruck, spawnedVehicleParent?.Transform);
        CurrentTruck = created?.GetComponent<FuelTruck>();
        if (CurrentTruck == null)
        {
            Log.Error("No tanker to send for the fuel order");
            Destroy(created);
            return;
        }
        CurrentTruck.OnSpawnTruck(fuelTruckRouteParent, fuelDeliveryPoint, pipeConnectionPoint);
    }

    /// <summary>The tanker unloaded: the order enters the reserve, and a closed station opens by itself.</summary>
    public void OnDeliverFuel()
    {
        if (gasData == null)
            return;
        gasData.reserveGas += gasData.inDeliveryFuel;
        gasData.inDeliveryFuel = 0f;
        CurrentTruck = null;
        UpdateReservesText();
        if (Alive(GameController.instance) && GameController.instance.gameData is { stationOpenStatus: false } && Alive(UIController.instance))
        {
            UIController.instance.OnPressOpenGasStation();
            StationCash.Analytics("fuelOpenAuto");
        }
    }

    public void UpdateReservesText()
    {
        for (var i = 0; i < updateGasReserve.Count; i++)
            updateGasReserve[i]();
    }

    /// <summary>One frame of fuel flow into the vehicle at the pump, while the pump runs.</summary>
    public void AddFuelToVehicle() => FuelFlow.Step(this, Time.DeltaTime);

    /// <summary>The vehicle at the pump, if a live one holds place 0.</summary>
    public GasStationVehicle? VehicleAtPump() =>
        fuelStopPoints.Length > 0 && Alive(fuelStopPoints[0].vehicle) ? fuelStopPoints[0].vehicle : null;

    public bool IsNozelAttachedToVehicle() => VehicleAtPump() is { isNozelInjected: true };

    public void UpdateFuelingStatus(bool _isFueling) => VehicleAtPump()?.SetFuelingStatus(_isFueling);

    public void DisplayVehicleOrderFuel(float _litres)
    {
        if (Alive(fuelMachine))
            fuelMachine.SetOrderedFuelText(_litres);
    }

    public void DisplayVehicleMaxFuel(float _litres)
    {
        if (Alive(fuelMachine))
            fuelMachine.maxFuel = _litres;
    }

    public void UpdateVehicleInWait(int _delta)
    {
        vehiclesInWait = Math.Max(0, vehiclesInWait + _delta);
        if (Alive(UIController.instance))
            UIController.instance.UpdateGasStationWaitingCustomers(vehiclesInWait);
    }

    /// <summary>The vehicle at the pump left, served or not: place 0 is free and the queue moves up.</summary>
    public void OnRemoveVehicle() => StationQueue.RemoveAtPump(this, null);

    /// <summary>As <see cref="OnRemoveVehicle()"/>, for a vehicle that knows itself: only the one holding place 0 frees it.</summary>
    public void OnRemoveVehicle(GasStationVehicle _vehicle) => StationQueue.RemoveAtPump(this, _vehicle);

    public void OnSuccessFuelDelivered()
    {
        successFuelDeliverCount++;
        StationCash.Analytics("FuelDelivered_" + successFuelDeliverCount);
        if (Alive(fuelMachine))
            fuelMachine.ResetValues();
    }

    public void OnFailedFuelDelivery()
    {
        failFuelDeliverCount++;
        StationCash.Analytics("FuelFailDeliver_" + failFuelDeliverCount);
    }

    public void OnPlayerEnterGasStation()
    {
        if (!canSpawnVehicles || VehicleAtPump() == null)
            return;
        StationCash.Progress(true, EnterHint);
        StationCash.Analytics("PlayerEnterStation");
    }

    /// <summary>A vehicle taken out of the world without leaving gives its place back, so the queue does not wait for it for ever.</summary>
    private void FreeLostPlaces()
    {
        for (var i = 0; i < fuelStopPoints.Length; i++)
        {
            var held = fuelStopPoints[i].vehicle;
            if (held is null || Alive(held))
                continue;
            if (i == 0 && !isUpdatingVehicleQueue)
                StationQueue.RemoveAtPump(this, null);
            else
                ForgetLostVehicle(i);
        }
    }

    /// <summary>Empties a place whose vehicle is gone; one that had arrived is no longer counted as waiting.</summary>
    internal void ForgetLostVehicle(int _place)
    {
        if (fuelStopPoints[_place].vehicle is { isAddedToWaitQueue: true })
            UpdateVehicleInWait(-1);
        fuelStopPoints[_place].vehicle = null;
    }

    public void SaveStationData()
    {
        if (isDataInitialized && gasData != null)
            SerializationManager.Save(gasData, SaveKey);
    }

    /// <summary>The old name of <see cref="SaveStationData"/>, kept for the autosave.</summary>
    public void SaveGasData() => SaveStationData();

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveStationData();
    }

    protected override void OnApplicationQuit() => SaveStationData();

    protected override void OnDestroy()
    {
        SaveStationData();
        if (instance == this)
            instance = null;
    }
}
