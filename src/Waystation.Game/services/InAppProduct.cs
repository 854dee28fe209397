namespace Waystation.Game.Services;

/// <summary>One product of the purchase front's table: its id, name, price, how it is paid and the rewards it would give.</summary>
public sealed record InAppProduct(string productID, string productName, float price, PurchaseType purchaseMethod, IReadOnlyList<RewardItem> rewards);
