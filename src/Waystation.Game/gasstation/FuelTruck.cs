/*
 * Runs one tanker as a state machine: OnSpawnTruck puts it on the route's first child and sets it
 * moving, then Update acts on the current state each frame. Both travelling states move through
 * Drive and share targetPoint and routePointsCounter, so the way out resumes at the waypoint the
 * way in had reached. Connect and Disconnect begin and end the stop between them. Until
 * OnSpawnTruck succeeds the state stays Stationary, for which Update has no case.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.GasStation;

/// <summary>
/// The tanker that brings a fuel order, created by <see cref="GasStationManager"/> when the order's
/// short delay has run out: drives its route to the delivery point, shows its hose to the filler for
/// a few seconds, hands the litres to the station when the hose comes off and drives away along the
/// rest of the route, where it disappears. Not interactive, not saved.
/// </summary>
public sealed class FuelTruck : Behaviour
{
    public enum TruckState
    {
        Stationary = 0,
        MovingIn = 1,
        AtDelivery = 2,
        MovingOut = 3,
    }

    public float truckSpeed = 6f;
    public float rotationSpeed = 60f;
    /// <summary>
    /// Seconds left at the delivery point; Update counts this field itself down, so it holds the
    /// full duration only until the tanker connects.
    /// </summary>
    public float pipeConnectionTime = 5f;
    public LineRenderer? truckPipe;
    public Transform? pipeStartPosition;
    public Transform? pipeConnectionPoint;
    public Transform? truckRouteParent;
    public Transform? deliveryPoint;
    public Transform? targetPoint;
    /// <summary>
    /// Child index of the waypoint being driven to; starts at 1 because child 0 is the spawn
    /// position.
    /// </summary>
    public int routePointsCounter;
    public TruckState truckState = TruckState.Stationary;

    /// <summary>True once the litres were handed over; a tanker delivers once.</summary>
    public bool HasDelivered { get; private set; }

    private bool routeEndReported;

    public void OnSpawnTruck(Transform? _routeParent, Transform? _deliveryPoint, Transform? _pipeConectionPoint)
    {
        if (_routeParent == null || _routeParent.ChildCount == 0)
        {
            Log.Error("Truck Path Not Set!");
            return;
        }
        truckRouteParent = _routeParent;
        deliveryPoint = _deliveryPoint;
        pipeConnectionPoint = _pipeConectionPoint;
        var start = _routeParent.GetChild(0);
        Transform.SetPositionAndRotation(start.Position, start.Rotation);
        routePointsCounter = 1;
        if (_routeParent.ChildCount < 2)
        {
            Log.Error("Invalid Path Given To Truck!");
            return;
        }
        targetPoint = _routeParent.GetChild(1);
        truckState = TruckState.MovingIn;
        HidePipe();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        switch (truckState)
        {
            case TruckState.MovingIn:
                var finished = Drive(dt, out var from);
                // With no waypoint left Drive returns true every frame while the state stays
                // MovingIn, so the flag keeps the error to one log entry.
                if (finished && !routeEndReported)
                {
                    routeEndReported = true;
                    Log.Error("Invalide Route For Truck Given");
                }
                // Tested against the stretch driven this frame, not the end position alone, so a
                // long frame cannot carry the tanker past the delivery point unnoticed.
                if (deliveryPoint != null && RouteDriving.Passed(from, Transform.Position, deliveryPoint.Position))
                    Connect();
                break;
            case TruckState.AtDelivery:
                pipeConnectionTime -= dt;
                if (pipeConnectionTime <= 0f)
                    Disconnect();
                break;
            case TruckState.MovingOut:
                if (Drive(dt, out _))
                    Destroy(GameObject);
                break;
        }
    }

    private void Connect()
    {
        // Set before the hose check, so a tanker without a hose still waits and delivers.
        truckState = TruckState.AtDelivery;
        if (truckPipe == null)
            return;
        truckPipe.GameObject.SetActive(true);
        truckPipe.From = PipeStart();
        truckPipe.To = pipeConnectionPoint?.Position ?? PipeStart();
    }

    private void Disconnect()
    {
        truckState = TruckState.MovingOut;
        HidePipe();
        if (HasDelivered)
            return;
        HasDelivered = true;
        // OnDeliverFuel also clears the manager's CurrentTruck, so destroying this tanker at the
        // route's end is not taken for a lost order and sent again.
        if (Alive(GasStationManager.instance))
            GasStationManager.instance.OnDeliverFuel();
    }

    private void HidePipe()
    {
        if (truckPipe == null)
            return;
        truckPipe.From = truckPipe.To = PipeStart();
        truckPipe.GameObject.SetActive(false);
    }

    private Vector3 PipeStart() => pipeStartPosition?.Position ?? Transform.Position;

    /// <summary>
    /// Moves one frame towards the current waypoint and returns true once none is left; reaching
    /// waypoint 1 raises the counter to 2 and fetches that one for the next frame.
    /// </summary>
    private bool Drive(float _frameTime, out Vector3 _from)
    {
        _from = Transform.Position;
        targetPoint ??= RouteDriving.Waypoint(truckRouteParent, routePointsCounter);
        if (targetPoint is not { } target)
            return true;
        _from = RouteDriving.Step(Transform, target.Position, truckSpeed, rotationSpeed, _frameTime);
        if (Vector3.Distance(Transform.Position, target.Position) >= RouteDriving.ArrivalRadius)
            return false;
        routePointsCounter++;
        targetPoint = RouteDriving.Waypoint(truckRouteParent, routePointsCounter);
        return targetPoint == null;
    }
}
