using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The key of a catalogue item (category, sub-category key and style, e.g. "Furniture_DoubleBed_Oak")
/// from which its picture, templates and paint material are named (see assets/DataLoad/README.md).
/// </summary>
public static class CatalogueKeys
{
    public const string IconPrefix = "Icon_", ItemPrefix = "Item_", BoxPrefix = "Box_", UnitPrefix = "Unit_";

    /// <summary>The item's key, read from its picture name, else its template name; null when it has neither.</summary>
    public static string? KeyOf(ItemData _item)
    {
        if (_item.itemSprite is { } sprite && sprite.StartsWith(IconPrefix, StringComparison.Ordinal))
            return sprite[IconPrefix.Length..];
        if (_item.itemPrefab is { } prefab && prefab.StartsWith(ItemPrefix, StringComparison.Ordinal))
            return prefab[ItemPrefix.Length..];
        return null;
    }

    /// <summary>The key named by a picture ("Icon_" + key), or null for any other name.</summary>
    public static string? KeyOfIcon(string? _spriteName) =>
        _spriteName != null && _spriteName.StartsWith(IconPrefix, StringComparison.Ordinal) ? _spriteName[IconPrefix.Length..] : null;
}
