using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Drives a kinematic car along a <see cref="LoopPath"/> at a steady speed, starting some way along
/// it. Cars sharing a loop also share its stops (every <see cref="StopEvery"/> seconds they all wait
/// <see cref="StopFor"/> seconds, as at a crossing), so they keep their distance.
/// </summary>
public sealed class CrowdDriver : Behaviour
{
    public required LoopPath Path { get; init; }

    public float Speed { get; init; } = 5f;

    public float StartAt { get; init; }

    /// <summary>Seconds of driving between the loop's stops; 0 never stops.</summary>
    public float StopEvery { get; init; }

    public float StopFor { get; init; }

    /// <summary>Metres driven so far.</summary>
    public float Driven { get; private set; }

    protected override void Update()
    {
        var now = (float)Time.TimeSinceStart;
        Driven = Speed * DrivingSeconds(now);
        var (position, direction) = Path.At(StartAt + Driven);
        Transform.SetPositionAndRotation(position, Euler.LookRotation(direction, Vector3.UnitY));
    }

    /// <summary>Seconds spent moving up to <paramref name="now"/>, the stops taken out.</summary>
    private float DrivingSeconds(float now)
    {
        if (StopEvery <= 0f)
            return now;
        var cycle = StopEvery + StopFor;
        var whole = MathF.Floor(now / cycle);
        return whole * StopEvery + MathF.Min(now - whole * cycle, StopEvery);
    }
}
