using System.Numerics;

namespace Waystation.Engine.Rendering;

/// <summary>One puff of dust in flight: particles thrown out from a point that slow, rise a little and fade.</summary>
public sealed class Puff(Vector3 origin, Rgba color, float size, double startTime, Vector3[] velocities)
{
    public const float Lifetime = 0.7f;

    public Vector3 Origin { get; } = origin;

    public Rgba Color { get; } = color;

    public float Size { get; } = size;

    public double StartTime { get; } = startTime;

    public IReadOnlyList<Vector3> Velocities { get; } = velocities;

    /// <summary>Where particle <paramref name="index"/> is <paramref name="age"/> seconds after the puff: drag slows it, it drifts up.</summary>
    public Vector3 ParticlePosition(int index, float age)
    {
        var travelled = (1f - MathF.Exp(-4f * age)) / 4f;
        return Origin + Velocities[index] * travelled + new Vector3(0, 0.25f * age, 0);
    }

    /// <summary>0..1 opacity that fades out over the lifetime.</summary>
    public static float Opacity(float age) => Math.Clamp(1f - age / Lifetime, 0f, 1f);
}
