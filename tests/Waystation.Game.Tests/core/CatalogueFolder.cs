/*
 * Sets up a temporary folder and a kernel whose assets root and log the catalogue tests use. A
 * test creates this first, writes its files, loads them through NewCatalogue and then reads
 * Warnings; Dispose removes the temporary folder.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>A throw-away assets folder with its own kernel, for loading small hand-written catalogues.</summary>
internal sealed class CatalogueFolder : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-catalogue-" + Guid.NewGuid().ToString("N"));

    public CatalogueFolder(string? _assetsRoot = null)
    {
        // With a root passed in, the catalogue reads that existing folder and only the data path
        // lies under the temporary one.
        AssetsRoot = _assetsRoot ?? Path.Combine(root, "assets");
        Directory.CreateDirectory(AssetsRoot);
        Kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "data"), AssetsRoot = AssetsRoot });
    }

    public string AssetsRoot { get; }

    public Kernel Kernel { get; }

    /// <summary>
    /// The log is filtered anew on each enumeration, so later lines are included, and errors count
    /// as well as warnings.
    /// </summary>
    public IEnumerable<LogLine> Warnings => Kernel.Log.Lines.Where(l => l.Level >= LogLevel.Warning);

    public ItemCatalogue NewCatalogue() => new();

    /// <summary>Writes a file under the assets folder, for example ("DataLoad/Paint/00_cream.json", "{...}").</summary>
    public void Write(string _relativePath, string _text)
    {
        var full = Path.Combine(AssetsRoot, _relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, _text);
    }

    /// <summary>Writes a minimal valid item file.</summary>
    public void WriteItem(string _relativePath, CategoryName _mainCat, int _subCatId, int _itemId, string _name)
    {
        Write(_relativePath, ItemJson(_mainCat, _subCatId, _itemId, _name));
    }

    /// <summary>
    /// The name is inserted without escaping, so a quote or backslash in it would break the JSON.
    /// </summary>
    public static string ItemJson(CategoryName _mainCat, int _subCatId, int _itemId, string _name) =>
        $$"""{ "mainCatID": "{{_mainCat}}", "subCatID": {{_subCatId}}, "itemID": {{_itemId}}, "itemName": "{{_name}}", "itemPrice": 10 }""";

    public void Dispose()
    {
        // Only the temporary root is deleted, so an assets folder passed in from elsewhere stays.
        // That root may not exist if nothing was created under it.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
