using System.Numerics;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The outer size (width, height, depth in metres) of each delivery box, by its template name:
/// a flat-packed bed comes in a long wide box, a pillow or a tin of paint in a small one.
/// </summary>
public static class BoxSizes
{
    /// <summary>The size of a box whose contents are not known here: a medium carton.</summary>
    public static readonly Vector3 Default = new(0.6f, 0.45f, 0.5f);

    private static readonly Dictionary<string, Vector3> BySubCategory = new(StringComparer.Ordinal)
    {
        ["Furniture_DoubleBed"] = new(2.0f, 0.45f, 1.3f),
        ["Furniture_SingleBed"] = new(1.9f, 0.4f, 0.95f),
        ["Furniture_Sofa"] = new(1.5f, 0.75f, 0.8f),
        ["Furniture_Table"] = new(1.2f, 0.25f, 0.8f),
        ["Furniture_Wardrobe"] = new(1.0f, 1.6f, 0.45f),
        ["Furniture_Sink"] = new(0.7f, 0.55f, 0.55f),
        ["Furniture_Toilet"] = new(0.5f, 0.75f, 0.7f),
        ["Accessories_BedSheet"] = new(0.45f, 0.14f, 0.35f),
        ["Accessories_Pillow"] = new(0.6f, 0.22f, 0.4f),
        ["Accessories_TV"] = new(1.0f, 0.65f, 0.22f),
        ["Paint_Wall"] = new(0.34f, 0.32f, 0.34f),
        ["Paint_Floor"] = new(0.34f, 0.32f, 0.34f),
        ["Paint_Ceiling"] = new(0.34f, 0.32f, 0.34f),
        ["Products_Snacks"] = new(0.5f, 0.32f, 0.36f),
        ["Products_Drinks"] = new(0.5f, 0.34f, 0.36f),
        ["Products_Groceries"] = new(0.5f, 0.36f, 0.4f),
        ["Products_Household"] = new(0.55f, 0.42f, 0.42f),
    };

    /// <summary>The size of the box of that template name ("Box_Furniture_DoubleBed"); <see cref="Default"/> for one not listed.</summary>
    public static Vector3 For(string _boxTemplate)
    {
        var key = _boxTemplate.StartsWith(CatalogueKeys.BoxPrefix, StringComparison.Ordinal) ? _boxTemplate[CatalogueKeys.BoxPrefix.Length..] : _boxTemplate;
        return BySubCategory.TryGetValue(key, out var size) ? size : Default;
    }
}
