/*
 * Loads the shipped item files and names table once per test and checks the content itself, not
 * the loader. The constructor fills the catalogue, and Items flattens it into rows that carry the
 * category and sub-category each item was filed under. Many tests gather a text or key for each
 * offending item and assert that the list is empty, so one failure names all offenders. The rest
 * check particular sub-categories and prices that rooms depend on.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>The catalogue that ships under assets/DataLoad, loaded as the game loads it, against the rules the game relies on.</summary>
public sealed class CatalogueShippedContentTests : IDisposable
{
    /// <summary>
    /// This is the budget for the first room. AutoSaveTests relies on the same amount, with 180
    /// left after spending 120.
    /// </summary>
    private const int StartingCash = 300;

    /// <summary>
    /// The assets are read from beside the test assembly, and disposing the folder leaves them in
    /// place.
    /// </summary>
    private readonly CatalogueFolder folder = new(Path.Combine(AppContext.BaseDirectory, "assets"));
    private readonly ItemCatalogue catalogue;

    public CatalogueShippedContentTests()
    {
        catalogue = folder.NewCatalogue();
        // Loading in enum order matters, because the first test compares the category keys with
        // the enum values in sequence.
        foreach (var category in Enum.GetValues<CategoryName>())
            catalogue.LoadItems(category, ItemCatalogue.CategoryPath(category));
        catalogue.LoadCategoriesUIData();
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Category and SubCatId come from the dictionary keys, not from the item, so a test can
    /// compare where an item was filed with what it says of itself. The query runs again on each
    /// use.
    /// </summary>
    private IEnumerable<(CategoryName Category, int SubCatId, ItemData Item)> Items =>
        from category in catalogue.itemCategories
        from subCategory in category.Value.subCategories
        from item in subCategory.Value.items
        select (category.Key, subCategory.Key, item);

    private static string Describe(ItemData _item) => $"{_item.mainCatID}/{_item.subCatID}/{_item.itemID} {_item.itemName}";

    [Fact]
    public void Every_shipped_file_loads_without_a_warning()
    {
        Assert.Empty(folder.Warnings);
        Assert.Equal(Enum.GetValues<CategoryName>(), catalogue.itemCategories.Keys);
        Assert.All(catalogue.itemCategories.Values, category => Assert.NotEmpty(category.subCategories));
        Assert.Equal(Enum.GetValues<CategoryName>().Length, catalogue.categoriesUIData.Count);
    }

    [Fact]
    public void The_names_table_and_the_sub_categories_match_one_to_one()
    {
        foreach (var (category, loaded) in catalogue.itemCategories)
        {
            // The names table has no ids: the position of an entry must equal the numeric value of
            // its CategoryName.
            var names = catalogue.categoriesUIData[(int)category];
            Assert.False(string.IsNullOrWhiteSpace(names.catName));
            // Sub-category ids must run from 0 without gaps, so seven names need exactly the ids 0
            // to 6. The keys are sorted first because they stand in loading order.
            Assert.Equal(Enumerable.Range(0, names.subCategoriesUIData.Count), loaded.subCategories.Keys.Order());
            Assert.All(names.subCategoriesUIData, sub => Assert.False(string.IsNullOrWhiteSpace(sub.subName)));
        }
    }

    [Fact]
    public void Every_item_is_filed_under_its_own_category_and_sub_category_with_a_unique_id()
    {
        // An item must agree with its place in category, sub-category and the sub-category's name
        // in the table. Ids need to be unique only within one sub-category.
        var problems = Items
            .Where(x => x.Item.mainCatID != x.Category || x.Item.subCatID != x.SubCatId
                || x.Item.subCatName != catalogue.categoriesUIData[(int)x.Category].subCategoriesUIData[x.SubCatId].subName)
            .Select(x => Describe(x.Item) + " is filed under " + x.Category + "/" + x.SubCatId)
            .Concat(Items
                .GroupBy(x => (x.Category, x.SubCatId, x.Item.itemID))
                .Where(g => g.Count() > 1)
                .Select(g => "duplicate id " + g.Key));
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_item_has_the_pictures_templates_and_materials_its_kind_needs()
    {
        var problems = new List<string>();
        foreach (var (category, _, item) in Items)
        {
            var isProduct = category == CategoryName.Products;
            var isPaint = category == CategoryName.Paint;
            if (string.IsNullOrEmpty(item.itemSprite) || string.IsNullOrEmpty(item.itemBoxPrefab) || string.IsNullOrEmpty(item.itemPrefab))
                problems.Add(Describe(item) + " lacks a picture, box or item template");
            // Comparing the two flags catches both errors: a product with no unit template (true
            // and true) and another item that has one (false and false). The paint check below
            // works the same way.
            if (isProduct == string.IsNullOrEmpty(item.singleItemPrefab))
                problems.Add(Describe(item) + (isProduct ? " lacks" : " should not have") + " a single-unit template");
            if (isPaint == string.IsNullOrEmpty(item.PaintMaterial))
                problems.Add(Describe(item) + (isPaint ? " lacks" : " should not have") + " a paint material");
            if (item.itemPrice <= 0 || item.itemquantity <= 0)
                problems.Add(Describe(item) + " has no price or no quantity");
            // What is neither product nor paint goes into a room as a single piece, so its
            // quantity must be 1.
            if (!isProduct && !isPaint && item.itemquantity != 1)
                problems.Add(Describe(item) + " is a room piece sold by more than one");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_name_follows_the_key_rule_of_the_content_readme()
    {
        var problems = new List<string>();
        foreach (var (category, subCatId, item) in Items)
        {
            // For example, "Item_Paint_Floor_Oak" gives the key "Paint_Floor_Oak" and the box key
            // "Paint_Floor". A missing or differently named template gives an empty key, which
            // splits into one part and is reported below.
            var key = item.itemPrefab?.StartsWith("Item_", StringComparison.Ordinal) == true ? item.itemPrefab["Item_".Length..] : "";
            var parts = key.Split('_');
            var boxKey = parts.Length == 3 ? parts[0] + "_" + parts[1] : "";
            var subSprite = catalogue.categoriesUIData[(int)category].subCategoriesUIData[subCatId].subSprite;
            // The key has three parts, each starting with a capital and made of letters and
            // digits, the first being the category. The icon and item template names use the whole
            // key; the box and sub-category icon use only its first two parts.
            var ok = parts.Length == 3 && parts[0] == category.ToString()
                && parts.All(p => p.Length > 0 && char.IsUpper(p[0]) && p.All(char.IsLetterOrDigit))
                && item.itemSprite == "Icon_" + key
                && item.itemBoxPrefab == "Box_" + boxKey
                && subSprite == "SubIcon_" + boxKey
                && (category != CategoryName.Products || item.singleItemPrefab == "Unit_" + key)
                && (category != CategoryName.Paint || item.PaintMaterial == key);
            if (!ok)
                problems.Add(Describe(item) + " breaks the naming rule");
        }
        Assert.Empty(problems);
        // The category picture is checked by position, so two swapped entries in the table would
        // fail here.
        Assert.All(catalogue.categoriesUIData.Select((c, i) => (c, i)), x => Assert.Equal("CatIcon_" + (CategoryName)x.i, x.c.catSprite));
    }

    [Fact]
    public void Items_of_one_sub_category_share_its_key()
    {
        // The box name is built from the first two parts of the key, so two box names within one
        // sub-category mean two different keys.
        var keysPerSubCategory = Items
            .GroupBy(x => (x.Category, x.SubCatId))
            .Where(g => g.Select(x => x.Item.itemBoxPrefab).Distinct().Count() > 1)
            .Select(g => g.Key);
        Assert.Empty(keysPerSubCategory);
    }

    [Fact]
    public void Every_product_earns_on_a_single_unit_even_with_the_fraction_dropped()
    {
        // The selling price without its fraction must exceed the cost of one unit. For a crate of
        // 10 at 11 the unit cost is 1.1, so 2.25 passes as 2 but 1.75 fails as 1. Prices must also
        // be whole quarters: 2.25 times 4 is 9, while 2.3 times 4 is not whole.
        var problems = Items
            .Where(x => x.Category == CategoryName.Products)
            .Select(x => x.Item)
            .Where(item => Math.Floor(item.itemSellingPrice) <= (double)item.itemPrice / item.itemquantity
                || item.itemSellingPrice * 4 != MathF.Round(item.itemSellingPrice * 4))
            .Select(item => $"{Describe(item)} sells at {item.itemSellingPrice} for a unit cost of {(double)item.itemPrice / item.itemquantity:0.00}");
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("BedoneIndicator", CategoryName.Furniture, 0, "Double Bed")]
    [InlineData("SingleBedIndicator", CategoryName.Furniture, 1, "Single Bed")]
    [InlineData("SingleSofeIndicator", CategoryName.Furniture, 2, "Sofa")]
    [InlineData("TableOneIndicator", CategoryName.Furniture, 3, "Table")]
    [InlineData("WardrobeOneImdicator", CategoryName.Furniture, 4, "Wardrobe")]
    [InlineData("SinkOneIndicator", CategoryName.Furniture, 5, "Sink")]
    [InlineData("ToiletOneIndicator", CategoryName.Furniture, 6, "Toilet")]
    [InlineData("BedSheetOneIndicator", CategoryName.Accessories, 0, "Bed Sheet")]
    [InlineData("PillowOneIndicator", CategoryName.Accessories, 1, "Pillow")]
    [InlineData("TvOneIndicator", CategoryName.Accessories, 2, "TV")]
    public void Every_room_slot_kind_has_items_to_buy_and_a_name_for_the_room_hint(string _slot, CategoryName _category, int _subCatId, string _subName)
    {
        // The slot name takes no part in the check; it only labels a failure.
        Assert.True(catalogue.itemCategories[_category].IsSubCategoryAvailable(_subCatId), _slot);
        Assert.InRange(catalogue.itemCategories[_category].subCategories[_subCatId].items.Count, 2, 4);
        Assert.Equal(_subName, catalogue.categoriesUIData[(int)_category].subCategoriesUIData[_subCatId].subName);
    }

    [Theory]
    [InlineData(0, "Wall Paint", 8)]
    [InlineData(1, "Floor Paint", 9)]
    [InlineData(2, "Ceiling Paint", 4)]
    public void One_tin_of_each_paint_covers_the_largest_room(int _subCatId, string _subName, int _largestRoomSurfaces)
    {
        Assert.Equal(_subName, catalogue.categoriesUIData[(int)CategoryName.Paint].subCategoriesUIData[_subCatId].subName);
        var tins = catalogue.itemCategories[CategoryName.Paint].subCategories[_subCatId].items;
        Assert.True(tins.Count >= 3, "a choice of colours");
        // A tin must cover the largest room but hold no more than twice that, so wall paint for 8
        // surfaces may hold 8 to 16.
        Assert.All(tins, tin => Assert.InRange(tin.itemquantity, _largestRoomSurfaces, 2 * _largestRoomSurfaces));
    }

    [Fact]
    public void The_first_room_can_be_renovated_from_the_starting_cash_with_a_crate_to_spare()
    {
        // Min throws on an empty list, so a sub-category with nothing to buy fails the test and
        // does not count as free.
        int Cheapest(CategoryName _category, int _subCatId) =>
            catalogue.itemCategories[_category].subCategories[_subCatId].items.Min(i => i.itemPrice);

        // One piece is bought from each of the seven furniture, three accessory and three paint
        // sub-categories, the same ones the slot and paint tests above list.
        var furniture = Enumerable.Range(0, 7).Sum(s => Cheapest(CategoryName.Furniture, s));
        var accessories = Enumerable.Range(0, 3).Sum(s => Cheapest(CategoryName.Accessories, s));
        var paint = Enumerable.Range(0, 3).Sum(s => Cheapest(CategoryName.Paint, s));
        // The crate is the cheapest of all products, whatever its sub-category.
        var crate = catalogue.itemCategories[CategoryName.Products].subCategories.Values.SelectMany(s => s.items).Min(i => i.itemPrice);

        // Spending exactly the starting cash still passes.
        Assert.True(furniture + accessories + paint + crate <= StartingCash,
            $"room {furniture + accessories + paint} dollars and a crate {crate} dollars against {StartingCash}");
    }
}
