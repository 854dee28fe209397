using System.Text.Json;
using System.Text.Json.Serialization;
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Game.Core;

/// <summary>
/// Everything the PC store sells, loaded from the shipped item files, plus the table of category
/// and sub-category names. <c>GameManager</c> owns one, fills it one category per frame at start-up
/// and forwards its look-ups; this class knows nothing of frames or scene objects.
/// </summary>
public sealed class ItemCatalogue
{
    /// <summary>Folder of the item files; each category's folder is this followed by the category's name.</summary>
    public const string DataLoadFolder = "DataLoad/";

    public const string CategoriesFile = DataLoadFolder + "categories.json";

    private const string ItemFileSuffix = ".json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        // A misspelt field name would otherwise load as a silent default (one coat of paint, no template).
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // Categories are written by name in the files; their numbers only matter in saves.
        Converters = { new JsonStringEnumConverter<CategoryName>(namingPolicy: null, allowIntegerValues: false) },
    };

    private readonly AssetStore assets;

    /// <summary>A catalogue over the running game's shipped assets.</summary>
    public ItemCatalogue()
        : this(Kernel.Current.Assets)
    {
    }

    public ItemCatalogue(AssetStore _assets)
    {
        assets = _assets;
    }

    /// <summary>The loaded categories, in the order they were loaded; the store lists them so.</summary>
    public readonly OrderedDictionary<CategoryName, ItemCategories> itemCategories = [];

    /// <summary>Display names, indexed by the numeric category.</summary>
    public readonly List<CategoryUIData> categoriesUIData = [];

    /// <summary>The folder a category's items are loaded from, for example "DataLoad/Paint".</summary>
    public static string CategoryPath(CategoryName _categoryName) => DataLoadFolder + _categoryName;

    /// <summary>
    /// Loads every item file of one folder, in file-name order, into the category: a sub-category
    /// is created when its id is first met. The folder alone decides the category; an item's own
    /// <see cref="ItemData.mainCatID"/> is kept as written. A category with no items is still added.
    /// Loading a category again replaces it in place.
    /// </summary>
    public void LoadItems(CategoryName _categoryName, string _categoryPath)
    {
        var category = new ItemCategories();
        foreach (var path in assets.List(_categoryPath, ItemFileSuffix))
        {
            var item = ReadItem(path);
            if (item == null)
                continue;
            // Saves name an item by its ids: a second item under the same ids could never be told apart.
            if (category.GetItem(item.subCatID, item.itemID) is { } first)
            {
                Log.Warning($"Catalogue item {path} skipped: sub-category {item.subCatID} already has item {item.itemID} ({first.itemName})");
                continue;
            }
            if (!category.subCategories.TryGetValue(item.subCatID, out var subCategory))
            {
                subCategory = new ItemSubCategories();
                category.subCategories.Add(item.subCatID, subCategory);
            }
            subCategory.items.Add(item);
        }
        itemCategories[_categoryName] = category;
    }

    /// <summary>The item named by the triple, or null when the category, sub-category or item is absent.</summary>
    public ItemData? GetItem(CategoryName _itemName, int _subCatId, int _itemId)
    {
        return itemCategories.TryGetValue(_itemName, out var category) ? category.GetItem(_subCatId, _itemId) : null;
    }

    /// <summary>Replaces <see cref="categoriesUIData"/> with the table in "DataLoad/categories.json"; empty when that file is missing or malformed.</summary>
    public void LoadCategoriesUIData()
    {
        categoriesUIData.Clear();
        var table = Read<List<CategoryUIData>>(CategoriesFile, "categories table", out var problem);
        if (table != null && table.Exists(entry => entry == null || entry.subCategoriesUIData.Contains(null!)))
            problem = "empty entry in the table";
        if (problem != null)
        {
            Log.Warning($"Categories table {CategoriesFile} not loaded: {problem}");
            return;
        }
        categoriesUIData.AddRange(table!);
    }

    private ItemData? ReadItem(string _path)
    {
        var item = Read<ItemData>(_path, "item", out var problem);
        if (item != null && problem == null)
            problem = Check(item);
        if (problem != null)
        {
            Log.Warning($"Catalogue item {_path} skipped: {problem}");
            return null;
        }
        return item;
    }

    private static string? Check(ItemData _item)
    {
        if (!Enum.IsDefined(_item.mainCatID))
            return $"unknown mainCatID {_item.mainCatID}";
        // Saves write -1 for "nothing here", so an item needs ids of 0 or more to be saved and found again.
        if (_item.subCatID < 0)
            return $"negative subCatID {_item.subCatID}";
        if (_item.itemID < 0)
            return $"negative itemID {_item.itemID}";
        // Buying at a negative price would put money in the wallet, and a box of no units delivers nothing.
        if (_item.itemPrice < 0)
            return $"negative itemPrice {_item.itemPrice}";
        if (!float.IsFinite(_item.itemSellingPrice) || _item.itemSellingPrice < 0f)
            return $"itemSellingPrice {_item.itemSellingPrice} is not a price";
        if (_item.itemquantity < 1)
            return $"itemquantity {_item.itemquantity} below one";
        // A picture is a file of the sprites folder, named alone: never a path that leaves it.
        if (_item.itemSprite is { } sprite && !IsPlainFileName(sprite))
            return $"itemSprite \"{sprite}\" is not a plain file name";
        return null;
    }

    private static bool IsPlainFileName(string _name) =>
        _name.Length > 0 && _name != "." && _name != ".." && _name.IndexOfAny(['/', '\\', ':']) < 0 && !Path.IsPathRooted(_name)
        && _name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private T? Read<T>(string _path, string _what, out string? _problem)
        where T : class
    {
        var text = assets.ReadText(_path);
        if (text == null)
        {
            _problem = "file missing or unreadable";
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), JsonOptions);
            _problem = value == null ? $"no {_what} in the file" : null;
            return value;
        }
        catch (JsonException e)
        {
            _problem = OneLine(e.Message);
            return null;
        }
    }

    private static string OneLine(string _text) => _text.ReplaceLineEndings(" ");
}
