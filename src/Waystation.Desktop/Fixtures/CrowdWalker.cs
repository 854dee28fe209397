using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Walks a person about one patch of the site with their character controller: to a random spot,
/// a short look round, then the next spot; someone who makes no headway (a post, another walker in
/// the way) picks another. A loiterer stands a long while at each spot instead, as guests waiting
/// for a room do.
/// </summary>
public sealed class CrowdWalker : Behaviour
{
    private CharacterController? controller;
    private Vector2 target;
    private float wait;
    private float stuckTime;
    private Vector3 stuckFrom;

    public Vector2 AreaMin { get; init; }

    public Vector2 AreaMax { get; init; }

    public float Speed { get; init; } = 1.3f;

    /// <summary>Seconds stood at each spot; a short pause when not set.</summary>
    public float Loiter { get; init; }

    /// <summary>True while standing at a spot.</summary>
    public bool Standing => wait > 0f;

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        target = Pick();
        wait = Loiter;
        stuckFrom = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (controller == null)
            return;
        var dt = Time.FixedDeltaTime;
        var here = Transform.Position;
        var to = new Vector3(target.X - here.X, 0f, target.Y - here.Z);
        if (wait > 0f)
        {
            wait -= dt;
            controller.SimpleMove(Vector3.Zero);
            return;
        }
        if (to.LengthSquared() < 0.09f)
        {
            wait = Loiter > 0f ? Loiter : Kernel.Current.Random.Range(0.3f, 1.5f);
            target = Pick();
            controller.SimpleMove(Vector3.Zero);
            return;
        }
        var heading = Vector3.Normalize(to);
        // Turn towards the way walked rather than snapping round.
        var facing = Quaternion.Slerp(Transform.Rotation, Euler.LookRotation(heading, Vector3.UnitY), Math.Clamp(dt * 8f, 0f, 1f));
        Transform.Rotation = facing;
        controller.SimpleMove(heading * Speed);

        stuckTime += dt;
        if (stuckTime < 2f)
            return;
        if (Vector3.Distance(Transform.Position, stuckFrom) < 0.5f)
            target = Pick();
        stuckTime = 0f;
        stuckFrom = Transform.Position;
    }

    private Vector2 Pick()
    {
        var random = Kernel.Current.Random;
        return new Vector2(random.Range(AreaMin.X, AreaMax.X), random.Range(AreaMin.Y, AreaMax.Y));
    }
}
