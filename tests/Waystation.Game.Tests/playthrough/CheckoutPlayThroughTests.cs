/*
 * Plays the store's till as the player sees it, from a stocked and opened store to leaving the
 * counter. The test first shows that a tool in hand keeps the player from the till, then serves
 * shoppers until both a card and a cash payment have been seen. Each sale moves the counter from
 * scanning to payment, to card or cash billing and back to collecting, after which wallet, stock
 * and shelf tags are checked. KeyTheBill and HandBackChange are the two ways through billing, and
 * both work the HUD with amounts read from the counter.
 */
using System.Globalization;
using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Settings;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Checkout;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

public class CheckoutPlayThroughTests
{
    /// <summary>Where the cashier stands behind the till, and the till itself.</summary>
    private static readonly Vector3 BehindTheTill = new(34.7f, SitePlan.Walk, 13.6f);

    [Fact]
    public void At_the_till_the_player_serves_a_cash_shopper_and_a_card_shopper_and_each_sale_pays_the_baskets_whole_dollars()
    {
        using var game = new GameHarness();
        StorePlayThroughTests.EnterWithCleanedStore(game);
        StorePlayThroughTests.BuyAndStock(game, 0, 0, 0);
        StorePlayThroughTests.BuyAndStock(game, 2, 1, 1);
        StorePlayThroughTests.PressStoreSwitch(game);
        var store = SuperStoreManager.instance!;
        var counter = CashCounterManager.instance!;
        var hud = UIController.instance!;
        var wallet = PlayerDataManager.instance!.playerData!;

        var snacks = store.storeRacks[0];
        var tags = snacks.GetComponent<ShelfPriceTags>()!.tags;
        game.Step();
        Assert.Equal(ShelfPriceTags.Label(GameManager.instance!.GetItem(CategoryName.Products, 0, 0)!.itemSellingPrice), tags[0].Text);

        // The terminal is looked up under the parent it shares with the counter camera, so the
        // test depends on that layout and on the child's name.
        var terminal = counter.CashCounterCam!.Transform.Parent!.Find("Super Store Counter")!;
        game.StandAndLook(BehindTheTill, terminal.Position + new Vector3(0f, 0.2f, 0f));
        Assert.Equal(SuperStorePOS.HoverName, hud.HoverName);
        // Key 3 takes the hammer, and with it in hand a tap only brings up the instruction to drop
        // it. Q empties the hands, and the same tap then works without aiming again, as the player
        // hasn't moved.
        game.Press(Key.Alpha3);
        game.Tap();
        Assert.Equal(CounterInteractable.DropItem, hud.CurrentInstruction);
        Assert.False(counter.IsAtCounter);
        game.Press(Key.Q);
        game.Tap();
        game.RunUntil(() => hud.counterModePanel!.ActiveSelf && counter.IsCounterViewReady, 3f, "the view behind the counter");
        Assert.True(hud.leaveCounterBtn!.GameObject.ActiveInHierarchy);

        // How a shopper pays isn't chosen here, so up to eight are served until both ways have
        // occurred. The set ignores repeats: three cash shoppers in a row still count as one.
        var paidBy = new HashSet<string>();
        for (var shopper = 0; shopper < 8 && paidBy.Count < 2; shopper++)
        {
            game.RunUntil(() => counter.totalItemsToScan > 0, 240f, "a shopper's units on the counter");
            var customer = counter.customer!.GetComponent<SuperStoreCustomer>()!;
            // Basket and cash are noted before the sale, because the checks after it need the
            // units that were sold and the balance to compare with.
            var basket = customer.customerWishList.ToList();
            var cashBefore = wallet.playerCash;
            // Runs over a copy, since a list that changes while it is being enumerated throws, and
            // scanning may alter counterUnits.
            foreach (var unit in counter.counterUnits.ToList())
                CheckoutFlowTests.ClickOn(game, counter, Centre(unit));
            game.RunUntil(() => counter.cashCounterState == CashCounter.PaymentMode, 2f, "everything scanned and the payment held out");
            Assert.Equal(StoreBasket.Total(basket), counter.totalBill);

            var card = customer.paymentCard!.ActiveSelf;
            // An active card object means a card payment; otherwise the click goes to the first
            // child of the cash object.
            CheckoutFlowTests.ClickOn(game, counter, Centre(card ? customer.paymentCard : customer.paymentCash!.Transform.GetChild(0).GameObject));
            Assert.Equal(card ? CashCounter.CardBilling : CashCounter.CashBilling, counter.cashCounterState);
            // The button stays hidden during billing, so the player can't walk away from a payment
            // already taken.
            Assert.False(hud.leaveCounterBtn.GameObject.ActiveInHierarchy);
            if (card)
                KeyTheBill(game, hud, counter.totalBill);
            else
                HandBackChange(game, hud, counter.changeRequired);
            game.Step();

            Assert.Equal(CashCounter.CollectingItem, counter.cashCounterState);
            // The counter bills the exact Total, but the wallet grows by WholeDollars, so the two
            // amounts can differ when the bill has cents.
            Assert.Equal(cashBefore + StoreBasket.WholeDollars(basket), wallet.playerCash);
            Assert.All(basket, u => Assert.DoesNotContain(u, store.storeData!.placedItems));
            Assert.All(basket, u => Assert.DoesNotContain(u, store.storeItemsList));
            Assert.Equal(SuperStoreCustomer.CustomerStatus.Leaving, customer.customerStatus);
            game.Step();
            // The tags come from rack 0, so units of other racks are left out; rackPlaceId serves
            // as the index into the tags.
            Assert.All(basket.Where(u => u.rackId == 0), u => Assert.Equal("", tags[u.rackPlaceId].Text));
            paidBy.Add(card ? "card" : "cash");
        }
        // Fails if eight shoppers went by and all of them paid the same way.
        Assert.Equal(2, paidBy.Count);

        game.Click(hud.leaveCounterBtn);
        game.RunUntil(() => !counter.IsAtCounter, 2f, "the view back at the player's eyes");
        Assert.False(hud.counterModePanel!.ActiveSelf);
    }

