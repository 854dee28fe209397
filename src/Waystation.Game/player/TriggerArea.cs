using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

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
            IsPlayerInside = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (relatedTo == ObjectRelavance.SuperStore && other.GameObject.CompareTag("Player"))
            IsPlayerInside = false;
    }
}
