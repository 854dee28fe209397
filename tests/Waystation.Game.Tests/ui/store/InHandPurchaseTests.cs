using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Services;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Tests.Ui.Store;

public class InHandPurchaseTests
{
    /// <summary>The item's template made into a small test item that takes itself into the hands; the list collects what it made.</summary>
    private static List<GameObject> Bought(ItemData _item)
    {
        var made = new List<GameObject>();
        // Must run before the purchase, since the store makes the item by this template name. The
        // list is still empty on return and fills when the template is used.
        Kernel.Current.Templates.Register(_item.itemPrefab!, () =>
        {
            var item = new GameObject("Bought " + _item.itemName);
            item.AddComponent<HandSpawnProbe>();
            made.Add(item);
            return item;
        });
        return made;
    }

    /// <summary>
    /// Leaves the box as the game controller's current item, the state that a purchase must either
    /// clear or respect.
    /// </summary>
    private static ItemPickandPlace CarriedBox()
    {
        var box = new GameObject("Box").AddComponent<ItemPickandPlace>();
        box.SetObjectToCamAtOnce();
        return box;
    }

    [Fact]
    public void In_hand_mode_the_tiles_say_Buy_and_the_pages_take_the_cart_s_room()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var tile = f.ShowTile(f.Item(CategoryName.Furniture, 0, 0));

        Assert.Equal("Buy", tile.addToCartButton!.GetComponentInChildren<UIText>()!.Text);
        Assert.False(f.Hud.storeCartPanel!.ActiveSelf);
        // Zero lets the pages use the full width; the negative value expected further down is the
        // strip given up to the cart.
        Assert.Equal(0f, f.Hud.storeSubCatsParent!.SizeDelta.X);

        GameManager.instance!.selectedDeliveryMode = 0;
        // Changing the mode alone does not redraw the store here; the click on another tab makes
        // it read the mode again.
        f.Click(f.Hud.pcTabs[1].tabBtn);
        Assert.Equal("Add To Cart", tile.addToCartButton.GetComponentInChildren<UIText>()!.Text);
        Assert.True(f.Hud.storeCartPanel.ActiveSelf);
        Assert.True(f.Hud.storeSubCatsParent.SizeDelta.X < 0f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // any mode but the cart's 0 is the direct purchase, as the tile's "Buy" says
    public void Buy_puts_one_unit_in_the_hands_whatever_the_tile_s_count_charges_its_price_and_closes_the_PC(int _mode)
    {
        using var f = new StoreFixture(_deliveryMode: _mode);
        var bed = f.Item(CategoryName.Furniture, 0, 1);
        var made = Bought(bed);
        // An ad is made ready so that the purchase has one to show, which the count of 1 below
        // checks.
        Services.HouseAds.Ready();
        var tile = f.ShowTile(bed);
        // Two presses raise the tile to 3 units, yet one object is made and the price is taken
        // once.
        f.Click(tile.plusButton);
        f.Click(tile.plusButton);

        f.Click(tile.addToCartButton);

        var item = Assert.Single(made);
        Assert.Same(item, GameController.instance!.currentPicketItem);
        // The made object has to learn which item it is; the id is handed over from the store's
        // data.
        Assert.Equal(bed.itemID, item.GetComponent<HandSpawnProbe>()!.itemId);
        Assert.Equal(300 - bed.itemPrice, f.Wallet.playerCash);
        Assert.Equal((300 - bed.itemPrice).ToString(), f.Hud.CashDisplay);
        Assert.False(f.Hud.IsPcPanelOpen);
        Assert.Contains("ItemInHand_0_0_1", f.Events);
        Assert.Equal(1, AdsMediationManager.instance!.interstitialsShown);
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void A_held_tool_is_put_away_before_the_bought_item_comes_into_the_hands()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var tv = f.Item(CategoryName.Accessories, 2, 0);
        var made = Bought(tv);
        f.Hud.OnClickToolsButton(ToolNames.Hammer);
        // Confirms that the hammer really is in hand, otherwise finding no tool after the purchase
        // would mean nothing.
        Assert.True(ToolsManager.IsHolding(ToolNames.Hammer));

        f.Click(f.ShowTile(tv).addToCartButton);

        Assert.Null(ToolsManager.HeldTool());
        Assert.Same(Assert.Single(made), GameController.instance!.currentPicketItem);
    }

    [Fact]
    public void Paint_bought_with_a_box_in_the_hands_throws_the_box_and_loads_the_paint_brush()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var paint = f.Item(CategoryName.Paint, 0, 3);
        var box = CarriedBox();

        f.Click(f.ShowTile(paint).addToCartButton);

        // Paint needs the hands for the brush, so the carried box is thrown and is no longer the
        // current item.
        Assert.Equal(ItemState.throwing, box.itemCondition);
        Assert.NotSame(box.GameObject, GameController.instance!.currentPicketItem);
        Assert.True(ToolsManager.IsHolding(ToolNames.PaintBrush));
        var brush = ToolsManager.instance!.HeldPaintBrush()!;
        // The brush takes its fill from the item's quantity, not from the tile's units, and
        // remembers category, subcategory and id of the paint.
        Assert.Equal((paint.itemquantity, CategoryName.Paint, 0, paint.itemID), (brush.paintCount, brush.mainId, brush.subCatIdOfPaint, brush.ItemId));
        Assert.NotNull(brush.currentMaterial);
        Assert.Equal(300 - paint.itemPrice, f.Wallet.playerCash);
        Assert.False(f.Hud.IsPcPanelOpen);
        Assert.Contains("ItemInHand_2_0_3", f.Events);
    }

