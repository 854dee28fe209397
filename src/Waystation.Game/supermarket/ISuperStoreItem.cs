using Waystation.Engine.Objects;

namespace Waystation.Game.Supermarket;

/// <summary>Something the player can empty onto a store rack by tapping the rack while carrying it; <see cref="StoreRack"/> asks it. Only the product crate is one.</summary>
public interface ISuperStoreItem
{
    /// <summary>Starts emptying onto that rack; ignored while already emptying.</summary>
    void PlaceItemsInRack(GameObject _rack);

    bool IsPlacingProducts();
}
