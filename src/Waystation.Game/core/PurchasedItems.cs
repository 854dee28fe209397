namespace Waystation.Game.Core;

/// <summary>Leaf of the purchase tree: the ids of bought items of one sub-category.</summary>
public sealed class PurchasedItems
{
    public List<int> itemIds = [];
}
