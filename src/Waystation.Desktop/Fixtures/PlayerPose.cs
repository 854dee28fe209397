using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Player;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// A world viewpoint seen through the player's own eyes (so the HUD shows what the crosshair rests
/// on): for its first frames it keeps putting the player's feet at a spot and the look on a point,
/// until the world has finished placing the player; then, if it has a second spot, it steps the
/// player there (still looking at the point) and lets the game run on.
/// </summary>
public sealed class PlayerPose : Behaviour
{
    private const int HoldFrames = 40;

    public Vector3 feet;
    public Vector3 target;
    public Vector3? then;
    private int frames;

    protected override void Update()
    {
        frames++;
        if (frames == HoldFrames * 2 && then is { } next)
            Stand(next);
        else if (frames < HoldFrames)
            Stand(feet);
    }

    private void Stand(Vector3 _feet) => StandAt(_feet, target);

    /// <summary>The player's feet put at a spot, looking at a point (the eyes 1.6 m above the feet).</summary>
    public static void StandAt(Vector3 _feet, Vector3 _point)
    {
        var motor = Kernel().World.FindFirst<FirstPersonMotor>();
        if (motor == null)
            return;
        motor.GetComponent<CharacterController>()?.Teleport(_feet);
        var to = _point - (_feet + new Vector3(0f, 1.6f, 0f));
        motor.SetLook(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI);
    }

    private static Waystation.Engine.Core.Kernel Kernel() => Waystation.Engine.Core.Kernel.Current;
}
