/*
 * Names the colours that builders pass to mesh boxes and lettering, parsed from hex once when the
 * type initialises. Because several builders can share a name, changing one value repaints every
 * place that uses it. On a mesh the result also depends on the tint of the material it is drawn
 * with.
 */
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>The site's colour palette, used as vertex colours on the shared materials so a few materials paint the whole site.</summary>
public static class SiteColors
{
    /// <summary>
    /// For surfaces that should keep their material's own colour, such as the grass on the sign
    /// island.
    /// </summary>
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba MotelCream = Rgba.Hex("#f1e2c4");
    /// <summary>
    /// Also the pylon's backing panel, which shows as a border around the smaller red face.
    /// </summary>
    public static readonly Rgba MotelTrim = Rgba.Hex("#2f8f8a");
    public static readonly Rgba MotelDoor = Rgba.Hex("#d9643f");
    public static readonly Rgba OfficeWall = Rgba.Hex("#f6d9a8");
    public static readonly Rgba StoreWall = Rgba.Hex("#e8ecef");
    public static readonly Rgba StoreBand = Rgba.Hex("#d23b3b");
    /// <summary>
    /// The price board's body takes this colour as it is, and its lit head takes it scaled by 0.9.
    /// </summary>
    public static readonly Rgba GasBand = Rgba.Hex("#2c6fb5");
    public static readonly Rgba Roof = Rgba.Hex("#5d6168");
    public static readonly Rgba RoofEdge = Rgba.Hex("#8c8f94");
    public static readonly Rgba Steel = Rgba.Hex("#aeb4bb");
    public static readonly Rgba DarkSteel = Rgba.Hex("#4d535a");
    public static readonly Rgba Railing = Rgba.Hex("#e9eef0");
    public static readonly Rgba Kerb = Rgba.Hex("#cfcac0");
    public static readonly Rgba Stripe = Rgba.Hex("#f4f1e6");
    public static readonly Rgba Yellow = Rgba.Hex("#f2c230");
    public static readonly Rgba Bark = Rgba.Hex("#7a5638");
    public static readonly Rgba Leaves = Rgba.Hex("#4f8f3a");
    public static readonly Rgba LeavesLight = Rgba.Hex("#73ad48");
    public static readonly Rgba Pine = Rgba.Hex("#3d7347");
    public static readonly Rgba Hedge = Rgba.Hex("#5a8f3e");
    public static readonly Rgba Counter = Rgba.Hex("#c08a5a");
    public static readonly Rgba CounterTop = Rgba.Hex("#e6e1d6");
    public static readonly Rgba Screen = Rgba.Hex("#6fc3ff");
    /// <summary>
    /// Doubles as lettering colour, for VACANCY and the gas price.
    /// </summary>
    public static readonly Rgba LampWarm = Rgba.Hex("#fff1c4");
    /// <summary>
    /// The pylon's glowing face uses it scaled by 0.8, while the OPEN 24 H lettering uses it
    /// unscaled.
    /// </summary>
    public static readonly Rgba SignRed = Rgba.Hex("#e0453a");
    public static readonly Rgba SignBlue = Rgba.Hex("#2f6fc2");
    /// <summary>
    /// Dark backing for light lettering, so a brighter value would cost the rate and price signs
    /// their contrast.
    /// </summary>
    public static readonly Rgba SignBoard = Rgba.Hex("#20262e");
    public static readonly Rgba Cooler = Rgba.Hex("#dfe9f0");
    public static readonly Rgba Rubber = Rgba.Hex("#2a2b2e");
    public static readonly Rgba Bathroom = Rgba.Hex("#d9e6e8");
}
