using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

/// <summary>Stands in for the player's motor: each fixed step it walks its character at <see cref="Velocity"/> and records the height and ground state.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Velocity { get; set; }

    public int UngroundedSteps { get; private set; }

    public int Steps { get; private set; }

    protected internal override void FixedUpdate()
    {
        var controller = GetComponent<CharacterController>()!;
        controller.SimpleMove(Velocity);
        Steps++;
        if (!controller.IsGrounded)
            UngroundedSteps++;
    }

    public void ResetCounts()
    {
        Steps = 0;
        UngroundedSteps = 0;
    }
}
