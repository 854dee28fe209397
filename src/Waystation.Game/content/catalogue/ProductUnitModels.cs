/*
 * Builds the model of one unit of each supermarket product from a few boxes, cylinders and blobs.
 * For picks a shape by style name, that shape's method adds its parts to the one ModelSketch it is
 * given, and For builds the result. ProductTemplates passes the third word of the item's key and
 * uses the model both for a unit on a rack and for the shrunken units in a crate. A style without
 * a case gives null, and then no unit template is registered and the crate stays empty.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// One unit of each supermarket product as it stands on a rack and later on the counter: its own
/// shape and colours (a chip bag, a cola bottle, an egg box), with a pale label band so a glance
/// down the aisle tells the products apart. Base on y = 0, front towards +Z.
/// </summary>
internal static class ProductUnitModels
{
    /// <summary>
    /// Label is for packets and the loaf, Cap for bottles; a bottle's label colour comes in as a
    /// parameter instead.
    /// </summary>
    private static readonly Rgba Label = Rgba.Hex("#f4efe3"), Cap = Rgba.Hex("#e8e8e8");

    /// <summary>
    /// Matches the style exactly, capitals included. Crates scale the unit by 0.55 about its
    /// origin, so a base on y = 0 keeps it standing where it is put: a bottle 0.26 tall becomes
    /// 0.143.
    /// </summary>
    public static ItemModel? For(string _style)
    {
        var u = new ModelSketch();
        switch (_style)
        {
            case "PotatoChips": Bag(u, Rgba.Hex("#f4c430"), Rgba.Hex("#d23a2a")); break;
            case "Pretzels": Bag(u, Rgba.Hex("#2b67b8"), Rgba.Hex("#9a5a22")); break;
            case "ChocolateBar": Packet(u, new Vector3(0.2f, 0.05f, 0.09f), Rgba.Hex("#5a2a82"), Rgba.Hex("#5b341c")); break;
            case "Cookies": Packet(u, new Vector3(0.2f, 0.2f, 0.08f), Rgba.Hex("#2d6cb4"), Rgba.Hex("#c8873e")); break;
            case "Water": Bottle(u, 0.045f, 0.26f, Rgba.Hex("#9fd3f0"), Rgba.Hex("#2f8fd8")); break;
            case "Cola": Bottle(u, 0.045f, 0.26f, Rgba.Hex("#4a1e10"), Rgba.Hex("#d8262d")); break;
            case "OrangeJuice": Carton(u, 0.09f, 0.24f, Rgba.Hex("#f7a21b"), Rgba.Hex("#4caf50")); break;
            case "EnergyDrink": Can(u, 0.035f, 0.16f, Rgba.Hex("#1a1a1a"), Rgba.Hex("#a4e01a")); break;
            case "Bread": Loaf(u); break;
            case "Milk": Carton(u, 0.09f, 0.24f, Rgba.Hex("#ffffff"), Rgba.Hex("#2f6fd8")); break;
            case "Eggs": Packet(u, new Vector3(0.26f, 0.08f, 0.12f), Rgba.Hex("#c9b48a"), Rgba.Hex("#f2e6cf")); break;
            case "CannedBeans": Can(u, 0.045f, 0.12f, Rgba.Hex("#b8b8b8"), Rgba.Hex("#c0392b")); break;
            case "Pasta": Packet(u, new Vector3(0.1f, 0.26f, 0.06f), Rgba.Hex("#1f4fa0"), Rgba.Hex("#f2c84b")); break;
            case "ToiletPaper": Rolls(u, Rgba.Hex("#fbfbfb"), Rgba.Hex("#7ec4e6")); break;
            case "DishSoap": Bottle(u, 0.04f, 0.24f, Rgba.Hex("#3cc46b"), Rgba.Hex("#f4f4f4")); break;
            case "PaperTowels": Rolls(u, Rgba.Hex("#f6f1e6"), Rgba.Hex("#d86a2a")); break;
            case "LightBulbs": Packet(u, new Vector3(0.12f, 0.18f, 0.08f), Rgba.Hex("#f0d020"), Rgba.Hex("#1a1a1a")); break;
            default: return null;
        }
        return u.Build();
    }

    /// <summary>
    /// The three parts share a tilt of -6 degrees so they lean back as one; the crimp sits at z =
    /// -0.012 because the top has moved back by about that much.
    /// </summary>
    private static void Bag(ModelSketch _u, Rgba _bag, Rgba _band)
    {
        _u.Turned(Plain, new Vector3(0f, 0.13f, 0f), new Vector3(0.18f, 0.26f, 0.08f), new Vector3(-6f, 0f, 0f), _bag);
        _u.Turned(Plain, new Vector3(0f, 0.11f, 0.035f), new Vector3(0.184f, 0.07f, 0.02f), new Vector3(-6f, 0f, 0f), _band);
        _u.Box(Plain, new Vector3(0f, 0.265f, -0.012f), new Vector3(0.184f, 0.02f, 0.03f), _bag.Scaled(0.8f));
    }

    /// <summary>
    /// The panels sit on the front face at 0.35 to 0.75 and 0.10 to 0.20 of the height, so they
    /// stay apart at any size. Their centres lie half their 0.004 thickness in front of the face,
    /// which keeps them from being buried in the box.
    /// </summary>
    private static void Packet(ModelSketch _u, Vector3 _size, Rgba _box, Rgba _print)
    {
        _u.Box(Plain, new Vector3(0f, _size.Y / 2f, 0f), _size, _box);
        _u.Box(Plain, new Vector3(0f, _size.Y * 0.55f, _size.Z / 2f + 0.002f), new Vector3(_size.X * 0.7f, _size.Y * 0.4f, 0.004f), _print);
        _u.Box(Plain, new Vector3(0f, _size.Y * 0.15f, _size.Z / 2f + 0.002f), new Vector3(_size.X * 0.9f, _size.Y * 0.1f, 0.004f), Label);
    }

    /// <summary>
    /// Body, shoulder and cap stack at 0.72, 0.2 and 0.08 of the height, which adds up to _h;
    /// change one and its neighbours must follow. The label is 3% wider than the body, or it would
    /// vanish inside.
    /// </summary>
    private static void Bottle(ModelSketch _u, float _r, float _h, Rgba _body, Rgba _label)
    {
        _u.Cylinder(Plain, Vector3.Zero, _r, _h * 0.72f, _body);
        _u.Cylinder(Plain, new Vector3(0f, _h * 0.3f, 0f), _r * 1.03f, _h * 0.22f, _label);
        _u.Cylinder(Plain, new Vector3(0f, _h * 0.72f, 0f), _r, _h * 0.2f, _body, _topRadius: _r * 0.4f);
        _u.Cylinder(Plain, new Vector3(0f, _h * 0.92f, 0f), _r * 0.42f, _h * 0.08f, Cap);
    }

    private static void Can(ModelSketch _u, float _r, float _h, Rgba _body, Rgba _print)
    {
        _u.Cylinder(Plain, Vector3.Zero, _r, _h, _body);
        _u.Cylinder(Plain, new Vector3(0f, _h * 0.3f, 0f), _r * 1.03f, _h * 0.4f, _print);
    }

    /// <summary>
    /// The body ends at 0.84 of _h and the narrower top runs from there to 0.96, so a carton of
    /// 0.24 stands about 0.23 tall.
    /// </summary>
    private static void Carton(ModelSketch _u, float _w, float _h, Rgba _box, Rgba _print)
    {
        _u.Box(Plain, new Vector3(0f, _h * 0.42f, 0f), new Vector3(_w, _h * 0.84f, _w), _box);
        _u.Turned(Plain, new Vector3(0f, _h * 0.9f, 0f), new Vector3(_w, _h * 0.12f, _w * 0.72f), new Vector3(0f, 0f, 0f), _box.Scaled(0.92f));
        _u.Box(Plain, new Vector3(0f, _h * 0.45f, _w / 2f + 0.002f), new Vector3(_w * 0.8f, _h * 0.3f, 0.004f), _print);
    }

    private static void Loaf(ModelSketch _u)
    {
        _u.Box(Plain, new Vector3(0f, 0.06f, 0f), new Vector3(0.26f, 0.12f, 0.12f), Rgba.Hex("#c98a3c"));
        // Placed at y = 0.12, the top face of the box below (0.06 + 0.12 / 2).
        _u.Blob(Plain, new Vector3(0f, 0.12f, 0f), new Vector3(0.13f, 0.04f, 0.06f), Rgba.Hex("#a86a26"));
        _u.Box(Plain, new Vector3(0f, 0.06f, 0.062f), new Vector3(0.14f, 0.05f, 0.004f), Label);
    }

    private static void Rolls(ModelSketch _u, Rgba _paper, Rgba _wrap)
    {
        // Centres 0.06 from the middle and a radius of 0.058 leave a gap of 0.004 between the
        // rolls. The wrap's back face is at z = 0.058, just touching both fronts.
        foreach (var x in new[] { -0.06f, 0.06f })
            _u.Cylinder(Plain, new Vector3(x, 0f, 0f), 0.058f, 0.22f, _paper);
        _u.Box(Plain, new Vector3(0f, 0.11f, 0.06f), new Vector3(0.22f, 0.09f, 0.004f), _wrap);
    }
}
