namespace Waystation.Game.Services;

/// <summary>One reward of an in-app product: its kind and amount.</summary>
public sealed record RewardItem(RewardType rewardType, int amount);
