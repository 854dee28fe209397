using System.Text.Json.Serialization;

namespace Waystation.Game.Core;

/// <summary>
/// One thing the PC store sells, read from its own file under "DataLoad/&lt;Category&gt;". Rooms, racks,
/// deliveries and the checkout resolve saved ids back to these records through the catalogue.
/// The picture, template and material fields hold names that the content side turns into the
/// real picture, object template or surface material.
/// </summary>
public sealed class ItemData
{
    /// <summary>Decides how a delivered box opens (paint goes to the brush) and appears in analytics names.</summary>
    [JsonRequired]
    public CategoryName mainCatID;

    /// <summary>Sub-category id; also the index of its entry in the category's display table.</summary>
    [JsonRequired]
    public int subCatID;

    /// <summary>Unique within its sub-category; this is what rooms and racks save.</summary>
    [JsonRequired]
    public int itemID;

    [JsonRequired]
    public string itemName = "";

    /// <summary>Kept with the item for the content editors; the game reads the display table instead.</summary>
    public string subCatName = "";

    /// <summary>Kept with the item; no rule of the game reads it.</summary>
    public int unlockLevel;

    /// <summary>What one purchase costs, in whole dollars.</summary>
    [JsonRequired]
    public int itemPrice;

    /// <summary>What a shopper pays for one unit of a supermarket product.</summary>
    public float itemSellingPrice;

    /// <summary>Units in one purchase; for paint, the coats loaded into the brush.</summary>
    public int itemquantity = 1;

    /// <summary>Kept with the item; no rule of the game reads it.</summary>
    public bool oneTimePurchaseItem;

    /// <summary>Kept with the item; no rule of the game reads it.</summary>
    public bool isSpawnOnSelection;

    /// <summary>Name of the picture on the store card and on the delivery box.</summary>
    public string? itemSprite;

    /// <summary>Name of the delivery box template.</summary>
    public string? itemBoxPrefab;

    /// <summary>Name of the object template created when the box is opened or the item is bought into the hands.</summary>
    public string? itemPrefab;

    /// <summary>Name of the template of one product unit, used on racks and on the checkout counter.</summary>
    public string? singleItemPrefab;

    /// <summary>The item's store card; set each time the store pages are built, never read from a file.</summary>
    [JsonIgnore]
    public object? uiItemObject;

    /// <summary>Name of the surface material a paint puts on walls, floors or ceilings.</summary>
    public string? PaintMaterial;
}
