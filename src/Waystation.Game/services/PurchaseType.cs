namespace Waystation.Game.Services;

/// <summary>How an in-app product is paid for.</summary>
public enum PurchaseType
{
    InAppPurchase = 0,
    RewardedVideo = 1,
}
