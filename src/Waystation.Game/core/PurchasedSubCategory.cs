namespace Waystation.Game.Core;

/// <summary>Middle of the purchase tree: sub-category id to its bought items.</summary>
public sealed class PurchasedSubCategory
{
    public Dictionary<int, PurchasedItems> purcahsedSubCategories = [];
}
