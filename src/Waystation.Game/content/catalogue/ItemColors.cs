/*
 * Holds named colours for the models to write into their vertices, several paired with a darker
 * shade for edges and details. Changing one recolours every model that uses it.
 */
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>The colours the catalogue's models share: woods, ceramics, chrome, cloth.</summary>
internal static class ItemColors
{
    public static readonly Rgba Pine = Rgba.Hex("#e2b77a"), PineDark = Rgba.Hex("#c69556");
    public static readonly Rgba Oak = Rgba.Hex("#9a6a3c"), OakDark = Rgba.Hex("#6f4a28");
    public static readonly Rgba Porcelain = Rgba.Hex("#f4f6f7"), PorcelainShade = Rgba.Hex("#d9dee2");
    /// <summary>
    /// The bean can uses both: Chrome for its side, ChromeDark for its lid, which sets the two
    /// apart.
    /// </summary>
    public static readonly Rgba Chrome = Rgba.Hex("#c9d0d6"), ChromeDark = Rgba.Hex("#8b949c");
    public static readonly Rgba Mattress = Rgba.Hex("#e4dfd3"), MattressSeam = Rgba.Hex("#bdb5a5");
    public static readonly Rgba Brass = Rgba.Hex("#c9a14a"), Black = Rgba.Hex("#2a2c30"), Rubber = Rgba.Hex("#3a3a3c");
    public static readonly Rgba Cardboard = Rgba.Hex("#c79d68"), CardboardDark = Rgba.Hex("#a87c4c");
}
