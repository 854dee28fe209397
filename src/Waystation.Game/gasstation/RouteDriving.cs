using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Motel;

namespace Waystation.Game.GasStation;

/// <summary>
/// One frame of driving along a route of waypoints, for the station's vehicles and the tanker:
/// straight toward the point, turning faster the farther it is. A point counts as reached when the
/// frame's movement passed within the arrival radius of it, so a long frame cannot jump over it.
/// </summary>
public static class RouteDriving
{
    public const float ArrivalRadius = 0.25f;

    /// <summary>Moves and turns the body toward the goal; returns where it stood when the frame began.</summary>
    public static Vector3 Step(Transform _body, Vector3 _goal, float _speed, float _rotationSpeed, float _frameTime)
    {
        var from = _body.Position;
        var to = CarSteering.Step(from, _goal, _speed * _frameTime);
        _body.Position = to;
        _body.Rotation = CarSteering.Turn(_body.Rotation, to, _goal, _rotationSpeed, _frameTime);
        return from;
    }

    /// <summary>True when the stretch from <paramref name="_from"/> to <paramref name="_to"/> came within the arrival radius of the point.</summary>
    public static bool Passed(Vector3 _from, Vector3 _to, Vector3 _point)
    {
        var segment = _to - _from;
        var length = segment.LengthSquared();
        var t = length < 1e-10f ? 0f : Math.Clamp(Vector3.Dot(_point - _from, segment) / length, 0f, 1f);
        return Vector3.Distance(_from + segment * t, _point) < ArrivalRadius;
    }

    /// <summary>The route's waypoint at <paramref name="_index"/>, or none past its end.</summary>
    public static Transform? Waypoint(Transform? _route, int _index) =>
        _route != null && _index >= 0 && _index < _route.ChildCount ? _route.GetChild(_index) : null;
}
