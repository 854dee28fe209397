using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Ui.Ledger;

/// <summary>
/// Takes a PC purchase out of the wallet, for the cart and the in-hand purchase: products are the
/// supermarket's stock, everything else (furniture, accessories, paint) the motel's, and the ledger
/// books each share to its business. Callers have checked that the wallet covers the total.
/// </summary>
public static class CatalogueBill
{
    /// <summary>The cart's total, split by the lines' categories; the store's share never exceeds the total, so the two add up to it exactly.</summary>
    public static void Pay(IEnumerable<CartItemValues> _lines, int _total)
    {
        var products = 0L;
        foreach (var line in _lines)
            if (line.itemData?.mainCatID == CategoryName.Products)
                products += line.LineTotal;
        var store = (int)Math.Clamp(products, 0L, Math.Max(0, _total));
        Spend(store, LedgerLine.StorePurchase);
        Spend(_total - store, LedgerLine.MotelPurchase);
    }

    /// <summary>One unit bought straight into the hands.</summary>
    public static void Pay(ItemData _item, int _price) =>
        Spend(_price, _item.mainCatID == CategoryName.Products ? LedgerLine.StorePurchase : LedgerLine.MotelPurchase);

    private static void Spend(int _amount, LedgerLine _line)
    {
        if (_amount != 0 && EngineObject.Alive(PlayerDataManager.instance))
            PlayerDataManager.instance.UpdateCash(-_amount, _line);
    }
}
