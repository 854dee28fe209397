using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>
/// The flight of a note or coin handed back at the checkout: it eases from its drawer compartment
/// onto the change tray and rests there; sent home by undo, it eases back and vanishes 0.2 s after
/// it lands in the drawer.
/// </summary>
public sealed class Animatecurrancy : Behaviour
{
    /// <summary>Seconds a note that has flown home stays before it vanishes.</summary>
    public const float VanishDelay = 0.2f;

    /// <summary>How near home counts as back in the drawer.</summary>
    public const float HomeRadius = 0.01f;

    public Vector3 moneyTryPos;

    /// <summary>Where the note was made: its compartment.</summary>
    public Vector3 moneyBoxPos;

    public CurrancyMove moveState;

    /// <summary>Easing rate per second.</summary>
    public float speed = 8f;

    public Vector3 destination;

    /// <summary>A note made by the counter already knows its compartment; any other starts from where it stands.</summary>
    protected override void Start()
    {
        if (moneyBoxPos == Vector3.Zero)
            moneyBoxPos = Transform.Position;
    }

    public void setCurrenDestination(CurrancyMove _move, Vector3 _destination)
    {
        destination = _destination;
        moveState = _move;
    }

    protected override void Update()
    {
        if (moveState == CurrancyMove.Destroy)
            return;
        var t = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (destination - position) * t;
        if (moveState != CurrancyMove.MovetoBox || Vector3.Distance(Transform.Position, destination) > HomeRadius)
            return;
        moveState = CurrancyMove.Destroy;
        Transform.Rotation = Quaternion.Identity;
        Invoke(() => Destroy(GameObject), VanishDelay);
    }
}
