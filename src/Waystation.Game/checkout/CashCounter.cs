namespace Waystation.Game.Checkout;

/// <summary>Where the checkout stands with the shopper at the counter, kept by <see cref="CashCounterManager"/>.</summary>
public enum CashCounter
{
    /// <summary>Waiting for or scanning a shopper's units.</summary>
    CollectingItem = 0,

    /// <summary>Everything scanned: the shopper holds out cash or a card.</summary>
    PaymentMode = 1,

    /// <summary>Cash taken: change is being handed back.</summary>
    CashBilling = 2,

    /// <summary>Card taken: the amount is being keyed into the card machine.</summary>
    CardBilling = 3,
}
