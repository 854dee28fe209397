using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Tutorial;

/// <summary>
/// Keeps a tutorial hint moving so it catches the eye: the arrow bobs up and down over its target
/// and turns about the vertical, in game time (it rests while the game is paused).
/// </summary>
public sealed class HintBob : Behaviour
{
    /// <summary>Metres above and below the resting height.</summary>
    public float amplitude = 0.12f;

    /// <summary>Bobs a second.</summary>
    public float frequency = 0.9f;

    public float degreesPerSecond = 90f;

    private Vector3 rest;
    private float phase;
    private float yaw;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime * frequency * MathF.Tau;
        yaw = (yaw + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase) * amplitude, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}