    /// <summary>The bill typed on the keyboard (digits and the point, a wrong digit taken back with Backspace), then Enter.</summary>
    private static void KeyTheBill(GameHarness _game, UIController _hud, decimal _bill)
    {
        // The wrong digit must leave no trace: if the 9 stayed, a bill of 12.50 would read 912.50.
        Type(_game, "9");
        _game.Press(Key.Backspace);
        // The fixed format and culture give two decimals and a point on any machine: 7.5 is typed
        // as the four keys of "7.50".
        foreach (var key in _bill.ToString("0.00", CultureInfo.InvariantCulture))
            Type(_game, key.ToString());
        Assert.Equal(decimal.Parse(_hud.cardEnterAmountText!.Text, CultureInfo.InvariantCulture), _bill);
        _game.Press(Key.Enter);
    }

    /// <summary>The keys of a digit or the point, as the card machine reads them.</summary>
    private static void Type(GameHarness _game, string _text)
    {
        // Subtracting '0' turns a digit character into its number, '7' into 7, so the text may
        // hold only digits and the point.
        foreach (var c in _text)
            _game.Press(c == '.' ? Key.Period : KeyBindings.DigitKey(c - '0'));
    }

    /// <summary>The change counted out from the biggest note down with the cash panel's buttons, then confirmed.</summary>
    private static void HandBackChange(GameHarness _game, UIController _hud, decimal _owed)
    {
        // Each value is used for as long as it fits, which relies on Denominations running from
        // the biggest down. With pieces of 5, 1 and 0.25, for example, 6.25 would take one of
        // each.
        var left = _owed;
        foreach (var (value, _) in CheckoutBuilder.Denominations)
        {
            var worth = decimal.Parse(value, CultureInfo.InvariantCulture);
            for (; left >= worth; left -= worth)
                _game.Click(_hud.cashBillingPanel!.Transform.Find("Denomination_" + value)!.GameObject);
        }
        // Decimal arithmetic makes this exact zero a fair test: a remainder means the change can't
        // be made up from the panel's values.
        Assert.Equal(0m, left);
        var counter = CashCounterManager.instance!;
        // Gives the notes time to reach the tray before their positions are measured.
        _game.RunFor(1f);
        Assert.All(counter.CurrancyNotesListObjects, n => Assert.True(Vector3.Distance(n.Transform.Position, counter.moneyTreyPos!.Position) < 0.15f, $"{n.Name} at {n.Transform.Position} lies on the tray at {counter.moneyTreyPos.Position}"));
        Assert.Equal(counter.ChangeList.Count, counter.CurrancyNotesListObjects.Count);
        _game.Click(_hud.cashBillingPanel!.Transform.Find("Confirm")!.GameObject);
    }

    /// <summary>
    /// A collider's centre is local to its object, so it is converted to world space; an object
    /// without a box is aimed at by its own position.
    /// </summary>
    private static Vector3 Centre(GameObject _object) =>
        _object.GetComponent<Engine.Physics.BoxCollider>() is { } box ? _object.Transform.TransformPoint(box.Center) : _object.Transform.Position;
}
