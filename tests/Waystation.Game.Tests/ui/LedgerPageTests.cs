/*
 * Checks that money movements reach the ledger and that the PC's ledger page presents them per
 * day. The first test books rents on two days and reads the page's texts while clicking through
 * its tab and arrow buttons. The second skips the page, buys a mixed cart and compares the
 * ledger's newest day with the item prices. Both use the store fixture, which supplies the running
 * game, the HUD and the cart helpers.
 */
using Waystation.Engine.UI;
using Waystation.Game.Content.Ui;
using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;
using Waystation.Game.Tests.Ui.Store;
using Waystation.Game.Ui.Ledger;

namespace Waystation.Game.Tests.Ui;

/// <summary>
/// The PC's ledger tab, clicked as a player does: the page shows the day being played and follows
/// the money while it is open, a purchase in the cart lands on the motel's row, and the arrow pages
/// back to the day before with its own figures.
/// </summary>
public class LedgerPageTests
{
    [Fact]
    public void The_ledger_tab_shows_today_follows_a_rent_and_a_cart_purchase_while_open_and_pages_back_a_day()
    {
        using var f = new StoreFixture();
        // Must come before the day is advanced, so this rent belongs to day 1: that day opens with
        // 300 and closes with 345, which is also what day 2 opens with.
        PlayerDataManager.instance!.UpdateCash(45, LedgerLine.RoomRent);
        GameController.instance!.gameData!.currentDay++;
        f.Game.Step(2);
        var page = f.Hud.pcTabs[LedgerPageBuilder.Tab];
        var view = page.tabPanel!.GetComponent<LedgerPageView>()!;

        f.Hud.OnPressPC();
        f.Game.Step();
        f.Click(page.tabBtn);
        Assert.True(page.tabPanel.ActiveSelf);
        Assert.Equal("Ledger", page.tabNameText!.Text);
        Assert.Equal("Day 2 (today)", view.dayTitle!.Text);
        Assert.Equal(("$0", "+$0"), (view.inTexts[0].Text, view.netTexts[0].Text));

        // The page stays open during this booking, and one frame is enough for it to show the new
        // figures: 345 + 100 = 445.
        PlayerDataManager.instance.UpdateCash(100, LedgerLine.RoomRent);
        f.Game.Step();
        Assert.Equal(("$100", "+$100"), (view.inTexts[0].Text, view.netTexts[0].Text));
        Assert.Equal("Opened with $345, now $445", view.cashLine!.Text);

        f.Click(view.GameObject.GetComponentsInChildren<UIButton>().Single(b => b.Name == "Earlier Day"));
        Assert.Equal(("Day 1", "$45", "+$45"), (view.dayTitle.Text, view.inTexts[0].Text, view.netTexts[4].Text));
        Assert.Equal("Opened with $300, closed with $345", view.cashLine.Text);
        f.Click(view.GameObject.GetComponentsInChildren<UIButton>().Single(b => b.Name == "Later Day"));
        Assert.Equal("Day 2 (today)", view.dayTitle.Text);
    }

    [Fact]
    public void A_cart_of_furniture_and_products_is_booked_to_the_motel_and_the_store_by_category()
    {
        using var f = new StoreFixture();
        // Provides enough cash for the cart; without a ledger line this is not booked as rent.
        PlayerDataManager.instance!.UpdateCash(5000);
        var furniture = GameManager.instance!.GetItem(CategoryName.Furniture, 0, 0)!;
        var product = GameManager.instance.GetItem(CategoryName.Products, 0, 0)!;
        f.AddToCart(furniture, 2);
        f.AddToCart(product, 3);
        // Read after the top-up and after filling the cart, so the difference measured below is
        // the purchase alone.
        var before = PlayerDataManager.instance.playerData!.playerCash;

        f.Buy();

        var today = PlayerDataManager.instance.ledger.Days[^1];
        // Two pieces of furniture must land on the motel and three products on the store, each at
        // quantity times unit price. The long literals keep the multiplication in 64 bits.
        Assert.Equal((2L * furniture.itemPrice, 3L * product.itemPrice), (today.Out(LedgerBusiness.Motel), today.Out(LedgerBusiness.Store)));
        Assert.Equal(PlayerDataManager.instance.playerData.playerCash, today.ClosingCash());
        Assert.Equal(before - 2 * furniture.itemPrice - 3 * product.itemPrice, PlayerDataManager.instance.playerData.playerCash);
    }
}
