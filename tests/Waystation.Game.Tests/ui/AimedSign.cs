using Waystation.Engine.Objects;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

/// <summary>A sign the player can aim at: while aimed at it shows its name and the plain pick button, as the game's own interactables do; it counts taps.</summary>
public sealed class AimedSign : Behaviour, InteractableObjects
{
    public int taps;

    public void OnHoverItems()
    {
        UIController.instance?.DisplayHoverObjectName(Name, true);
        UIController.instance?.OnChangeInteraction(0, true);
    }

    public void OnInteract() => taps++;

    public void TurnOffOutline() { }
}
