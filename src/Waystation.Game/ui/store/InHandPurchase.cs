using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// Buying one unit straight into the hands (in-hand mode), for <see cref="UIController"/>: the hands
/// are emptied, the item is made and takes itself into them (paint loads into the paint brush), and
/// only once it is really there is the price taken and the PC closed. Goods that do not arrive
/// cost nothing.
/// </summary>
internal static class InHandPurchase
{
    public const string NotEnoughCash = "Do Not Have Enough Cash!";
    public const string AlreadyHaveItem = "You Already Have An Item!";

    /// <summary>Said when the item's model is missing from this build: nothing is charged and the PC stays open.</summary>
    public const string CannotDeliver = "This item cannot be delivered now. Nothing was charged.";

    public static void Purchase(UIController _hud, ItemData _item)
    {
        var wallet = PcScreen.Wallet();
        var price = Math.Max(0, _item.itemPrice);
        if (wallet == null || wallet.playerCash < price)
        {
            _hud.DisplayInstructions(NotEnoughCash);
            return;
        }
        var isPaint = _item.mainCatID == CategoryName.Paint;
        if (!isPaint && !Kernel.Current.Templates.Contains(_item.itemPrefab))
        {
            Log.Warning($"No template \"{_item.itemPrefab}\" for {_item.itemName}; nothing was bought");
            _hud.DisplayInstructions(CannotDeliver);
            return;
        }
        EmptyHands(_hud);
        if (!(isPaint ? GoodsArrival.LoadBrush(_item) : GoodsArrival.IntoHands(_item)))
            return;
        GameManager.NaturalBreakInterstitial();
        // One purchase finishes both the buying step and the goods-in-hand step of the tutorial.
        TutorialReport.Done(TutorialReport.Purchase);
        TutorialReport.Done(TutorialReport.GoodsInHand);
        Ledger.CatalogueBill.Pay(_item, price);
        _hud.SetCashText(wallet.playerCash.ToString(CultureInfo.InvariantCulture));
        _hud.Analytics(StoreAnalytics.ItemName("ItemInHand_", _item));
        _hud.OnClosePCPanel();
    }

    /// <summary>Guards taking an item into the hands: only an accessory may join what is already carried.</summary>
    public static void GuardSelection(UIController _hud, ItemData _item)
    {
        if (_hud.currentCategory != CategoryName.Accessories && EngineObject.Alive(GameController.instance) && GameController.instance.IsAlreadyPickedItem())
            _hud.DisplayInstructions(AlreadyHaveItem);
    }

    /// <summary>What is carried is thrown and a held tool put away, so the purchase finds free hands.</summary>
    private static void EmptyHands(UIController _hud)
    {
        var controller = EngineObject.Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && EngineObject.Alive(controller.currentPicketItem) && controller.currentPicketItem.GetComponent<ItemPickandPlace>() is { } carried)
            carried.ThrowPickedObjects();
        if (ToolsManager.HeldTool() != null)
            _hud.OnPressDeactivateAllToolsButton();
    }
}
