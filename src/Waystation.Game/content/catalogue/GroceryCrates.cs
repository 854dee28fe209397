/*
 * Builds the model of a grocery crate from a style name. For adds a crate or tray to a new
 * ModelSketch, then passes Grid the method that draws one loaf, carton, egg, can or box. Those
 * methods measure from the base point they receive and write into the same sketch, which Build
 * turns into one ItemModel.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The grocery crates: scored loaves in a bakery crate, gable-top milk cartons in a crate, a tray of
/// eggs in their cups, cans of beans and boxes of pasta with a window on the front.
/// </summary>
internal static class GroceryCrates
{
    public static ItemModel? For(string _style)
    {
        var crate = new ModelSketch();
        switch (_style)
        {
            case "Bread":
                CrateShapes.PlasticCrate(crate, 0.1f, Rgba.Hex("#5f8f62"));
                CrateShapes.Grid(crate, 3, 1, CrateShapes.Wall, Loaf);
                break;
            case "Milk":
                CrateShapes.PlasticCrate(crate, 0.1f, Rgba.Hex("#2f66b3"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, MilkCarton);
                break;
            case "Eggs":
                CrateShapes.Tray(crate, 0.045f, Rgba.Hex("#b5a27e"));
                // The raised lid of the egg tray: -15 degrees about X tips its top edge back, away
                // from the front. The label in the next call needs the same angle to stay parallel
                // to it, and its centre is set further forward so that it clears the lid's face.
                crate.Turned(Plain, new Vector3(0f, 0.11f, -CrateShapes.Depth / 2f + 0.01f), new Vector3(CrateShapes.Width, 0.13f, 0.012f), new Vector3(-15f, 0f, 0f), Rgba.Hex("#b5a27e"));
                crate.Turned(Plain, new Vector3(0f, 0.12f, -CrateShapes.Depth / 2f + 0.018f), new Vector3(0.2f, 0.05f, 0.002f), new Vector3(-15f, 0f, 0f), Rgba.Hex("#f3d64e"));
                CrateShapes.Grid(crate, 5, 3, CrateShapes.Wall, Egg);
                break;
            case "CannedBeans":
                CrateShapes.Tray(crate, 0.05f, Rgba.Hex("#d9652b"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, BeanCan);
                break;
            case "Pasta":
                CrateShapes.Tray(crate, 0.07f, Rgba.Hex("#1f4fa0"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, PastaBox);
                break;
            // Leaves before Build, so an unknown style gives null and not a model without parts.
            default:
                return null;
        }
        return crate.Build();
    }

    private static void Loaf(ModelSketch _crate, Vector3 _base)
    {
        var crust = Rgba.Hex("#c68639");
        _crate.Blob(Plain, _base + new Vector3(0f, 0.06f, 0f), new Vector3(0.06f, 0.065f, 0.13f), crust, 8);
        // Three slanted scores at z -0.05, 0 and 0.05. The loaf's crown is at 0.06 + 0.065 =
        // 0.125, so bars centred at 0.118 sit partly sunk in the crust; resizing the loaf means
        // moving them too.
        for (var i = -1; i <= 1; i++)
            _crate.Turned(Plain, _base + new Vector3(0f, 0.118f, i * 0.05f), new Vector3(0.07f, 0.012f, 0.012f), new Vector3(0f, 35f, 0f), Rgba.Hex("#e8c27e"));
    }

    private static void MilkCarton(ModelSketch _crate, Vector3 _base)
    {
        const float half = 0.035f, body = 0.15f;
        _crate.Span(Plain, _base + new Vector3(-half, 0f, -half), _base + new Vector3(half, body, half), Rgba.White);
        _crate.Span(Plain, _base + new Vector3(-half - 0.001f, body * 0.3f, -half - 0.001f), _base + new Vector3(half + 0.001f, body * 0.6f, half + 0.001f), Rgba.Hex("#2f66b3"));
        // A square bar turned 45 degrees makes the gable. Its side is half times the root of two,
        // about 0.0495, so its half diagonal is 0.035 again: it is as wide as the carton and peaks
        // at body + half = 0.185, where the top seam starts. Its lower half is hidden inside the
        // carton.
        var ridge = half * 1.414f;
        _crate.Turned(Plain, _base + new Vector3(0f, body, 0f), new Vector3(ridge, ridge, 2f * half), new Vector3(0f, 0f, 45f), Rgba.Hex("#f0f3f6"));
        _crate.Span(Plain, _base + new Vector3(-0.004f, body + half, -half), _base + new Vector3(0.004f, body + half + 0.015f, half), Rgba.White);
    }

    private static void Egg(ModelSketch _crate, Vector3 _base)
    {
        _crate.Cylinder(Plain, _base, 0.03f, 0.025f, Rgba.Hex("#a8966f"), 6, 0.036f, _caps: false);
        // The egg reaches from 0.013 to 0.077 above the base, so its lowest 0.012 sits inside the
        // cup, whose rim is at 0.025.
        _crate.Blob(Plain, _base + new Vector3(0f, 0.045f, 0f), new Vector3(0.025f, 0.032f, 0.025f), Rgba.Hex("#f1e4cf"), 6);
    }

    private static void BeanCan(ModelSketch _crate, Vector3 _base)
    {
        const float radius = 0.042f, height = 0.11f;
        _crate.Cylinder(Metal, _base, radius, height, ItemColors.Chrome, 8, _caps: false);
        // Starts 0.012 up and is 0.024 shorter than the can, leaving a bare metal edge of 0.012 at
        // both ends. Each layer's radius grows by 0.001, so the stripe shows over the label and
        // the label over the metal.
        _crate.Cylinder(Plain, _base + new Vector3(0f, 0.012f, 0f), radius + 0.001f, height - 0.024f, Rgba.Hex("#e0702a"), 8, _caps: false);
        _crate.Cylinder(Plain, _base + new Vector3(0f, height * 0.45f, 0f), radius + 0.002f, 0.02f, Rgba.Hex("#3f8f3a"), 8, _caps: false);
        _crate.Disc(Metal, _base + new Vector3(0f, height, 0f), radius, ItemColors.ChromeDark, 8);
    }

    private static void PastaBox(ModelSketch _crate, Vector3 _base)
    {
        _crate.Span(Plain, _base + new Vector3(-0.045f, 0f, -0.028f), _base + new Vector3(0.045f, 0.2f, 0.028f), Rgba.Hex("#1f4fa0"));
        // The window starts on the box's front face at z 0.028 and stands out by 0.002; it ends at
        // 0.14, below the band that begins at 0.16.
        _crate.Span(Plain, _base + new Vector3(-0.028f, 0.05f, 0.028f), _base + new Vector3(0.028f, 0.14f, 0.03f), Rgba.Hex("#f1d36b"));
        _crate.Span(Plain, _base + new Vector3(-0.046f, 0.16f, -0.029f), _base + new Vector3(0.046f, 0.18f, 0.029f), Rgba.Hex("#d8322b"));
    }
}
