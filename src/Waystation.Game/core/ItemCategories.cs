namespace Waystation.Game.Core;

/// <summary>
/// One category of the catalogue. Sub-categories keep the order in which their first item was
/// loaded, which is the order of the store's sub-category buttons.
/// </summary>
public sealed class ItemCategories
{
    public readonly OrderedDictionary<int, ItemSubCategories> subCategories = [];

    /// <summary>The first item of the sub-category with that id, or null when the sub-category or the id is absent.</summary>
    public ItemData? GetItem(int _subCatId, int _itemId)
    {
        if (!subCategories.TryGetValue(_subCatId, out var subCategory))
            return null;
        return subCategory.items.Find(item => item.itemID == _itemId);
    }

    /// <summary>Whether a sub-category with that id was loaded.</summary>
    public bool IsSubCategoryAvailable(int _catId) => subCategories.ContainsKey(_catId);
}
