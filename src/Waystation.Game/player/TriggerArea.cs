using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Player;

/// <summary>
/// An area volume that notes whether the player is inside it: the supermarket's volume tells the
/// store whether the player is around it (its progress line follows); a room's volume does nothing here.
/// </summary>
public sealed class TriggerArea : Behaviour
{
    public ObjectRelavance relatedTo;

    /// <summary>The player's body is inside a supermarket volume.</summary>
    public bool IsPlayerInside { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Called Trigger----" + other.GameObject.Name);
        if (relatedTo == ObjectRelavance.SuperStore && other.GameObject.CompareTag("Player"))
            TellStore(IsPlayerInside = true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (relatedTo == ObjectRelavance.SuperStore && other.GameObject.CompareTag("Player"))
            TellStore(IsPlayerInside = false);
    }

    /// <summary>The store shows its progress line while the player is inside and hides it on the way out.</summary>
    private static void TellStore(bool _isAround)
    {
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.UpdateAroundStoreTrigger(_isAround);
    }
}
