namespace Waystation.Game.Services;

/// <summary>What one reward of an in-app product would give.</summary>
public enum RewardType
{
    Currency = 0,
    Blitz = 1,
    RemoveAds = 2,
}
