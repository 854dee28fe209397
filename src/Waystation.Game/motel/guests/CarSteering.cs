using System.Numerics;
using Waystation.Engine.Mathematics;

namespace Waystation.Game.Motel;

/// <summary>
/// How a guest's car moves toward its next point, for <see cref="Vehicle"/>: straight on at its
/// speed, and turning faster the farther the point still is, so a car swings wide into the lot and
/// settles gently onto its place.
/// </summary>
public static class CarSteering
{
    /// <summary>A car closer than this to its point has reached it.</summary>
    public const float ArrivalDistance = 1f;

    /// <summary>The position moved straight toward the target by at most <paramref name="_maxStep"/>, stopping exactly on it.</summary>
    public static Vector3 Step(Vector3 _from, Vector3 _target, float _maxStep)
    {
        var to = _target - _from;
        var distance = to.Length();
        return distance <= _maxStep || distance < 1e-6f ? _target : _from + to / distance * _maxStep;
    }

    /// <summary>Degrees a car may turn this frame at distance <paramref name="_distance"/> from its point.</summary>
    public static float TurnDegrees(float _rotationSpeed, float _distance, float _frameTime) =>
        (_rotationSpeed + _distance * _frameTime * 10f) * _frameTime;

    /// <summary>The facing turned toward the one that looks from the position to the target, by at most the frame's degrees.</summary>
    public static Quaternion Turn(Quaternion _facing, Vector3 _position, Vector3 _target, float _rotationSpeed, float _frameTime)
    {
        var look = _target - _position;
        if (look.LengthSquared() < 1e-8f)
            return _facing;
        var want = Euler.LookRotation(look, Vector3.UnitY);
        var angle = AngleBetween(_facing, want);
        var most = TurnDegrees(_rotationSpeed, look.Length(), _frameTime);
        return angle <= most || angle < 1e-4f ? want : Quaternion.Normalize(Quaternion.Slerp(_facing, want, most / angle));
    }

    /// <summary>Degrees between two facings.</summary>
    public static float AngleBetween(Quaternion _a, Quaternion _b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(_a, _b)))) * 180f / MathF.PI;
}
