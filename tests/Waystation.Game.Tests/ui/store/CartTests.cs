/*
 * Exercises the store's cart from the tile's unit buttons to the placed order, using a fixture
 * that supplies the game, the store and a wallet of 300. Adding a tile either makes a cart line or
 * grows the line of the same item, and the total label follows the lines. Buying then compares the
 * total with the cash: success takes the money, records the order, closes the PC and reports
 * events, while too little cash leaves the wallet alone and the PC open. The cart ends up empty in
 * both cases.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Ui.Store;

public class CartTests
{
    [Theory]
    [InlineData(new[] { 3, 2 }, 5)]
    [InlineData(new[] { 1, 1, 1 }, 3)]
    [InlineData(new[] { 4 }, 4)]
    public void Adding_the_same_tile_again_grows_its_one_line_and_the_total(int[] additions, int units)
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 1);

        // Each round sets the tile's units and presses its add button. For 3 then 2 the line grows
        // from 3 to 5, while the tile ends at 2.
        foreach (var count in additions)
            f.AddToCart(bed, count);

        var line = Assert.Single(f.Lines);
        Assert.Same(bed, line.itemData);
        Assert.Equal(units, line.itemCount);
        Assert.Equal(units.ToString(), line.cartTotalUnits!.Text);
        Assert.Equal("$ " + units * bed.itemPrice, line.cartItemPrice!.Text);
        Assert.Equal("$ " + units * bed.itemPrice, f.TotalLabel);
        // The tile keeps the units chosen last.
        Assert.Equal(additions[^1], f.Tile(bed).selectedUnits);
    }

    [Fact]
    public void Lines_of_different_items_follow_each_other_and_the_total_is_their_sum()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        var paint = f.Item(CategoryName.Paint, 1, 2);

        f.AddToCart(bed, 2);
        f.AddToCart(paint, 3);

        Assert.Equal([bed, paint], f.Lines.Select(l => l.itemData));
        Assert.Equal("$ " + (2 * bed.itemPrice + 3 * paint.itemPrice), f.TotalLabel);
        // The list is as tall as its lines and their gaps.
        var spacing = f.Hud.parentItemUnitPriceBar!.GetComponent<Engine.UI.VerticalLayoutGroup>()!.Spacing;
        // A gap is counted for every line, the last included, so two lines take two gaps and two
        // bar heights.
        Assert.Equal(2 * (spacing + f.Hud.barheight), f.Hud.parentItemUnitPriceBar.SizeDelta.Y);
    }

    [Fact]
    public void Clearing_the_cart_empties_it_and_adding_the_tile_again_makes_a_new_line()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        f.AddToCart(bed, 2);
        var first = f.Lines[0];

        f.Clear();
        Assert.Empty(f.Lines);
        Assert.Equal("$ 0", f.TotalLabel);
        Assert.Equal(0f, f.Hud.parentItemUnitPriceBar!.SizeDelta.Y);
        Assert.Contains("ItemsCleared", f.Events);

        // The tile still has 2 units selected from before the clearing, so this one click adds 2
        // and not 1.
        f.Click(f.Tile(bed).addToCartButton);
        var line = Assert.Single(f.Lines);
        // Comparing references shows that the cleared line was not brought back with its old
        // count.
        Assert.NotSame(first, line);
        Assert.Equal(2, line.itemCount);
        Assert.Equal("$ " + 2 * bed.itemPrice, f.TotalLabel);
    }

    /// <summary>
    /// A minus at 1 does nothing and is not remembered: plus, minus, minus, plus runs 1, 2, 1, 1,
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "minus" }, 1)]
    [InlineData(1, new[] { "minus", "minus" }, 1)]
    [InlineData(1, new[] { "plus", "plus", "minus" }, 2)]
    [InlineData(1, new[] { "plus", "minus", "minus", "plus" }, 2)]
    public void Minus_never_goes_below_one_unit_and_the_tiles_labels_follow_the_units(int start, string[] presses, int units)
    {
        using var f = new StoreFixture();
        var table = f.Item(CategoryName.Furniture, 3, 0);
        var tile = f.ShowTile(table);
        Assert.Equal(start, tile.selectedUnits);

        foreach (var press in presses)
            f.Click(press == "plus" ? tile.plusButton : tile.minusButton);

        Assert.Equal(units, tile.selectedUnits);
        Assert.Equal(units.ToString(), tile.itemQuantaity!.Text);
        Assert.Equal("$ " + units * table.itemPrice, tile.totalPrice!.Text);
    }

    [Fact]
    public void Buying_an_empty_cart_closes_the_PC_sends_no_box_keeps_the_cash_and_still_reports_the_order()
    {
        using var f = new StoreFixture();
        f.OpenStore();

        f.Buy();

        Assert.False(f.Hud.IsPcPanelOpen);
        // An order that was placed but holds nothing is an empty list; null is kept for the case
        // where no order was placed.
        Assert.Empty(f.Hud.LastStoreOrder!);
        Assert.Equal(300, f.Wallet.playerCash);
        Assert.Equal("Order Make", f.Hud.CurrentInstruction);
        Assert.Contains("CartItemOrdered", f.Events);
    }

    /// <summary>A cart of 120 (three $40 beds) against cash just short of it, equal to it, and above it.</summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(119, false)]
    [InlineData(120, true)]
    [InlineData(300, true)]
    public void The_cart_is_bought_when_the_cash_covers_its_total_and_is_emptied_either_way(int cash, bool bought)
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        // The cash figures above are built on three units at 40, so a changed catalogue price
        // fails here first and not in a puzzling way further down.
        Assert.Equal(40, bed.itemPrice);
        f.Wallet.playerCash = cash;
        f.AddToCart(bed, 3);

        f.Buy();

        // Checked ahead of the branch because a refusal empties the cart as well. The customer has
        // to fill it again.
        Assert.Empty(f.Lines);
        Assert.Equal("$ 0", f.TotalLabel);
        if (bought)
        {
            Assert.Equal(cash - 120, f.Wallet.playerCash);
            Assert.Equal((cash - 120).ToString(), f.Hud.CashDisplay);
            var order = Assert.Single(f.Hud.LastStoreOrder!);
            Assert.Equal((bed, 3), (order.item, order.count));
            Assert.False(f.Hud.IsPcPanelOpen);
            Assert.Equal("Order Make", f.Hud.CurrentInstruction);
            Assert.Contains("ItemBuy_0_0_0", f.Events);
            Assert.Contains("CartItemOrdered", f.Events);
        }
        else
        {
            Assert.Equal(cash, f.Wallet.playerCash);
            Assert.Null(f.Hud.LastStoreOrder);
            // After a refusal the PC stays open and no order exists, so the message is the visible
            // result.
            Assert.True(f.Hud.IsPcPanelOpen);
            Assert.Equal("You Do not have enough Cash", f.Hud.CurrentInstruction);
            Assert.DoesNotContain("CartItemOrdered", f.Events);
        }
    }

    [Fact]
    public void A_bought_cart_is_ordered_line_by_line_in_cart_order_with_an_event_per_line()
    {
        using var f = new StoreFixture();
        var paint = f.Item(CategoryName.Paint, 2, 1);
        var pillow = f.Item(CategoryName.Accessories, 1, 0);
        f.AddToCart(paint, 2);
        f.AddToCart(pillow, 1);

        f.Buy();

        // Paint goes in first although its category number is higher, which shows that the order
        // follows the cart and not the category.
        Assert.Equal([(paint, 2), (pillow, 1)], f.Hud.LastStoreOrder!.Select(o => (o.item!, o.count)));
        Assert.Equal(300 - 2 * paint.itemPrice - pillow.itemPrice, f.Wallet.playerCash);
        var buys = f.Events.Where(e => e.StartsWith("ItemBuy_")).ToList();
        // The event name carries main category, subcategory and item id, so paint from subcategory
        // 2 with id 1 gives 2_2_1.
        Assert.Equal(["ItemBuy_2_2_1", "ItemBuy_1_1_0"], buys);
    }
}
