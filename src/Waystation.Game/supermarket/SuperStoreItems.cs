namespace Waystation.Game.Supermarket;

/// <summary>One product unit on a rack, shared by the racks, the store's pool, shoppers' wish lists and the counter; saved inside <see cref="SuperStoreSavableData"/>.</summary>
public class SuperStoreItems
{
    public int catId;
    public int subCatId;
    public int itemId;

    /// <summary>Index of the rack in the store's rack list.</summary>
    public int rackId;

    /// <summary>Index of the place on that rack.</summary>
    public int rackPlaceId;

    /// <summary>The catalogue's selling price when the unit was stocked.</summary>
    public float sellingPrice;
}
