using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.GasStation;

/// <summary>
/// A customer vehicle of the gas station, created by <see cref="GasStationManager"/>: drives its
/// route to the place it was given (the pump or a queue place), waits at the pump for the nozzle with
/// a countdown, takes fuel, pays when the nozzle comes out with at least 90 % of its order and drives
/// on along the rest of the route, where it disappears. Not saved.
/// </summary>
public sealed class GasStationVehicle : Behaviour
{
    public const string Arrived = "Vehicle Arrived At Gas Station", PlaceNozzleBack = "Tap Anywhere To Place Nozel Back";

    /// <summary>Share of its order a vehicle must get before it pays and leaves.</summary>
    public const float PaidShare = 0.9f;

    public float vehicleSpeed = 6f;
    public float rotationSpeed = 70f;
    public float maxFuel = 40f;
    public AudioClip? cashSound;
    public GameObject? waitTimeContainer;
    public TextMesh3D? remWaitTimeText;
    public GameObject? fuelPoint;
    public Transform? vehicleRouteParent;
    public Transform? targetPoint;
    public Transform? vehicleStopPoint;
    public int stopPointIndex;
    public int routeTraverseCounter;
    public float targetFuel;
    public float currentDeliveredFuel;
    public float waitTime;
    public bool isNozelInjected;
    public bool isFueling;
    public GasVehicleStatus vehicleStatus;
    public bool isAddedToWaitQueue;

    /// <summary>Dollars this vehicle paid, 0 until it pays; it pays once.</summary>
    public int PaidAmount { get; private set; }

    public bool HasPaid { get; private set; }

    private bool routeEndReported;
    private int shownSeconds = int.MinValue;

    public void OnSpawnVehicle(int _stopPointIndex, Transform? _routeParent, Transform? _stopPoint)
    {
        if (_routeParent == null || _routeParent.ChildCount == 0)
        {
            Log.Error("Invalid Route For Vehicle " + GameObject.Name);
            return;
        }
        fuelPoint?.SetActive(false);
        waitTimeContainer?.SetActive(false);
        stopPointIndex = _stopPointIndex;
        var start = _routeParent.GetChild(0);
        Transform.SetPositionAndRotation(start.Position, start.Rotation);
        vehicleRouteParent = _routeParent;
        vehicleStopPoint = _stopPoint;
        routeTraverseCounter = 1;
        if (_routeParent.ChildCount > 1)
        {
            vehicleStatus = GasVehicleStatus.MovingIn;
            targetPoint = _routeParent.GetChild(1);
            // A draw above a small tank could never reach its paid share: the order is capped at the tank.
            targetFuel = MathF.Min(Rng.Range(8f, 18f), maxFuel);
        }
        else
            Log.Error("Invalide Route To " + GameObject.Name);
    }

    /// <summary>The queue moved up: drive on along the route to the new place.</summary>
    public void OnUpdateVehicleStopPoint(int _stopPointIndex, Transform? _stopPoint)
    {
        stopPointIndex = _stopPointIndex;
        vehicleStopPoint = _stopPoint;
        vehicleStatus = GasVehicleStatus.MovingIn;
    }

    public bool IsFuelNozelInjected() => isNozelInjected;

    public bool GetFuelingStatus() => isFueling;

    public void SetFuelingStatus(bool _isFueling)
    {
        isFueling = _isFueling;
        if (_isFueling)
            return;
        // Stopped short of the order the vehicle is not done: the pump starts again, the stop hint would be wrong.
        StationCash.Progress(true, currentDeliveredFuel >= PaidShare * targetFuel ? FuelMachine.RemoveNozzleHint : VehicleFuelPoint.StartHint);
    }

    /// <summary>One frame of flow: −1 when the tank is full, else the litres after adding a third of a litre per second.</summary>
    public float AddFuelToVehicle()
    {
        if (currentDeliveredFuel >= maxFuel)
            return -1f;
        currentDeliveredFuel += Time.DeltaTime / 3f;
        return currentDeliveredFuel;
    }

    /// <summary>The nozzle went in or came out; out with enough fuel, the vehicle pays and leaves.</summary>
    public void SetFuelNozelInjected(bool _injected)
    {
        isNozelInjected = _injected;
        var manager = Manager();
        if (_injected)
        {
            manager?.DisplayVehicleOrderFuel(targetFuel);
            manager?.DisplayVehicleMaxFuel(maxFuel);
            return;
        }
        if (vehicleStatus != GasVehicleStatus.AtStation || currentDeliveredFuel < PaidShare * targetFuel)
            return;
        LeavePump(manager);
        Pay();
        StationCash.Instruction("$" + PaidAmount + " is Added!");
        if (EngineObject.Alive(Core.SoundController.instance))
            Core.SoundController.instance.OnPlayInteractionSound(cashSound);
        manager?.OnSuccessFuelDelivered();
        StationCash.Progress(true, PlaceNozzleBack);
    }

    protected override void Update() => GasVehicleSteps.Step(this, Time.DeltaTime);

    /// <summary>Pays ceil(delivered × price) once.</summary>
    internal void Pay()
    {
        if (HasPaid)
            return;
        HasPaid = true;
        var price = Manager()?.gasData?.gasPrice ?? 0f;
        PaidAmount = StationCash.CeilDollars(currentDeliveredFuel, price);
        StationCash.Add(PaidAmount, Core.Ledger.LedgerLine.FuelSale);
    }

    /// <summary>Place 0 is freed at once and the queue moves up; the vehicle drives off.</summary>
    internal void LeavePump(GasStationManager? _manager)
    {
        waitTimeContainer?.SetActive(false);
        fuelPoint?.SetActive(false);
        vehicleStatus = GasVehicleStatus.MovingOut;
        if (EngineObject.Alive(Ui.UIController.instance))
            Ui.UIController.instance.UpdateGasStationWaitingVehicleTime("");
        _manager?.OnRemoveVehicle(this);
    }

    internal void ReportRouteEnd(string _message)
    {
        if (routeEndReported)
            return;
        routeEndReported = true;
        Log.Error(_message);
    }

    /// <summary>The countdown in minutes and seconds, made again only when the whole second changes.</summary>
    internal void ShowCountdown(int _seconds)
    {
        if (_seconds == shownSeconds)
            return;
        shownSeconds = _seconds;
        var text = CountdownText(_seconds);
        if (remWaitTimeText != null)
            remWaitTimeText.Text = text;
        if (EngineObject.Alive(Ui.UIController.instance))
            Ui.UIController.instance.UpdateGasStationWaitingVehicleTime(text);
    }

    internal void ForgetCountdown() => shownSeconds = int.MinValue;

    public static string CountdownText(int _seconds) =>
        (_seconds / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + " : " + (_seconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    internal static GasStationManager? Manager() => EngineObject.Alive(GasStationManager.instance) ? GasStationManager.instance : null;
}
