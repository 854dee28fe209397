namespace Waystation.Game.Core.Ledger;

/// <summary>What a change of the wallet was for, given by each place that moves money (<see cref="PlayerDataManager.UpdateCash"/>); the ledger books it to the line's business.</summary>
public enum LedgerLine
{
    /// <summary>Anything that is none of the businesses' own money: the menu's ad reward, a wallet put right on load.</summary>
    Other,
    RoomRent,
    StoreSale,
    FuelSale,

    /// <summary>Furniture, accessories and paint bought on the PC: the motel's spending.</summary>
    MotelPurchase,

    /// <summary>Products bought on the PC for the supermarket's racks.</summary>
    StorePurchase,
    FuelOrder,
}
