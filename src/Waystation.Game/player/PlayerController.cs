using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>
/// The player's body: its forward is the direction of a throw, and stepping up to the reception
/// counter walks it straight to the spot behind the counter.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public static PlayerController? instance;

    /// <summary>The spot behind the reception counter.</summary>
    public Transform? CameraLockAtCounter;

    /// <summary>Metres per second of the walk to the counter.</summary>
    public float moveSpeed = 5f;

    private bool shouldMove;
    private Vector3 startPosition;

    public bool IsWalkingToCounter => shouldMove;

    /// <summary>Where the last walk to the counter began.</summary>
    public Vector3 StartPosition => startPosition;

    protected override void Start() => instance = this;

    /// <summary>Starts the walk to the counter spot from where the player stands.</summary>
    public void LockAtCounter()
    {
        startPosition = Transform.Position;
        shouldMove = true;
    }

    protected override void Update()
    {
        if (!shouldMove || CameraLockAtCounter == null)
            return;
        var target = CameraLockAtCounter.Position;
        var position = Transform.Position;
        var offset = target - position;
        var distance = offset.Length();
        var step = moveSpeed * Time.DeltaTime;
        Transform.Position = distance <= step ? target : position + offset / distance * step;
        if ((target - Transform.Position).Length() < 0.1f)
            shouldMove = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
