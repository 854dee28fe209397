using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>The office PC in the world: aimed at, it shows its name and lights up; tapped, it opens the PC screen (store, businesses, fuel).</summary>
public sealed class Computer : Behaviour, InteractableObjects
{
    public void OnHoverItems() => HoverLook.Show(this, GameObject.Name);

    public void OnInteract()
    {
        if (Alive(UIController.instance))
            UIController.instance.OnPressPC();
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);
}
