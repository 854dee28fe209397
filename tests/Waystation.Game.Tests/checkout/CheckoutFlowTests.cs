/*
 * Follows a checkout from the laid-out wish list through scanning to the payment mode, along with
 * the counter camera's glide and a shopper who vanishes midway. Units builds a wish list from
 * catalogue items, ShopperAtCounter hands it to the counter, and the tests then scan by calling
 * OnInteract or by a real pointer click through ClickOn. Laying out, scanning and gliding take
 * game time, so the harness must run frames before results are read. Units, ShopperAtCounter and
 * ClickOn need a CounterFixture started on the same harness.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Checkout;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Supermarket;

namespace Waystation.Game.Tests.Checkout;

public class CheckoutFlowTests
{
    /// <summary>Prices scanned one after another and the running bill after each.</summary>
    [Theory]
    [InlineData(new[] { 1.99f, 2.5f, 0.3f }, new[] { "$ 1.99", "$ 4.49", "$ 4.79" })]
    [InlineData(new[] { 0.125f, 0.125f }, new[] { "$ 0.13", "$ 0.26" })]
    [InlineData(new[] { 0.1f, 0.2f }, new[] { "$ 0.10", "$ 0.30" })]
    [InlineData(new[] { 1234.5f }, new[] { "$ 1234.50" })]
    public void Each_scanned_price_joins_the_bill_in_whole_cents(float[] _prices, string[] _bills)
    {
        using var game = new GameHarness();
        var c = CounterFixture.Start(game).Counter;
        for (var i = 0; i < _prices.Length; i++)
        {
            // Each price is rounded to cents before it is added, with halves going up: 0.125
            // becomes 0.13, and two of them make 0.26. Adding first and rounding after would give
            // 0.25.
            c.AddTotalBill(_prices[i]);
            Assert.Equal(_bills[i], c.totalBillAmountText!.Text);
        }
        // Rounding changes nothing only if the stored total, and not just its text, holds no
        // fraction of a cent.
        Assert.Equal(decimal.Round(c.totalBill, 2), c.totalBill);
    }

    [Fact]
    public void A_shoppers_units_are_laid_out_and_each_is_scanned_once_however_often_it_is_tapped()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        // Three units against the fixture's two laying-out points, so the third has to go to the
        // heap around the creation point.
        var shopper = ShopperAtCounter(game, f, Units(f, (0, 0), (0, 1), (1, 0)));
        Assert.Equal(3, c.totalItemsToScan);
        // A copy, so the units can still be reached after scanning has taken them off the counter.
        var units = c.counterUnits.ToList();
        Assert.Equal(c.customerObjectsSpawnPoints[1].Position, units[1].Transform.Position);
        // The offset from the creation point is judged flat, by X and Z against the heap's radius,
        // while its height must match exactly.
        var third = units[2].Transform.Position - c.CustomerCartItemsCreationPoint!.Position;
        Assert.True(new Vector2(third.X, third.Z).Length() <= CounterUnits.HeapRadius && third.Y == 0f, "the third unit lies near the creation point");
        Assert.Equal(Quaternion.Identity, units[2].Transform.Rotation);

        var first = units[0].GetComponent<Superstoreitems>()!;
        first.OnInteract();
        // The second tap comes before a frame has run. The count must go from 3 to 2, not 1, and
        // the bill must hold the price once.
        first.OnInteract();
        game.RunFor(0.5f);
        Assert.Equal(2, c.totalItemsToScan);
        Assert.Equal(CounterMoney.FromPrice(first.Price), c.totalBill);

        foreach (var unit in units.Skip(1))
            unit.GetComponent<Superstoreitems>()!.OnInteract();
        game.RunFor(0.3f);
        Assert.Equal(CashCounter.PaymentMode, c.cashCounterState);
        // Either way of paying will do. The helper hid both objects, so one that is active now was
        // brought out by the checkout.
        Assert.True(shopper.paymentCard!.ActiveSelf || shopper.paymentCash!.ActiveSelf);
        game.RunFor(2f);
        Assert.All(units, u => Assert.True(u.IsDestroyed, "a scanned unit glides off the counter and is gone"));
    }

    [Fact]
    public void A_unit_the_catalogue_no_longer_knows_is_not_laid_out_and_does_not_hold_the_shopper_up()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var units = Units(f, (0, 0));
        // No catalogue item has the id 999. Were this wish counted among the units to scan, the
        // count could never reach zero and payment would never open.
        units.Add(new SuperStoreItems { catId = (int)CategoryName.Products, subCatId = 0, itemId = 999, sellingPrice = 1f });
        ShopperAtCounter(game, f, units);
        Assert.Equal(1, f.Counter.totalItemsToScan);
        f.Counter.counterUnits[0].GetComponent<Superstoreitems>()!.OnInteract();
        game.RunFor(0.3f);
        Assert.Equal(CashCounter.PaymentMode, f.Counter.cashCounterState);
    }

    [Fact]
    public void The_view_glides_to_the_counter_in_one_second_ignores_clicks_on_the_way_and_glides_back_to_the_players_eyes()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        ShopperAtCounter(game, f, Units(f, (0, 0)));
        var unit = c.counterUnits[0].GetComponent<Superstoreitems>()!;
        c.PlayerEntersCounter();
        Assert.Equal(f.PlayerEye.Position, c.CashCounterCam!.Transform.Position);
        // After 30 frames the glide is still under way, which the hidden counter panel shows. The
        // click that follows hits the unit's place on screen and must still not scan it.
        game.Step(30);
        Assert.False(f.Store.Hud.counterModePanel!.ActiveSelf);
        ClickOn(game, c, unit.Transform.Position);
        Assert.False(unit.IsScanned);

        // Carries the glide past its end. The camera must then sit exactly on initialPos, and the
        // same click that was ignored before now scans.
        game.RunFor(0.55f);
        Assert.True(f.Store.Hud.counterModePanel.ActiveSelf);
        Assert.Equal(c.initialPos, c.CashCounterCam.Transform.Position);
        ClickOn(game, c, unit.Transform.Position);
        Assert.True(unit.IsScanned);

        // The eye moves while the player is at the counter. Entering again after the glide back
        // must start from the new place, not from one remembered at the first entry.
        f.PlayerEye.Position += new Vector3(1f, 0f, 0f);
        c.LeaveCashCounter();
        game.RunFor(1.1f);
        Assert.False(c.IsAtCounter);
        Assert.False(f.Store.Hud.counterModePanel.ActiveSelf);
        c.PlayerEntersCounter();
        Assert.Equal(f.PlayerEye.Position, c.CashCounterCam.Transform.Position);
    }

    [Fact]
    public void A_shopper_taken_away_mid_checkout_leaves_a_clear_counter_and_no_sale()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        var shopper = ShopperAtCounter(game, f, Units(f, (0, 0), (0, 1)));
        var units = c.counterUnits.ToList();
        // One unit is scanned first, so the counter has both a bill to clear and a unit on its way
        // off, besides the one still lying there.
        units[0].GetComponent<Superstoreitems>()!.OnInteract();
        // Destroying the shopper's object is the only signal given. The counter has to notice by
        // itself and go back to collecting, with no units, no bill and no customer served.
        EngineObject.Destroy(shopper.GameObject);
        game.RunFor(0.5f);
        Assert.All(units, u => Assert.True(u.IsDestroyed));
        Assert.Equal(CashCounter.CollectingItem, c.cashCounterState);
        Assert.Equal(0, c.totalItemsToScan);
        Assert.Equal(0m, c.totalBill);
        Assert.Equal(0, f.Store.Store.servedCustomerCount);
    }

    /// <summary>Units of the fixture's products, by sub-category and item, as a shopper's wish list holds them.</summary>
    internal static List<SuperStoreItems> Units(CounterFixture _f, params (int Sub, int Item)[] _units) =>
        [.. _units.Select(u => new SuperStoreItems
        {
            catId = (int)CategoryName.Products, subCatId = u.Sub, itemId = u.Item, rackId = -1, rackPlaceId = -1,
            sellingPrice = GameManager.instance!.GetItem(CategoryName.Products, u.Sub, u.Item)!.itemSellingPrice,
        })];

    /// <summary>A shopper with a card and banknotes to hold out stands at the counter and hands over its wish list.</summary>
    internal static SuperStoreCustomer ShopperAtCounter(GameHarness _game, CounterFixture _f, List<SuperStoreItems> _list)
    {
        var shopper = ShopperFixture.Shopper().GetComponent<SuperStoreCustomer>()!;
        shopper.paymentCard = new GameObject("Card", shopper.Transform);
        shopper.paymentCash = new GameObject("Cash", shopper.Transform);
        // Both start hidden, so a test that finds one active knows the counter showed it.
        shopper.paymentCard.SetActive(false);
        shopper.paymentCash.SetActive(false);
        shopper.customerWishList = _list;
        // The shopper and the counter are given the same list object. The frame after it lets
        // callers read the laid-out units straight away.
        _f.Counter.AcceptWishList(shopper.GameObject, _list);
        _game.Step();
        return shopper;
    }

    /// <summary>A mouse click on the world view where the point shows through the counter camera.</summary>
    internal static void ClickOn(GameHarness _game, CashCounterManager _c, Vector3 _point)
    {
        var ui = _game.Kernel.Get<UISystem>()!;
        // The projection may yield no point, and taking Value would then throw, so the target must
        // be in the counter camera's view.
        var at = _c.CashCounterCam!.WorldToScreenPoint(_point, Engine.Input.InputState.Current.ScreenSize)!.Value;
        ui.PointerMove(UISystem.MousePointerId, at);
        // Press and release come at the same spot with a frame after each, so the UI sees a still
        // click and not a drag.
        ui.PointerDown(UISystem.MousePointerId, at);
        _game.Step();
        ui.PointerUp(UISystem.MousePointerId, at);
        _game.Step();
    }
}