    [Theory]
    [InlineData(CategoryName.Furniture, 0, 0)]
    [InlineData(CategoryName.Paint, 1, 0)]
    public void Without_enough_cash_nothing_changes_the_box_stays_in_the_hands_and_the_PC_stays_open(CategoryName category, int sub, int id)
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var item = f.Item(category, sub, id);
        // One below the price is the nearest amount that must be refused; the equal amount is
        // tested separately.
        f.Wallet.playerCash = item.itemPrice - 1;
        // With an ad ready, a count of 0 shows that the refusal itself held it back, not a lack of
        // ads.
        Services.HouseAds.Ready();
        var tile = f.ShowTile(item);
        var box = CarriedBox();

        f.Click(tile.addToCartButton);

        Assert.Equal("Do Not Have Enough Cash!", f.Hud.CurrentInstruction);
        Assert.Equal(item.itemPrice - 1, f.Wallet.playerCash);
        // The cash must be checked before the hands are emptied, or a refused buyer would lose the
        // box.
        Assert.Same(box.GameObject, GameController.instance!.currentPicketItem);
        Assert.Null(ToolsManager.HeldTool());
        Assert.True(f.Hud.IsPcPanelOpen);
        Assert.Equal(0, AdsMediationManager.instance!.interstitialsShown);
    }

    [Fact]
    public void Equal_cash_and_price_is_enough_and_leaves_nothing()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var paint = f.Item(CategoryName.Paint, 2, 0);
        // Exactly the price must be accepted, which pins the comparison to at least and not more
        // than.
        f.Wallet.playerCash = paint.itemPrice;

        f.Click(f.ShowTile(paint).addToCartButton);

        Assert.Equal(0, f.Wallet.playerCash);
        Assert.True(ToolsManager.IsHolding(ToolNames.PaintBrush));
    }

    [Fact]
    public void While_carrying_only_accessories_may_be_chosen_from_the_store()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        CarriedBox();
        var bed = f.Item(CategoryName.Furniture, 0, 0);

        // The open category decides, not the item's own: the same bed passes under Accessories and
        // is turned away under Furniture.
        f.Hud.currentCategory = CategoryName.Accessories;
        f.Hud.ItemSelectedFromStoreScroll(bed);
        Assert.Null(f.Hud.CurrentInstruction);

        f.Hud.currentCategory = CategoryName.Furniture;
        f.Hud.ItemSelectedFromStoreScroll(bed);
        Assert.Equal("You Already Have An Item!", f.Hud.CurrentInstruction);
    }

    [Fact]
    public void An_item_whose_model_is_missing_is_not_bought_the_player_is_told_and_the_wallet_is_untouched()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var bed = f.Item(CategoryName.Furniture, 0, 1);
        // Nothing is registered under this template name, so the item can be chosen and afforded
        // but not made.
        var missing = new ItemData { mainCatID = bed.mainCatID, subCatID = bed.subCatID, itemID = 99, itemName = "Ghost Bed", itemPrice = 40, itemPrefab = "Item_That_Was_Never_Made" };

        f.Hud.OnPurchaseItem(missing);

        Assert.Equal(300, f.Wallet.playerCash);
        // The message has to come from the failed delivery, since 300 in cash easily covers the
        // price of 40.
        Assert.Equal(InHandPurchase.CannotDeliver, f.Hud.CurrentInstruction);
        Assert.Null(GameController.instance!.currentPicketItem);
    }
}
