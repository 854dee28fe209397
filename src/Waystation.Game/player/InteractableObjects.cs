namespace Waystation.Game.Player;

/// <summary>
/// What the player can aim at and tap: <see cref="PlayerInteraction"/> calls <see cref="OnHoverItems"/>
/// every frame the object is under the crosshair, <see cref="OnInteract"/> on a tap and
/// <see cref="TurnOffOutline"/> when the crosshair leaves it.
/// </summary>
public interface InteractableObjects
{
    /// <summary>The object is (still) the target: show its hover name, the interact button and its outline.</summary>
    void OnHoverItems();

    /// <summary>The player tapped while this object was the target.</summary>
    void OnInteract();

    /// <summary>The object stopped being the target: switch its outline off.</summary>
    void TurnOffOutline();
}
