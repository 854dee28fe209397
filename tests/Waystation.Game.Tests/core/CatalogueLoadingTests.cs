/*
 * Checks how ItemCatalogue turns a folder of JSON item files into categories, sub-categories and
 * items, and how its look-ups answer. Most tests write a few files into a CatalogueFolder, call
 * LoadItems for one category, then inspect itemCategories, GetItem and the logged warnings. The
 * rules covered are loading order, duplicate ids, reloads, field defaults and the skipping of bad
 * files. The last test swaps in a file system whose listing names a file that is not there.
 */
using Waystation.Engine.IO;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

public sealed class CatalogueLoadingTests : IDisposable
{
    private readonly CatalogueFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_category_whose_folder_holds_no_item_is_added_empty_and_finds_nothing(bool _folderExists)
    {
        // One case has a folder with only a text file, the other no folder at all; both must give
        // the same empty category without a warning.
        if (_folderExists)
            folder.Write("DataLoad/Accessories/notes.txt", "not an item");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Accessories, "DataLoad/Accessories");

        Assert.Equal([CategoryName.Accessories], catalogue.itemCategories.Keys);
        Assert.Empty(catalogue.itemCategories[CategoryName.Accessories].subCategories);
        // Looking in a loaded but empty category gives null and does not throw.
        Assert.Null(catalogue.GetItem(CategoryName.Accessories, 0, 0));
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void Sub_categories_keep_the_order_in_which_their_first_item_was_loaded()
    {
        folder.WriteItem("DataLoad/Paint/00_ceiling.json", CategoryName.Paint, 2, 0, "Ceiling White");
        folder.WriteItem("DataLoad/Paint/01_wall.json", CategoryName.Paint, 0, 0, "Wall Cream");
        // This goes into the existing sub-category 2, which keeps its place ahead of 0.
        folder.WriteItem("DataLoad/Paint/02_ceiling.json", CategoryName.Paint, 2, 1, "Ceiling Ivory");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        var subCategories = catalogue.itemCategories[CategoryName.Paint].subCategories;
        // Sorting by id would give 0, 2.
        Assert.Equal([2, 0], subCategories.Keys);
        Assert.Equal(["Ceiling White", "Ceiling Ivory"], subCategories[2].items.Select(i => i.itemName));
    }

    [Fact]
    public void File_names_decide_the_order_of_items_whatever_their_ids()
    {
        // Files are written in the order C, A, B and the ids would sort them C, B, A, so only
        // sorting by file name gives A, B, C.
        folder.WriteItem("DataLoad/Products/10_c.json", CategoryName.Products, 0, 0, "C");
        folder.WriteItem("DataLoad/Products/02_a.json", CategoryName.Products, 0, 2, "A");
        folder.WriteItem("DataLoad/Products/05_b.json", CategoryName.Products, 0, 1, "B");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Products, "DataLoad/Products");

