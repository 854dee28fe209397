using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The surface material of each paint of the catalogue, by the paint's material name (its key, e.g.
/// "Paint_Wall_Cream"): what a wall, floor or ceiling looks like once painted. One material per
/// paint for the whole run, so every surface painted alike shares it and the host batches them.
/// Walls and ceilings are smooth fresh plaster, floors new planks or clean small tiles, all in clear
/// colours that read as finished next to the grimy, faded look of an unrenovated room.
/// </summary>
public static class PaintMaterials
{
    private static readonly Dictionary<string, Material> ByName = new Material[]
    {
        Wall("Paint_Wall_Cream", "#f4e8c8"),
        Wall("Paint_Wall_SkyBlue", "#9fd0f0"),
        Wall("Paint_Wall_SageGreen", "#bce0a4"),
        Wall("Paint_Wall_Terracotta", "#e0825a"),
        Wall("Paint_Wall_Lavender", "#c9b6ec"),
        Floor("Paint_Floor_OakBrown", "#d09a5e", "wood"),
        Floor("Paint_Floor_Walnut", "#8a5630", "wood"),
        Floor("Paint_Floor_SlateGrey", "#8fa0b4", "tiles"),
        Floor("Paint_Floor_Sand", "#f0d9a4", "tiles"),
        Ceiling("Paint_Ceiling_White", "#fdfdfb"),
        Ceiling("Paint_Ceiling_Ivory", "#fbf3da"),
        Ceiling("Paint_Ceiling_PaleBlue", "#d6ecfb"),
    }.ToDictionary(m => m.Name, StringComparer.Ordinal);

    /// <summary>Every paint material, for whoever needs the whole set (the host's preloading, the tests).</summary>
    public static IReadOnlyCollection<Material> All => ByName.Values;

    /// <summary>The paint's material, or null for a name that is no paint of the catalogue.</summary>
    public static Material? Get(string? _name) => _name != null && ByName.TryGetValue(_name, out var material) ? material : null;

    private static Material Wall(string _name, string _color) => new(_name, Rgba.Hex(_color)) { Texture = "plaster", TextureScale = 0.5f };

    // Floors get smaller planks and tiles than the worn floor, so a painted one reads as new at a glance.
    private static Material Floor(string _name, string _color, string _texture) => new(_name, Rgba.Hex(_color)) { Texture = _texture, TextureScale = 1f };

    private static Material Ceiling(string _name, string _color) => new(_name, Rgba.Hex(_color)) { Texture = "plaster", TextureScale = 0.5f };
}
