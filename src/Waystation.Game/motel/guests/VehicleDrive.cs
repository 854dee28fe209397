using System.Numerics;
using Waystation.Engine.Core;
using static Waystation.Game.Motel.Vehicle;

namespace Waystation.Game.Motel;

/// <summary>
/// One frame of a car on its route, by its status, for the guests' <see cref="Vehicle"/> and the
/// shoppers' cars (<see cref="IRouteCar"/>): driving in along the route to the parking place,
/// backing straight out to the reverse point keeping its facing, then driving the route backwards
/// from its last point down to point 0, where it is taken away.
/// </summary>
internal static class VehicleDrive
{
    public static void Step(IRouteCar _car, float _frameTime)
    {
        switch ((VehicleStatus)_car.Status)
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
    public static bool Drive(IRouteCar _car, float _frameTime, bool turn)
    {
        var target = _car.Target;
        if (target == null)
        {
            Log.Info("Target Point Not Set");
            return false;
        }
        var transform = _car.Transform;
        var goal = target.Position;
        var position = CarSteering.Step(transform.Position, goal, _car.MoveSpeed * _frameTime);
        transform.Position = position;
        if (turn)
            transform.Rotation = CarSteering.Turn(transform.Rotation, position, goal, _car.RotationSpeed, _frameTime);
        return Vector3.Distance(position, goal) < CarSteering.ArrivalDistance;
    }

    private static void ArrivedIn(IRouteCar _car)
    {
        _car.TraverseCount++;
        if (_car.TraverseCount >= _car.Route.Count)
        {
            _car.Transform.SetPositionAndRotation(_car.Target!.Position, _car.Target.Rotation);
            _car.ParkedAtRouteEnd();
            return;
        }
        _car.Target = _car.Route[_car.TraverseCount];
    }

    private static void BackedOut(IRouteCar _car)
    {
        _car.TraverseCount = _car.Route.Count - 2;
        if (_car.TraverseCount < 0)
        {
            _car.Status = (int)VehicleStatus.Parked;
            Log.Info("No Path Found!");
            return;
        }
        _car.Status = (int)VehicleStatus.MovingOut;
        _car.Target = _car.Route[_car.TraverseCount];
    }

    private static void ArrivedOut(IRouteCar _car)
    {
        _car.TraverseCount--;
        if (_car.TraverseCount < 0)
        {
            _car.ReachedExit();
            return;
        }
        _car.Target = _car.Route[_car.TraverseCount];
    }
}
