namespace Waystation.Game.Content.Catalogue;

/// <summary>The supermarket's crates by sub-category: the goods stand in their crate so a glance tells what it holds.</summary>
internal static class ProductCrateModels
{
    public static ItemModel? For(string _subCategory, string _style) => _subCategory switch
    {
        "Snacks" => SnackCrates.For(_style),
        "Drinks" => DrinkCrates.For(_style),
        "Groceries" => GroceryCrates.For(_style),
        "Household" => HouseholdCrates.For(_style),
        _ => null,
    };
}
