using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>How a shopper pays at the checkout.</summary>
// Kept beside the component that carries it: a file of its own would differ from this one only by
// letter case, which case-insensitive file systems cannot hold.
public enum PaymentMethod
{
    Cash = 0,
    Card = 1,
}

/// <summary>On the card and on the banknotes a shopper holds out: tapped from the counter view, it opens the matching settlement.</summary>
public sealed class Paymentmethod : Behaviour
{
    public PaymentMethod _paymentMethod;

    public void OnInteract()
    {
        Log.Info("Interacted with payment style");
        if (Alive(CashCounterManager.instance))
            CashCounterManager.instance.OnInteractionWithCashOrCard(_paymentMethod);
    }
}
