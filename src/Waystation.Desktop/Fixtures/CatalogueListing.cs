/*
 * Loads each category into a fresh catalogue, then flattens its categories, subcategories and
 * items into one list of entries.
 */
using Waystation.Engine.Core;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>Every item the shipped catalogue sells, in the store's order, with its key and its card's name.</summary>
public static class CatalogueListing
{
    public sealed record Entry(CategoryName Category, string SubCategory, string Key, string Name);

    public static List<Entry> Load()
    {
        var catalogue = new ItemCatalogue(Kernel.Current.Assets);
        foreach (var category in Enum.GetValues<CategoryName>())
            catalogue.LoadItems(category, ItemCatalogue.CategoryPath(category));
        var entries = new List<Entry>();
        // Items without a string key are left out. The subcategory comes from the key's second
        // underscore-separated part, not from the dictionary, so a_b_c gives b and each key must
        // hold an underscore.
        foreach (var (category, categories) in catalogue.itemCategories)
            foreach (var (_, sub) in categories.subCategories)
                foreach (var item in sub.items)
                    if (CatalogueKeys.KeyOf(item) is string key)
                        entries.Add(new Entry(category, key.Split('_')[1], key, item.itemName));
        return entries;
    }
}
