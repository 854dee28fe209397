using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>One key of the card machine on the counter, tapped from the counter view: a digit, ".", "OK", "Remove" or "Clear".</summary>
public sealed class Calculatorbuttons : Behaviour
{
    public string buttonValue = "";

    public void OnInteract()
    {
        Log.Info("Interacted with " + buttonValue);
        if (Alive(CashCounterManager.instance))
            CashCounterManager.instance.OnInteractionWithCardSwipeMachine(buttonValue);
    }
}
