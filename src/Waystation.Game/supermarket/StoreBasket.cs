namespace Waystation.Game.Supermarket;

/// <summary>What a shopper's wish list brings the store, for <see cref="SuperStoreCustomer"/> and the till: the selling prices summed exactly, then the cents dropped.</summary>
public static class StoreBasket
{
    /// <summary>The exact sum of the units' selling prices (each price read as the decimal it was written as).</summary>
    public static decimal Total(List<SuperStoreItems> _units)
    {
        var sum = 0m;
        foreach (var unit in _units)
            sum += (decimal)unit.sellingPrice;
        return sum;
    }

    /// <summary>Whole dollars paid into the wallet: the exact sum with the fraction dropped (0.10 + 2.60 + 0.30 pays 3, not 2).</summary>
    public static int WholeDollars(List<SuperStoreItems> _units) => (int)Math.Min(int.MaxValue, decimal.Truncate(Total(_units)));
}
