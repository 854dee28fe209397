/*
 * Builds the model of a drinks crate from a style name. For starts a fresh ModelSketch, adds the
 * container, then hands Grid a delegate that draws one bottle or can at the base point it is
 * given. Container and drinks collect in the same sketch, one mesh per material, and Build closes
 * them into an ItemModel whose bounds cover them all.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The drink crates: bottles standing in a plastic crate of the brand's colour (water, cola, orange
/// juice), and a tray of energy drink cans.
/// </summary>
internal static class DrinkCrates
{
    public static ItemModel? For(string _style)
    {
        var crate = new ModelSketch();
        switch (_style)
        {
            case "Water":
                CrateShapes.PlasticCrate(crate, 0.12f, Rgba.Hex("#2a78c2"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, (s, b) => Bottle(s, b, 0.22f, Rgba.Hex("#bfe2f4"), Rgba.Hex("#2a78c2"), Rgba.Hex("#ffffff")));
                break;
            case "Cola":
                CrateShapes.PlasticCrate(crate, 0.12f, Rgba.Hex("#c8262b"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, (s, b) => Bottle(s, b, 0.2f, Rgba.Hex("#3b1d12"), Rgba.Hex("#d8262b"), Rgba.Hex("#d8262b")));
                break;
            case "OrangeJuice":
                CrateShapes.PlasticCrate(crate, 0.12f, Rgba.Hex("#3f8f3a"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, (s, b) => Bottle(s, b, 0.19f, Rgba.Hex("#f39a1f"), Rgba.Hex("#3f8f3a"), Rgba.Hex("#fff3d6")));
                break;
            case "EnergyDrink":
                CrateShapes.Tray(crate, 0.05f, Rgba.Hex("#1d1f22"));
                CrateShapes.Grid(crate, 4, 2, CrateShapes.Wall, Can);
                break;
            // Style names match exactly, case included. Null tells the caller there is no such
            // crate; an empty sketch would still build, into a model with no parts and a zero-size
            // box.
            default:
                return null;
        }
        return crate.Build();
    }

    /// <summary>A bottle: body, a label round its middle, the shoulder narrowing to the neck, the cap.</summary>
    private static void Bottle(ModelSketch _crate, Vector3 _base, float _height, Rgba _glass, Rgba _cap, Rgba _label)
    {
        const float radius = 0.034f;
        // The fractions add up to the full height: 0.62 body, 0.28 shoulder, 0.1 cap. At 0.22 the
        // body ends at 0.136, the shoulder at 0.198 and the cap at 0.22, so changing one means
        // changing its neighbours.
        var body = _height * 0.62f;
        _crate.Cylinder(Plain, _base, radius, body, _glass, 8, _caps: false);
        _crate.Cylinder(Plain, _base + new Vector3(0f, body * 0.35f, 0f), radius + 0.001f, body * 0.4f, _label, 8, _caps: false);
        _crate.Cylinder(Plain, _base + new Vector3(0f, body, 0f), radius, _height * 0.28f, _glass, 8, 0.012f, _caps: false);
        // Slightly wider than the 0.012 neck and drawn with its end faces, so it covers the
        // shoulder's open top.
        _crate.Cylinder(Plain, _base + new Vector3(0f, _height * 0.9f, 0f), 0.014f, _height * 0.1f, _cap, 6);
    }

    private static void Can(ModelSketch _crate, Vector3 _base)
    {
        const float radius = 0.04f, height = 0.13f;
        _crate.Cylinder(Metal, _base, radius, height, Rgba.Hex("#1c1d1f"), 8, _caps: false);
        _crate.Cylinder(Plain, _base + new Vector3(0f, height * 0.35f, 0f), radius + 0.001f, height * 0.3f, Rgba.Hex("#9be22d"), 8, _caps: false);
        // The side wall has no caps, so this disc is what closes the can at the top.
        _crate.Disc(Metal, _base + new Vector3(0f, height, 0f), radius, ItemColors.Chrome, 8);
    }
}