        var items = catalogue.itemCategories[CategoryName.Products].subCategories[0].items;
        Assert.Equal(["A", "B", "C"], items.Select(i => i.itemName));
    }

    /// <summary>
    /// The first two rows are the items that exist. The next two swap their item ids across
    /// sub-categories, and the last asks for a sub-category that was never loaded.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Wall Cream")]
    [InlineData(1, 5, "Floor Oak")]
    [InlineData(0, 5, null)]
    [InlineData(1, 0, null)]
    [InlineData(2, 0, null)]
    public void A_look_up_finds_an_id_only_in_its_own_sub_category(int _subCatId, int _itemId, string? _expected)
    {
        folder.WriteItem("DataLoad/Paint/00.json", CategoryName.Paint, 0, 0, "Wall Cream");
        folder.WriteItem("DataLoad/Paint/01.json", CategoryName.Paint, 1, 5, "Floor Oak");
        var catalogue = folder.NewCatalogue();
        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        // A missing item becomes a null name through the ?. operator, which matches the null in
        // the rows.
        Assert.Equal(_expected, catalogue.GetItem(CategoryName.Paint, _subCatId, _itemId)?.itemName);
        Assert.Equal(_expected, catalogue.itemCategories[CategoryName.Paint].GetItem(_subCatId, _itemId)?.itemName);
    }

    [Fact]
    public void A_category_never_loaded_finds_nothing()
    {
        folder.WriteItem("DataLoad/Paint/00.json", CategoryName.Paint, 0, 0, "Wall Cream");
        var catalogue = folder.NewCatalogue();
        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        // Paint does hold an item under 0/0, so a look-up that ignored the category would find it.
        Assert.Null(catalogue.GetItem(CategoryName.Furniture, 0, 0));
    }

    [Fact]
    public void A_second_item_under_the_same_ids_is_refused_with_one_warning_and_the_first_loaded_is_kept()
    {
        // The file names settle which of the two loads first, and so which one is kept.
        folder.WriteItem("DataLoad/Furniture/00_first.json", CategoryName.Furniture, 4, 3, "First");
        folder.WriteItem("DataLoad/Furniture/01_second.json", CategoryName.Furniture, 4, 3, "Second");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Furniture, "DataLoad/Furniture");

        // Listed twice, the second would sell as the first: saves and look-ups know an item only by its ids.
        Assert.Single(catalogue.itemCategories[CategoryName.Furniture].subCategories[4].items);
        Assert.Equal("First", catalogue.GetItem(CategoryName.Furniture, 4, 3)?.itemName);
        // The warning names the refused file, not the one that was kept.
        Assert.Contains("01_second.json", Assert.Single(folder.Warnings).Text);
    }

    [Fact]
    public void The_folder_decides_the_category_and_the_item_keeps_its_own_mainCatID()
    {
        // The file lies in the Furniture folder but says Products, to set the two sources of the
        // category against each other.
        folder.WriteItem("DataLoad/Furniture/00.json", CategoryName.Products, 1, 7, "Cola");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Furniture, "DataLoad/Furniture");

        var item = catalogue.GetItem(CategoryName.Furniture, 1, 7);
        Assert.NotNull(item);
        // The loader leaves the differing mainCatID as the file has it.
        Assert.Equal(CategoryName.Products, item.mainCatID);
        Assert.Null(catalogue.GetItem(CategoryName.Products, 1, 7));
    }

    [Fact]
    public void Sub_category_availability_follows_the_loaded_items()
    {
        folder.WriteItem("DataLoad/Products/00.json", CategoryName.Products, 3, 0, "Soap");
        var catalogue = folder.NewCatalogue();
        catalogue.LoadItems(CategoryName.Products, "DataLoad/Products");

        var products = catalogue.itemCategories[CategoryName.Products];
        Assert.True(products.IsSubCategoryAvailable(3));
        // The only item has id 0 in sub-category 3, so this also shows that an item id is not
        // taken for a sub-category id.
        Assert.False(products.IsSubCategoryAvailable(0));
    }

    [Fact]
    public void Categories_keep_their_loading_order_and_a_reload_replaces_in_place()
    {
        folder.WriteItem("DataLoad/Paint/00.json", CategoryName.Paint, 0, 0, "Old");
        var catalogue = folder.NewCatalogue();
        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");
        // Nothing was written for Furniture; it is loaded empty just to take the second place.
        catalogue.LoadItems(CategoryName.Furniture, "DataLoad/Furniture");
        // This overwrites the same file, so the second load of Paint sees only the new name.
        folder.WriteItem("DataLoad/Paint/00.json", CategoryName.Paint, 0, 0, "New");

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        // Paint stays first although it was loaded last.
        Assert.Equal([CategoryName.Paint, CategoryName.Furniture], catalogue.itemCategories.Keys);
        // The reload starts from an empty category: had the old item still been there, the new one
        // would have been refused as a duplicate of 0/0.
        Assert.Equal("New", catalogue.GetItem(CategoryName.Paint, 0, 0)?.itemName);
    }

    [Fact]
    public void Every_field_of_an_item_file_is_read()
    {
        // The numbers are not zero and the flags are true, so a field the loader ignored would
        // show up as a default value.
        folder.Write("DataLoad/Paint/00.json", """
            {
              "mainCatID": "Paint", "subCatID": 1, "itemID": 4, "itemName": "Oak Floor Paint",
              "subCatName": "Floor Paint", "unlockLevel": 2, "itemPrice": 11, "itemSellingPrice": 2.25,
              "itemquantity": 10, "oneTimePurchaseItem": true, "isSpawnOnSelection": true,
              "itemSprite": "Icon_Paint_Floor_Oak", "itemBoxPrefab": "Box_Paint_Floor",
              "itemPrefab": "Item_Paint_Floor_Oak", "singleItemPrefab": "Unit_Paint_Floor_Oak",
              "PaintMaterial": "Paint_Floor_Oak"
            }
            """);
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        // The look-up itself proves subCatID 1 and itemID 4 were read, so the comparison below
        // leaves them out.
        var item = catalogue.GetItem(CategoryName.Paint, 1, 4)!;
        Assert.Equal(
            (CategoryName.Paint, "Oak Floor Paint", "Floor Paint", 2, 11, 2.25f, 10, true, true),
            (item.mainCatID, item.itemName, item.subCatName, item.unlockLevel, item.itemPrice, item.itemSellingPrice, item.itemquantity, item.oneTimePurchaseItem, item.isSpawnOnSelection));
        Assert.Equal(
            ("Icon_Paint_Floor_Oak", "Box_Paint_Floor", "Item_Paint_Floor_Oak", "Unit_Paint_Floor_Oak", "Paint_Floor_Oak"),
            (item.itemSprite, item.itemBoxPrefab, item.itemPrefab, item.singleItemPrefab, item.PaintMaterial));
        // The file has no such field, and loading leaves it null.
        Assert.Null(item.uiItemObject);
    }

    [Fact]
    public void An_item_without_a_quantity_comes_as_one_unit()
    {
        // WriteItem puts no itemquantity in the file, so the 1 expected below is the default for a
        // missing field, not 0.
        folder.WriteItem("DataLoad/Furniture/00.json", CategoryName.Furniture, 0, 0, "Pine Double Bed");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Furniture, "DataLoad/Furniture");

        Assert.Equal(1, catalogue.GetItem(CategoryName.Furniture, 0, 0)!.itemquantity);
    }

    [Fact]
    public void A_file_starting_with_a_byte_order_mark_loads()
    {
        // WriteAllText adds no mark of its own, so the character put in front here becomes the
        // UTF-8 byte order mark of the file.
        folder.Write("DataLoad/Paint/00.json", "\uFEFF" + CatalogueFolder.ItemJson(CategoryName.Paint, 0, 0, "Wall Cream"));
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        Assert.NotNull(catalogue.GetItem(CategoryName.Paint, 0, 0));
        Assert.Empty(folder.Warnings);
    }

    /// <summary>
    /// These are the fields of a valid Paint item without the braces, so that a row can append one
    /// more field and be bad because of that field alone.
    /// </summary>
    private const string Good = """ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10 """;

    /// <summary>
    /// The rows cover broken or empty text, a root that is not an object, a wrong type such as a
    /// price of 9.5, a missing id or category, a null name, a category that is unknown or given as
    /// a number, and negative ids. The three built on Good add a key that differs from itemquantity
    /// only in case, a repeated itemID and a sprite that is a number.
    /// </summary>
    [Theory]
    [InlineData("{ \"mainCatID\": \"Paint\", ")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": "zero", "itemID": 9, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 9.5 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": null, "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": "Sofa", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": 2, "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": -1, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": -2, "itemID": 9, "itemName": "Bad", "itemPrice": 10 }""")]
    [InlineData("{" + Good + ", \"itemQuantity\": 30 }")]
    [InlineData("{" + Good + ", \"itemID\": 3 }")]
    [InlineData("{" + Good + ", \"itemSprite\": 5 }")]
    // Values no shop can sell at, and pictures outside the sprites folder.
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": -50 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10, "itemquantity": 0 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10, "itemSellingPrice": -1.5 }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10, "itemSprite": "../../secret" }""")]
    [InlineData("""{ "mainCatID": "Paint", "subCatID": 0, "itemID": 9, "itemName": "Bad", "itemPrice": 10, "itemSprite": "/etc/passwd" }""")]
    public void A_malformed_item_file_is_skipped_with_one_warning_naming_it(string _badText)
    {
        folder.WriteItem("DataLoad/Paint/00_good.json", CategoryName.Paint, 0, 0, "Wall Cream");
        // The bad file sorts between two good ones, so the test also shows that loading goes on
        // after it.
        folder.Write("DataLoad/Paint/01_bad.json", _badText);
        folder.WriteItem("DataLoad/Paint/02_good.json", CategoryName.Paint, 0, 1, "Wall Sage");
        var catalogue = folder.NewCatalogue();

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        Assert.Equal(["Wall Cream", "Wall Sage"], catalogue.itemCategories[CategoryName.Paint].subCategories[0].items.Select(i => i.itemName));
        var warning = Assert.Single(folder.Warnings);
        // The path is expected with forward slashes on each platform.
        Assert.Contains("DataLoad/Paint/01_bad.json", warning.Text, StringComparison.Ordinal);
        // A warning has to fit on one line of the log.
        Assert.DoesNotContain('\n', warning.Text);
    }

    [Fact]
    public void A_listed_file_that_cannot_be_read_is_skipped_with_one_warning_naming_it()
    {
        folder.WriteItem("DataLoad/Paint/00_good.json", CategoryName.Paint, 0, 0, "Wall Cream");
        var files = new VanishingFileSystem("01_gone.json");
        // This catalogue reads through its own store over the altered file system, while its
        // warnings still reach the folder's kernel.
        var catalogue = new ItemCatalogue(new AssetStore(files, folder.AssetsRoot));

        catalogue.LoadItems(CategoryName.Paint, "DataLoad/Paint");

        Assert.Single(catalogue.itemCategories[CategoryName.Paint].subCategories[0].items);
        var warning = Assert.Single(folder.Warnings);
        Assert.Contains("DataLoad/Paint/01_gone.json", warning.Text, StringComparison.Ordinal);
    }

    /// <summary>The disk, except that every folder listing also names a file that is gone by the time it is read.</summary>
    private sealed class VanishingFileSystem(string _goneName) : IFileSystem
    {
        private readonly DiskFileSystem disk = new();

        /// <summary>
        /// The missing path is added to the real listing, and reading it goes to the real disk,
        /// where no such file exists. The other members pass straight through.
        /// </summary>
        public IReadOnlyList<string> ListFiles(string folder, string suffix) =>
            [.. disk.ListFiles(folder, suffix), Path.Combine(folder, _goneName)];

        public bool FileExists(string path) => disk.FileExists(path);

        public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

        public byte[] ReadAllBytes(string path, long maxBytes) => disk.ReadAllBytes(path, maxBytes);

        public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes) => disk.WriteAllBytesAtomic(path, bytes);

        public string StageWrite(string path, ReadOnlySpan<byte> bytes) => disk.StageWrite(path, bytes);

        public void CommitStaged(string staged, string path) => disk.CommitStaged(staged, path);

        public void DiscardStaged(string staged) => disk.DiscardStaged(staged);

        public void DeleteFile(string path) => disk.DeleteFile(path);
    }
}
