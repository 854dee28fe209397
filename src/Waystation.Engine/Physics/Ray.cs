using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>A half-line from an origin along a unit direction: what the interaction step and game code cast into the world.</summary>
public readonly struct Ray
{
    /// <summary>Directions shorter than this count as no direction at all; a cast along one finds nothing.</summary>
    public const float MinimumDirectionLength = 0.00001f;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        Direction = length < MinimumDirectionLength || !float.IsFinite(length) ? Vector3.Zero : direction / length;
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length, or zero when the ray was made from a (near) zero direction.</summary>
    public Vector3 Direction { get; }

    public bool HasDirection => Direction != Vector3.Zero;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} → {Direction})";
}
