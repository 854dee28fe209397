/*
 * Advances a shopper's car by one frame, with all progress kept on the car itself: its status,
 * target point and index into the route. Step picks the leg from the status, Move shifts the car
 * towards the target, and a true result runs that leg's arrival handler, which sets the next
 * target or ends the leg. Parked has no case, so a parked car stays still until its status
 * changes.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Game.Motel;
using static Waystation.Game.Supermarket.SuperStoreVehicle;

namespace Waystation.Game.Supermarket;

/// <summary>
/// One frame of a shopper's car by its status, for <see cref="SuperStoreVehicle"/>: in along the
/// route and approach points, straight back to the reverse point keeping its facing, then the
/// whole way backwards down to route point 0, with the motel cars' steering.
/// </summary>
internal static class StoreVehicleDrive
{
    public static void Step(SuperStoreVehicle _car, float _frameTime)
    {
        switch (_car.vehicleStatus)
        {
            case VehicleStatus.MovingIn:
                if (Move(_car, _frameTime, turn: true))
                    ArrivedIn(_car);
                break;
            case VehicleStatus.Reversed:
                if (Move(_car, _frameTime, turn: false))
                    BackedOut(_car);
                break;
            case VehicleStatus.MovingOut:
                if (Move(_car, _frameTime, turn: true))
                    ArrivedOut(_car);
                break;
        }
    }

    /// <summary>
    /// Returns true once the car is within arrival distance, measured after this frame's move. A
    /// missing target returns false, so status and route index stay as they are.
    /// </summary>
    public static bool Move(SuperStoreVehicle _car, float _frameTime, bool turn)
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

    private static void ArrivedIn(SuperStoreVehicle _car)
    {
        _car.traverseCount++;
        if (_car.traverseCount >= _car.vehicleRoute.Count)
        {
            // Arrival only means close enough, so the car is set exactly on the last point. The
            // target can't be null here, because Move returned true.
            _car.Transform.SetPositionAndRotation(_car.targetPoint!.Position, _car.targetPoint.Rotation);
            _car.OnVehicleReachedToParking();
            return;
        }
        _car.targetPoint = _car.vehicleRoute[_car.traverseCount];
    }

    private static void BackedOut(SuperStoreVehicle _car)
    {
        // The last point is the one just left, so it is skipped: with 5 points the index goes from
        // 5 to 3.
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

    private static void ArrivedOut(SuperStoreVehicle _car)
    {
        _car.traverseCount--;
        // Point 0 is still driven to; only arriving there takes the index to -1 and removes the
        // car.
        if (_car.traverseCount < 0)
        {
            _car.OnVehicleReachToExitPoint();
            return;
        }
        _car.targetPoint = _car.vehicleRoute[_car.traverseCount];
    }
}
