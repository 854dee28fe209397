using Waystation.Engine.Animation;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Player;

/// <summary>A car barrier's volume: the barrier lifts ("Open") for a guest's or shopper's car and drops ("Close") behind it; at the exit the car passes through.</summary>
public sealed class EnterPoolTrigger : Behaviour
{
    public bool isExitTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("CustomerCar"))
            return;
        GetComponent<Animator>()?.SetTrigger("Open");
        if (isExitTrigger)
            other.IsTrigger = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("CustomerCar"))
            GetComponent<Animator>()?.SetTrigger("Close");
    }
}
