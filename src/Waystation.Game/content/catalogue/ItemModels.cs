using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The low-poly model of every catalogue item, by its key ("Furniture_DoubleBed_Oak"): base on
/// y = 0 (the TV centred on its origin), centred in X and Z, front towards +Z, sized to the item's
/// room slot. Each key's model is built once and shared, so every copy of an item draws from the
/// same meshes. A key nobody drew gets a plain carton and a warning.
/// </summary>
public static class ItemModels
{
    private static readonly Dictionary<string, ItemModel> Built = new(StringComparer.Ordinal);
    private static readonly Lock Guard = new();

    public static ItemModel For(string _key)
    {
        lock (Guard)
        {
            if (Built.TryGetValue(_key, out var known))
                return known;
        }
        var model = Draw(_key);
        if (model == null)
        {
            Log.Warning($"No model for the catalogue item \"{_key}\"; showing a plain carton");
            return PlainCarton();
        }
        lock (Guard)
        {
            if (!Built.TryAdd(_key, model))
                model = Built[_key];
        }
        return model;
    }

    private static ItemModel? Draw(string _key)
    {
        var words = _key.Split('_');
        if (words.Length != 3)
            return null;
        var (category, sub, style) = (words[0], words[1], words[2]);
        return (category, sub) switch
        {
            ("Furniture", "DoubleBed") => BedModels.Double(style),
            ("Furniture", "SingleBed") => BedModels.Single(style),
            ("Furniture", "Sofa") => SofaModels.For(style),
            ("Furniture", "Table") => TableModels.For(style),
            ("Furniture", "Wardrobe") => WardrobeModels.For(style),
            ("Furniture", "Sink") => SinkModels.For(style),
            ("Furniture", "Toilet") => ToiletModels.For(style),
            ("Accessories", "BedSheet") => BeddingModels.Sheet(style),
            ("Accessories", "Pillow") => BeddingModels.Pillow(style),
            ("Accessories", "TV") => TvModels.For(style),
            ("Paint", _) => PaintTinModels.For(sub, style),
            ("Products", _) => ProductCrateModels.For(sub, style),
            _ => null,
        };
    }

    /// <summary>A taped brown carton: something the player can still carry and place.</summary>
    private static ItemModel PlainCarton()
    {
        var carton = new ModelSketch();
        carton.Span(ItemMaterials.Plain, new Vector3(-0.25f, 0f, -0.2f), new Vector3(0.25f, 0.4f, 0.2f), ItemColors.Cardboard);
        carton.Span(ItemMaterials.Plain, new Vector3(-0.251f, 0.37f, -0.04f), new Vector3(0.251f, 0.401f, 0.04f), Rgba.Hex("#d9c7a0"));
        carton.Span(ItemMaterials.Plain, new Vector3(-0.04f, 0.2f, 0.2f), new Vector3(0.04f, 0.4f, 0.201f), Rgba.Hex("#d9c7a0"));
        return carton.Build();
    }
}
