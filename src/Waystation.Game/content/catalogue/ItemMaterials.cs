using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The few white materials every catalogue model shares; a piece's colour lives in its vertices,
/// so all the furniture of a room draws with a handful of textures. Never recolour these: every
/// item would change with them.
/// </summary>
internal static class ItemMaterials
{
    /// <summary>Smooth painted, plastic or glazed surfaces: ceramic, lacquer, screens, labels.</summary>
    public static readonly Material Plain = new("Item_Plain", Rgba.White);

    /// <summary>Wood with planks and grain.</summary>
    public static readonly Material Wood = new("Item_Wood", Rgba.White) { Texture = "wood", TextureScale = 1.6f };

    /// <summary>Woven cloth: mattresses, upholstery, bedding.</summary>
    public static readonly Material Fabric = new("Item_Fabric", Rgba.White) { Texture = "carpet", TextureScale = 2.5f };

    /// <summary>Fine ribs: corduroy and ribbed cloth.</summary>
    public static readonly Material Ribbed = new("Item_Ribbed", Rgba.White) { Texture = "wood", TextureScale = 7f };

    /// <summary>Brushed metal: frames, taps, tins.</summary>
    public static readonly Material Metal = new("Item_Metal", Rgba.White) { Texture = "metal", TextureScale = 3f };

    /// <summary>Stone with a soft cloud: marble tops.</summary>
    public static readonly Material Stone = new("Item_Stone", Rgba.White) { Texture = "plaster", TextureScale = 0.6f };
}
