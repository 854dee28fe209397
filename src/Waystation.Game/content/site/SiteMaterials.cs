using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The site's few shared materials. Scenery is coloured through vertex colours on white or lightly
/// tinted materials, so the host can merge all static scenery into one batch per material; the
/// room surfaces, mess pieces and slot markers, which change at run time, have their own.
/// </summary>
public sealed class SiteMaterials
{
    // Static scenery (merged by the host).
    public Material Grass { get; } = new("Site_Grass", Rgba.Hex("#7fae4e")) { Texture = "grass", TextureScale = 0.5f };
    public Material Asphalt { get; } = new("Site_Asphalt", Rgba.Hex("#6d7076")) { Texture = "asphalt", TextureScale = 0.6f };
    public Material Concrete { get; } = new("Site_Concrete", Rgba.Hex("#e2ddd2")) { Texture = "concrete", TextureScale = 0.5f };
    public Material Plaster { get; } = new("Site_Plaster", Rgba.White) { Texture = "plaster", TextureScale = 0.5f };
    public Material Wood { get; } = new("Site_Wood", Rgba.Hex("#f0d2b0")) { Texture = "wood", TextureScale = 1f };
    public Material Metal { get; } = new("Site_Metal", Rgba.White) { Texture = "metal", TextureScale = 1f };
    public Material Paint { get; } = new("Site_Paint", Rgba.White);
    public Material Tiles { get; } = new("Site_Tiles", Rgba.Hex("#f2f0ea")) { Texture = "tiles", TextureScale = 1f };
    public Material Carpet { get; } = new("Site_Carpet", Rgba.Hex("#8a6f5c")) { Texture = "carpet", TextureScale = 1f };
    /// <summary>Clear glass with a faint blue tint and sheens of reflected sky: the room behind it shows.</summary>
    public Material Glass { get; } = new("Site_Glass", Rgba.Hex("#a8d0e4c0")) { Texture = "glass", TextureScale = 0.4f };
    public Material Glow { get; } = new("Site_Glow", Rgba.White) { Emissive = true };

    /// <summary>Lamp heads and lit signs outdoors: they glow while the lamps are on, from dusk to morning.</summary>
    public Material NightGlow { get; } = new("Site_NightGlow", Rgba.White) { Emissive = true, SwitchedLamp = true };

    /// <summary>Window glass of the office, the store and the rooms: it glows warm from the lit rooms after dark.</summary>
    public Material Window { get; } = new("Site_Window", Rgba.Hex("#a8d0e4c0")) { Window = true, Texture = "glass", TextureScale = 0.4f };
    public Material GroundShadow { get; } = new("Site_GroundShadow", Rgba.Hex("#1c222a5a"));

    // Surfaces of the unrenovated rooms: grimy until the player paints them.
    public Material DirtyWall { get; } = new("Room_DirtyWall", Rgba.Hex("#a39a86")) { Texture = "plaster", TextureScale = 0.5f };
    public Material DirtyFloor { get; } = new("Room_DirtyFloor", Rgba.Hex("#8c8172")) { Texture = "tiles", TextureScale = 0.5f };
    public Material DirtyCeiling { get; } = new("Room_DirtyCeiling", Rgba.Hex("#b5ad9c")) { Texture = "plaster", TextureScale = 0.5f };

    // Things the player removes, moves or only sees while carrying something.
    public Material Mess { get; } = new("Site_Mess", Rgba.White);
    /// <summary>Dried spills on the rooms' floors: soft-edged blobs cut from the stains' picture.</summary>
    public Material Stain { get; } = new("Site_Stain", Rgba.Hex("#4a3826e6")) { Texture = "stains" };

    /// <summary>Grey dust and grime on the store's floor, from the same picture.</summary>
    public Material Dust { get; } = new("Site_Dust", Rgba.Hex("#6e6a62b8")) { Texture = "stains" };
    public Material Planks { get; } = new("Site_Planks", Rgba.Hex("#c9a57e")) { Texture = "wood", TextureScale = 1f };
    public Material Door { get; } = new("Site_Door", Rgba.White) { Texture = "wood", TextureScale = 1f };
    public Material SlotGhost { get; } = new("Site_SlotGhost", Rgba.Hex("#5fe3ff66")) { Emissive = true };
    public Material Moving { get; } = new("Site_Moving", Rgba.White);
}
