namespace Waystation.Game.Checkout;

/// <summary>A shopper's unit on the counter: lying there, or scanned and gliding off.</summary>
public enum BillingItemsAnimationState
{
    OnDesk = 0,
    AfterBill = 1,
}
