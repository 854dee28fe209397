using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>The office PC in the world: aimed at, it shows its name and lights up; tapped, it opens the PC screen (store, businesses, fuel).</summary>
public sealed class Computer : Behaviour, InteractableObjects
{
    public void OnHoverItems()
    {
        if (Alive(UIController.instance))
        {
            UIController.instance.DisplayHoverObjectName(GameObject.Name, true);
            UIController.instance.OnChangeInteraction(0, true);
        }
        if (GetComponent<Outline>() is { } outline)
            outline.Enabled = true;
    }

    public void OnInteract()
    {
        if (Alive(UIController.instance))
            UIController.instance.OnPressPC();
    }

    public void TurnOffOutline()
    {
        if (GetComponent<Outline>() is { } outline)
            outline.Enabled = false;
    }
}
