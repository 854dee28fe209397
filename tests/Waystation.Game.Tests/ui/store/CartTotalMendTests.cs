/*
 * Checks the cart total where it could drift from the lines on show: after a line is removed, at
 * the integer limit, when cash falls while the cart waits, and when nobody can deliver. The tests
 * fill the cart through the tiles, disturb it, and then buy, comparing label, wallet and recorded
 * order. Cash is judged at the moment of buying, not when lines are added.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Ui.Store;

/// <summary>The cart's total is the sum of the lines it shows, worked out afresh: it cannot charge for a line taken out, wrap round, or be stale.</summary>
public class CartTotalMendTests
{
    [Theory]
    [InlineData("remove button")]
    [InlineData("hidden")]
    [InlineData("emptied")]
    public void A_line_taken_out_of_the_cart_leaves_the_total_and_the_order(string how)
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        var sofa = f.Item(CategoryName.Furniture, 2, 0);
        f.AddToCart(bed, 2);
        f.AddToCart(sofa, 1);
        // Taken while the bed is still the first line, since removal changes what the list
        // returns.
        var bedLine = f.Lines[0];

        // Covers the line's own button, hiding its object from outside, and the line's delete
        // method. The total has to drop the bed in all three cases.
        switch (how)
        {
            case "remove button":
                f.Click(bedLine.removeButton);
                break;
            case "hidden":
                bedLine.GameObject.SetActive(false);
                break;
            default:
                bedLine.OnDeleteAllItems();
                break;
        }
        f.Game.Step();
        // The sofa's tile has 1 unit selected, so this click raises its line from 1 to 2. The
        // minus that follows finds the tile at its minimum and must not touch the cart.
        f.Click(f.Tile(sofa).addToCartButton);
        f.Click(f.Tile(sofa).minusButton);

        Assert.Equal("$ " + 2 * sofa.itemPrice, f.TotalLabel);
        f.Buy();
        Assert.Equal(300 - 2 * sofa.itemPrice, f.Wallet.playerCash);
        Assert.Equal([(sofa, 2)], f.Hud.LastStoreOrder!.Select(o => (o.item!, o.count)));
    }

    [Fact]
    public void A_removed_line_is_gone_and_adding_its_tile_again_starts_a_new_line()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        f.AddToCart(bed, 2);

        f.Click(f.Lines[0].removeButton);
        Assert.Empty(f.Lines);
        Assert.Equal("$ 0", f.TotalLabel);
        Assert.Equal(0f, f.Hud.parentItemUnitPriceBar!.SizeDelta.Y);

        f.Click(f.Tile(bed).addToCartButton);
        Assert.Equal(2, Assert.Single(f.Lines).itemCount);
    }

    [Fact]
    public void A_count_pushed_past_the_largest_whole_number_stays_there_and_its_huge_total_is_refused_not_paid_out()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 2);
        var tile = f.ShowTile(bed);
        // Starts one below the limit: the first plus reaches int.MaxValue and the second must stay
        // there instead of wrapping to a negative number.
        tile.selectedUnits = int.MaxValue - 1;
        f.Click(tile.plusButton);
        f.Click(tile.plusButton);
        Assert.Equal(int.MaxValue, tile.selectedUnits);
        // The cast makes the product a long; in int arithmetic the expected value itself would
        // overflow for any price above 1.
        Assert.Equal("$ " + (long)int.MaxValue * bed.itemPrice, tile.totalPrice!.Text);

        f.Click(tile.addToCartButton);
        // The second add would double a line already at the limit, so the line's count has to
        // saturate just as the tile's does.
        f.Click(tile.addToCartButton);

        var line = Assert.Single(f.Lines);
        Assert.Equal(int.MaxValue, line.itemCount);
        Assert.Equal("$ " + (long)int.MaxValue * bed.itemPrice, f.TotalLabel);
        f.Buy();
        // A total wrapped to a negative number would count as affordable and add to the cash, so
        // the wallet must still hold 300.
        Assert.Equal(300, f.Wallet.playerCash);
        Assert.Null(f.Hud.LastStoreOrder);
        Assert.Equal("You Do not have enough Cash", f.Hud.CurrentInstruction);
    }

    [Fact]
    public void A_cart_filled_while_the_cash_sufficed_is_refused_once_the_cash_has_dropped_below_it()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 1);
        // One short of the price of two beds, the closest case that must be refused.
        f.AddToCart(bed, 2);
        // Spent elsewhere (a fuel order, say) while the cart waited.
        f.Wallet.playerCash = 2 * bed.itemPrice - 1;

        f.Buy();

        Assert.Equal(2 * bed.itemPrice - 1, f.Wallet.playerCash);
        Assert.Null(f.Hud.LastStoreOrder);
        Assert.Equal("You Do not have enough Cash", f.Hud.CurrentInstruction);
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void Without_anyone_to_deliver_the_boxes_a_cart_is_not_charged_and_stays_as_it_was()
    {
        using var f = new StoreFixture();
        var bed = f.Item(CategoryName.Furniture, 0, 0);
        f.AddToCart(bed, 1);
        // Nobody left to deliver: neither the PC's own manager nor the world's.
        foreach (var manager in new[] { f.Hud.boxmanager, Waystation.Game.Motel.BoxManager.instance })
            if (Engine.Objects.EngineObject.Alive(manager))
                Engine.Objects.EngineObject.Destroy(manager.GameObject);
        f.Game.Step();

        f.Buy();

        Assert.Equal(300, f.Wallet.playerCash);
        // Lack of cash empties the cart, but lack of a deliverer keeps it, so the player's choice
        // is not lost.
        Assert.Single(f.Lines);
        Assert.True(f.Hud.IsPcPanelOpen);
    }
}
