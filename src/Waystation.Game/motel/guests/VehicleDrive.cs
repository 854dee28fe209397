using System.Numerics;
using Waystation.Engine.Core;
using static Waystation.Game.Motel.Vehicle;

namespace Waystation.Game.Motel;

/// <summary>
/// One frame of a guest's car, by its status, for <see cref="Vehicle"/>: driving in along the route
/// to the parking place, backing straight out to the reverse point keeping its facing, then driving
/// the route backwards from its last point down to point 0, where it is taken away.
/// </summary>
internal static class VehicleDrive
{
    public static void Step(Vehicle _car, float _frameTime)
    {
        switch (_car.vehicleStatus)
        {
            case VehicleStatus.MovingIn:
                if (Drive(_car, _frameTime, turn: true))
                    ArrivedIn(_car);
                break;
            case VehicleStatus.Reversed:
                if (Drive(_car, _frameTime, turn: false))
                    BackedOut(_car);
                break;
            case VehicleStatus.MovingOut:
                if (Drive(_car, _frameTime, turn: true))
                    ArrivedOut(_car);
                break;
        }
    }

    /// <summary>Steps (and turns) toward the target; true on arrival. A car with no target stands and says so.</summary>
    private static bool Drive(Vehicle _car, float _frameTime, bool turn)
    {
        var target = _car.targetPoint;
        if (target == null)
        {
            Log.Info("Target Point Not Set");
            return false;
        }
        var transform = _car.Transform;
        var goal = target.Position;
        var position = CarSteering.Step(transform.Position, goal, _car.moveSpeed * _frameTime);
        transform.Position = position;
        if (turn)
            transform.Rotation = CarSteering.Turn(transform.Rotation, position, goal, _car.rotationSpeed, _frameTime);
        return Vector3.Distance(position, goal) < CarSteering.ArrivalDistance;
    }

    private static void ArrivedIn(Vehicle _car)
    {
        _car.traverseCount++;
        if (_car.traverseCount >= _car.vehicleRoute.Count)
        {
            _car.Transform.SetPositionAndRotation(_car.targetPoint!.Position, _car.targetPoint.Rotation);
            _car.ParkedOnArrival();
            return;
        }
        _car.targetPoint = _car.vehicleRoute[_car.traverseCount];
    }

    private static void BackedOut(Vehicle _car)
    {
        _car.traverseCount = _car.vehicleRoute.Count - 2;
        if (_car.traverseCount < 0)
        {
            _car.vehicleStatus = VehicleStatus.Parked;
            Log.Info("No Path Found!");
            return;
        }
        _car.vehicleStatus = VehicleStatus.MovingOut;
        _car.targetPoint = _car.vehicleRoute[_car.traverseCount];
    }

    private static void ArrivedOut(Vehicle _car)
    {
        _car.traverseCount--;
        if (_car.traverseCount < 0)
        {
            _car.OnVehicleReachToExitPoint();
            return;
        }
        _car.targetPoint = _car.vehicleRoute[_car.traverseCount];
    }
}
