using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Player;

/// <summary>A door's approach volume: tells its <see cref="DoorOpen"/> when a guest or shopper ("Customer") or the player ("Player") walks in or out.</summary>
public sealed class TriggerDetecter : Behaviour
{
    public DoorOpen? door;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Alive(door))
            return;
        if (other.GameObject.CompareTag("Customer"))
            door.OnCustomerOpenDoor();
        else if (other.GameObject.CompareTag("Player"))
            door.OnPlayerEnterTrigger(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Alive(door))
            return;
        if (other.GameObject.CompareTag("Customer"))
            door.OnCustomerCloseDoor();
        else if (other.GameObject.CompareTag("Player"))
            door.OnPlayerEnterTrigger(false);
    }
}
