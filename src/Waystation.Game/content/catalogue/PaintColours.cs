using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>The colour of each paint of the catalogue, by the last word of its key ("Paint_Wall_SkyBlue" → "SkyBlue").</summary>
public static class PaintColours
{
    private static readonly Dictionary<string, Rgba> Colours = new(StringComparer.Ordinal)
    {
        ["Cream"] = Rgba.Hex("#efe2bf"),
        ["SkyBlue"] = Rgba.Hex("#86bfe8"),
        ["SageGreen"] = Rgba.Hex("#9fb592"),
        ["Terracotta"] = Rgba.Hex("#c4623c"),
        ["Lavender"] = Rgba.Hex("#b7a3d8"),
        ["OakBrown"] = Rgba.Hex("#8c5a31"),
        ["Walnut"] = Rgba.Hex("#5a3823"),
        ["SlateGrey"] = Rgba.Hex("#68717b"),
        ["Sand"] = Rgba.Hex("#d9c398"),
        ["White"] = Rgba.Hex("#f6f6f2"),
        ["Ivory"] = Rgba.Hex("#f2e9cf"),
        ["PaleBlue"] = Rgba.Hex("#cadff0"),
    };

    /// <summary>The paint's colour, or null for a name the catalogue does not sell.</summary>
    public static Rgba? Of(string _style) => Colours.TryGetValue(_style, out var colour) ? colour : null;
}
