/*
 * Builds the model of a household crate from a style name. For draws the packaging and passes Grid
 * a method or lambda that adds one roll, soap bottle or bulb to the shared ModelSketch at a given
 * base point. The paper packs have a band and no tray. Build then merges the pieces by material
 * into one ItemModel.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The household crates: packs of toilet rolls and of paper towels in a printed wrap band, bottles
/// of dish soap in a tray, and light bulbs standing in the cells of their carton.
/// </summary>
internal static class HouseholdCrates
{
    public static ItemModel? For(string _style)
    {
        var crate = new ModelSketch();
        switch (_style)
        {
            case "ToiletPaper":
                CrateShapes.Grid(crate, 3, 2, 0f, (s, b) => Roll(s, b, 0.062f, 0.11f));
                // The second layer's 0.11 is the height of a roll, so it rests on the first; the
                // two numbers must change together.
                CrateShapes.Grid(crate, 3, 2, 0.11f, (s, b) => Roll(s, b, 0.062f, 0.11f));
                CrateShapes.Band(crate, 0.08f, 0.14f, Rgba.Hex("#3a8fd8"));
                break;
            case "PaperTowels":
                CrateShapes.Grid(crate, 3, 2, 0f, (s, b) => Roll(s, b, 0.06f, 0.24f));
                CrateShapes.Band(crate, 0.09f, 0.15f, Rgba.Hex("#d8322b"));
                break;
            case "DishSoap":
                CrateShapes.Tray(crate, 0.06f, Rgba.Hex("#4aa63a"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, SoapBottle);
                break;
            case "LightBulbs":
                CrateShapes.Tray(crate, 0.07f, Rgba.Hex("#f2b81f"));
                // Three dividers at a quarter, half and three quarters of the width, each 0.006
                // thick. With the lengthwise one at z 0 they form 4 by 2 cells, which must match
                // the Grid call for the bulbs.
                for (var i = 1; i < 4; i++)
                    crate.Span(Plain, new Vector3(-CrateShapes.Width / 2f + CrateShapes.Width * i / 4f - 0.003f, 0f, -CrateShapes.Depth / 2f), new Vector3(-CrateShapes.Width / 2f + CrateShapes.Width * i / 4f + 0.003f, 0.065f, CrateShapes.Depth / 2f), ItemColors.CardboardDark);
                crate.Span(Plain, new Vector3(-CrateShapes.Width / 2f, 0f, -0.003f), new Vector3(CrateShapes.Width / 2f, 0.065f, 0.003f), ItemColors.CardboardDark);
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, Bulb);
                break;
            default:
                return null;
        }
        return crate.Build();
    }

    /// <summary>A paper roll standing on end, its cardboard core showing on top.</summary>
    private static void Roll(ModelSketch _crate, Vector3 _base, float _radius, float _height)
    {
        var paper = Rgba.Hex("#f8f8f6");
        _crate.Cylinder(Fabric, _base, _radius, _height, paper, 10, _caps: false);
        _crate.Disc(Fabric, _base + new Vector3(0f, _height, 0f), _radius, paper, 10);
        // Raised by 0.001 because two discs at the same height would flicker through each other.
        _crate.Disc(Plain, _base + new Vector3(0f, _height + 0.001f, 0f), _radius * 0.35f, Rgba.Hex("#8c7a5e"), 8);
    }

    private static void SoapBottle(ModelSketch _crate, Vector3 _base)
    {
        var green = Rgba.Hex("#5fc23a");
        _crate.Span(Plain, _base + new Vector3(-0.035f, 0f, -0.022f), _base + new Vector3(0.035f, 0.15f, 0.022f), green);
        _crate.Cylinder(Plain, _base + new Vector3(0f, 0.15f, 0f), 0.02f, 0.03f, green, 8, 0.012f);
        // The cap's 0.013 radius just covers the neck, which narrows to 0.012 at 0.18.
        _crate.Cylinder(Plain, _base + new Vector3(0f, 0.18f, 0f), 0.013f, 0.022f, Rgba.White, 6);
        _crate.Span(Plain, _base + new Vector3(-0.028f, 0.04f, 0.022f), _base + new Vector3(0.028f, 0.1f, 0.024f), Rgba.Hex("#f7e14a"));
    }

    /// <summary>A bulb with its glass up out of its cell and the screw base hidden in the carton.</summary>
    private static void Bulb(ModelSketch _crate, Vector3 _base)
    {
        _crate.Cylinder(Metal, _base + new Vector3(0f, 0.03f, 0f), 0.015f, 0.035f, ItemColors.Chrome, 8);
        // The neck widens from 0.016 to 0.03 and is left open. Its top at 0.09 ends inside the
        // glass, a ball of radius 0.04 that starts at 0.075, so the opening does not show.
        _crate.Cylinder(Plain, _base + new Vector3(0f, 0.065f, 0f), 0.016f, 0.025f, Rgba.Hex("#fff6d2"), 8, 0.03f, _caps: false);
        _crate.Blob(Plain, _base + new Vector3(0f, 0.115f, 0f), new Vector3(0.04f), Rgba.Hex("#fff6d2"), 8);
    }
}
