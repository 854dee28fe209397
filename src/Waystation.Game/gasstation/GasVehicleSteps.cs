using Waystation.Engine.Objects;

namespace Waystation.Game.GasStation;

/// <summary>
/// One frame of a <see cref="GasStationVehicle"/> by its status: driving in and stopping at its place,
/// the countdown at the pump while the nozzle is out, and driving off to the end of the route.
/// </summary>
internal static class GasVehicleSteps
{
    public static void Step(GasStationVehicle _car, float _frameTime)
    {
        switch (_car.vehicleStatus)
        {
            case GasVehicleStatus.MovingIn:
                MoveIn(_car, _frameTime);
                break;
            case GasVehicleStatus.AtStation:
                AtPump(_car, _frameTime);
                break;
            case GasVehicleStatus.MovingOut:
                if (Drive(_car, _frameTime, out _))
                    EngineObject.Destroy(_car.GameObject);
                break;
        }
    }

    private static void MoveIn(GasStationVehicle _car, float _frameTime)
    {
        if (Drive(_car, _frameTime, out var from))
            _car.ReportRouteEnd("Invalide Route For Vehicle Given");
        if (_car.vehicleStopPoint is not { } stop || !RouteDriving.Passed(from, _car.Transform.Position, stop.Position))
            return;
        // A long frame may have carried it past its place: it stands on it.
        _car.Transform.Position = stop.Position;
        if (_car.stopPointIndex == 0)
        {
            _car.vehicleStatus = GasVehicleStatus.AtStation;
            _car.fuelPoint?.SetActive(true);
            _car.waitTimeContainer?.SetActive(true);
            _car.ForgetCountdown();
        }
        else
            _car.vehicleStatus = GasVehicleStatus.InQueue;
        if (_car.isAddedToWaitQueue)
            return;
        _car.isAddedToWaitQueue = true;
        GasStationVehicle.Manager()?.UpdateVehicleInWait(1);
        StationCash.Instruction(GasStationVehicle.Arrived);
    }

    private static void AtPump(GasStationVehicle _car, float _frameTime)
    {
        if (_car.isNozelInjected)
        {
            if (_car.waitTimeContainer is { ActiveSelf: true } container)
            {
                container.SetActive(false);
                if (EngineObject.Alive(Ui.UIController.instance))
                    Ui.UIController.instance.UpdateGasStationWaitingVehicleTime("");
                _car.ForgetCountdown();
            }
            return;
        }
        _car.waitTimeContainer?.SetActive(true);
        _car.waitTime += _frameTime;
        var manager = GasStationVehicle.Manager();
        var remaining = (manager?.vehicleWaitTime ?? 120f) - _car.waitTime;
        _car.ShowCountdown((int)remaining);
        if (remaining > 0f)
            return;
        _car.LeavePump(manager);
        // Fuel it already took is not given back: it pays for those litres on its way out.
        if (_car.currentDeliveredFuel > 0f)
            _car.Pay();
        manager?.OnFailedFuelDelivery();
    }

    /// <summary>One driving step; true when the route has no point left to drive to.</summary>
    private static bool Drive(GasStationVehicle _car, float _frameTime, out System.Numerics.Vector3 _from)
    {
        _from = _car.Transform.Position;
        _car.targetPoint ??= RouteDriving.Waypoint(_car.vehicleRouteParent, _car.routeTraverseCounter);
        if (_car.targetPoint is not { } target)
            return true;
        var goal = target.Position;
        _from = RouteDriving.Step(_car.Transform, goal, _car.vehicleSpeed, _car.rotationSpeed, _frameTime);
        if (System.Numerics.Vector3.Distance(_car.Transform.Position, goal) < RouteDriving.ArrivalRadius)
        {
            _car.routeTraverseCounter++;
            _car.targetPoint = RouteDriving.Waypoint(_car.vehicleRouteParent, _car.routeTraverseCounter);
            return _car.targetPoint == null;
        }
        return false;
    }
}
