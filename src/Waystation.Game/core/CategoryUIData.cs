using System.Text.Json.Serialization;

namespace Waystation.Game.Core;

/// <summary>
/// Display data of one category, read from "DataLoad/categories.json". The store takes its button
/// label from here, and its sub-category labels from <see cref="subCategoriesUIData"/>, indexed by sub-category id.
/// </summary>
public sealed class CategoryUIData
{
    [JsonRequired]
    public string catName = "";

    /// <summary>Name of the category's picture; kept with the table, not shown by the store.</summary>
    public string? catSprite;

    [JsonRequired]
    public List<SubCategoryUIData> subCategoriesUIData = [];
}
