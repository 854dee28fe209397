namespace Waystation.Game.Core;

/// <summary>One sub-category of the catalogue: its items in load order, as the store lists them on one page.</summary>
public sealed class ItemSubCategories
{
    public readonly List<ItemData> items = [];
}
