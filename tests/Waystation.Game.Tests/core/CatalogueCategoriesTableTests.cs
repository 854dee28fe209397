/*
 * Checks how the catalogue reads its table of category and sub-category names. Each test writes
 * the JSON into a temporary assets folder, calls LoadCategoriesUIData, and compares the resulting
 * list and the warnings logged in the folder's kernel.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

public sealed class CatalogueCategoriesTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files or warnings of
    /// another.
    /// </summary>
    private readonly CatalogueFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_table_lists_categories_and_their_sub_categories_by_position()
    {
        // "Single Bed" and "Accessories" have no sprite, and the check for no warnings shows that
        // sprites may be left out.
        folder.Write(ItemCatalogue.CategoriesFile, """
            [
              { "catName": "Furniture", "catSprite": "CatIcon_Furniture",
                "subCategoriesUIData": [ { "subName": "Double Bed", "subSprite": "SubIcon_Furniture_DoubleBed" }, { "subName": "Single Bed" } ] },
              { "catName": "Accessories", "subCategoriesUIData": [] }
            ]
            """);
        var catalogue = folder.NewCatalogue();

        catalogue.LoadCategoriesUIData();

        Assert.Equal(["Furniture", "Accessories"], catalogue.categoriesUIData.Select(c => c.catName));
        Assert.Equal("CatIcon_Furniture", catalogue.categoriesUIData[0].catSprite);
        Assert.Equal(["Double Bed", "Single Bed"], catalogue.categoriesUIData[0].subCategoriesUIData.Select(s => s.subName));
        Assert.Equal("SubIcon_Furniture_DoubleBed", catalogue.categoriesUIData[0].subCategoriesUIData[0].subSprite);
        Assert.Empty(folder.Warnings);
    }

    /// <summary>
    /// In order: no file, text cut short, an object in place of the list, no catName, no
    /// sub-category list, a sub-category without subName, a null sub-category, a null category, and
    /// an unknown key beside valid ones.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[ { \"catName\": \"Furniture\", ")]
    [InlineData("{ \"catName\": \"Furniture\", \"subCategoriesUIData\": [] }")]
    [InlineData("[ { \"subCategoriesUIData\": [] } ]")]
    [InlineData("[ { \"catName\": \"Furniture\" } ]")]
    [InlineData("[ { \"catName\": \"Furniture\", \"subCategoriesUIData\": [ { \"subSprite\": \"x\" } ] } ]")]
    [InlineData("[ { \"catName\": \"Furniture\", \"subCategoriesUIData\": [ null ] } ]")]
    [InlineData("[ null ]")]
    [InlineData("[ { \"catName\": \"Furniture\", \"subCategoriesUIData\": [], \"subcategories\": [] } ]")]
    public void A_missing_or_malformed_table_leaves_it_empty_with_one_warning_naming_the_file(string? _text)
    {
        // Null stands for a table that does not exist, as opposed to one with bad content.
        if (_text != null)
            folder.Write(ItemCatalogue.CategoriesFile, _text);
        var catalogue = folder.NewCatalogue();
        // The old entry shows that a failed load empties the list and does not merely add nothing.
        catalogue.categoriesUIData.Add(new CategoryUIData { catName = "left over" });

        catalogue.LoadCategoriesUIData();

        Assert.Empty(catalogue.categoriesUIData);
        var warning = Assert.Single(folder.Warnings);
        Assert.Contains(ItemCatalogue.CategoriesFile, warning.Text, StringComparison.Ordinal);
    }
}
