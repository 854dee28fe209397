using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Services;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// Paying for the cart in delivery mode, for <see cref="UIController"/>: the total of the lines the
/// cart shows at this moment is compared with the wallet; when it is covered the lines go to the box
/// manager, which drops a box per unit outside the office. The cart is emptied either way.
/// </summary>
internal static class CartCheckout
{
    public const string NotEnoughCash = "You Do not have enough Cash";
    public const string Delivering = "Items Will Be Delivered Shortly!";
    public const string OrderMade = "Order Make";

    public static void Buy(UIController _hud)
    {
        _hud.ClickSound();
        GameManager.NaturalBreakInterstitial();
        // The tutorial's first purchase counts before the cash is checked.
        TutorialReport.Done(TutorialReport.Purchase);
        var wallet = PcScreen.Wallet();
        var total = StoreCart.Total(_hud);
        if (wallet == null || wallet.playerCash < total)
            _hud.DisplayInstructions(NotEnoughCash);
        else if (!Deliver(_hud, wallet, total))
            return;
        _hud.OnPressRemoveAllItems();
        _hud.AdjustParentHeight();
    }

    /// <summary>Pays and sends the order; false (nothing paid, the cart kept) when there is nobody to deliver it.</summary>
    private static bool Deliver(UIController _hud, PlayerData _wallet, long _total)
    {
        var order = StoreCart.Lines(_hud)
            .Where(line => line.itemData != null && line.itemCount > 0)
            .Select(line => new BoxDataToSpawn { item = line.itemData, count = line.itemCount })
            .ToList();
        var boxes = EngineObject.Alive(_hud.boxmanager) ? _hud.boxmanager : EngineObject.Alive(BoxManager.instance) ? BoxManager.instance : null;
        if (boxes == null && order.Count > 0)
        {
            Log.Warning("No box manager to deliver the PC order; nothing was charged");
            return false;
        }
        _hud.pcClickPanel?.SetActive(false);
        if (EngineObject.Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.DisplayBanner();
        _hud.DisplayInstructions(Delivering);
        foreach (var line in order)
            _hud.Analytics(StoreAnalytics.ItemName("ItemBuy_", line.item!));
        boxes?.StartSpawnBoxes(order);
        _hud.LastStoreOrder = order;
        // The total is covered by the cash, so it fits the wallet's whole number.
        Ledger.CatalogueBill.Pay(StoreCart.Lines(_hud), (int)_total);
        _hud.SetCashText(_wallet.playerCash.ToString(CultureInfo.InvariantCulture));
        _hud.DisplayInstructions(OrderMade);
        _hud.Analytics("CartItemOrdered");
        return true;
    }
}
