using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>On every note and coin handed back at the checkout: tapped from the counter view it only clicks (change is given with the drawer's buttons).</summary>
public sealed class Currancynote : Behaviour
{
    public int currancyIndex;
    public float currancyValue;
    public bool isCent;

    public void OnInteract()
    {
        if (Alive(SoundController.instance) && Alive(UIController.instance))
            SoundController.instance.OnPlayInteractionSound(UIController.instance.uiButtonSound);
        Log.Info("Hovering on currency");
    }
}
