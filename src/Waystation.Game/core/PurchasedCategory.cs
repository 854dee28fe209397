namespace Waystation.Game.Core;

/// <summary>Root of the purchase tree held by <see cref="PlayerDataManager"/>: category number to its sub-categories. Starts empty every run and is not saved.</summary>
public sealed class PurchasedCategory
{
    public Dictionary<int, PurchasedSubCategory> purchasedCategories = [];
}
