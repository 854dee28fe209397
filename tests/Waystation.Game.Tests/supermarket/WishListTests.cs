/*
 * Checks the arithmetic of a shopper's basket and the way wish lists draw units from the store's
 * shared item pool until it is empty.
 */
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

public class WishListTests
{
    /// <summary>
    /// The cents are dropped from the sum, not from each price: 0.10 + 2.60 + 0.30 gives 3, not 0 +
    /// 2 + 0. Nor is it rounded: 6.85 pays 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.10f, 2.60f, 0.30f }, 3)]
    [InlineData(new[] { 1.25f, 2.50f, 3.10f }, 6)]
    [InlineData(new[] { 0.5f }, 0)]
    [InlineData(new[] { 4.75f, 4.25f }, 9)]
    public void A_basket_pays_its_exact_sum_with_the_cents_dropped(float[] _prices, int _dollars)
    {
        var units = _prices.Select(p => new SuperStoreItems { sellingPrice = p }).ToList();
        Assert.Equal(_dollars, StoreBasket.WholeDollars(units));
    }

    [Fact]
    public void A_wish_list_takes_its_units_out_of_the_pool_and_an_empty_pool_gives_none()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        var a = new SuperStoreItems { itemId = 1 };
        var b = new SuperStoreItems { itemId = 2 };
        f.Store.storeItemsList = [a, b];
        var seen = new List<SuperStoreItems>();
        // A null list ends the loop, and each list must hold one or two units, so two units take
        // at most two rounds.
        while (f.Store.CreateCustomersWishList() is { } wishes)
        {
            Assert.InRange(wishes.Count, 1, 2);
            seen.AddRange(wishes);
        }
        Assert.Equal(2, seen.Count);
        Assert.Equal(2, seen.Distinct().Count());
        Assert.Empty(f.Store.storeItemsList);
    }
}
