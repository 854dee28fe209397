/*
 * Builds the crate models of the snacks, reached through ProductCrateModels for the sub-category
 * "Snacks". For sets up a tray or carton with CrateShapes, then fills or decorates it through Bag,
 * Bar and Cookie, which all add to the same ModelSketch, and builds it at the end. Bags and bars
 * are placed by CrateShapes.Grid, which hands a base point to the callback; cookies get their
 * places directly. An unknown style gives null.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The snack crates: chip and pretzel bags standing in a display tray, chocolate bars lying in an
/// open box whose lid stands up behind them, and a closed cookie carton printed with cookies.
/// </summary>
internal static class SnackCrates
{
    public static ItemModel? For(string _style)
    {
        var crate = new ModelSketch();
        switch (_style)
        {
            case "PotatoChips":
                CrateShapes.Tray(crate, 0.08f, Rgba.Hex("#d23a2a"));
                // Starting at CrateShapes.Wall rather than 0 puts the bags on the tray's floor
                // instead of through it.
                CrateShapes.Grid(crate, 3, 2, CrateShapes.Wall, (s, b) => Bag(s, b, Rgba.Hex("#f4c430"), Rgba.Hex("#d23a2a"), Rgba.Hex("#f7dd7a")));
                break;
            case "Pretzels":
                CrateShapes.Tray(crate, 0.08f, Rgba.Hex("#1f5aa6"));
                CrateShapes.Grid(crate, 3, 2, CrateShapes.Wall, (s, b) => Bag(s, b, Rgba.Hex("#2b67b8"), Rgba.Hex("#f2f2f2"), Rgba.Hex("#9a5a22")));
                break;
            case "ChocolateBar":
            {
                var wrapper = Rgba.Hex("#5a2a82");
                CrateShapes.Tray(crate, 0.06f, wrapper);
                crate.Turned(Plain, new Vector3(0f, 0.14f, -CrateShapes.Depth / 2f + 0.01f), new Vector3(CrateShapes.Width, 0.16f, 0.01f), new Vector3(-10f, 0f, 0f), wrapper);
                // The print shares the lid's tilt and height and lies 0.007 further forward,
                // enough to clear the lid's half thickness of 0.005.
                crate.Turned(Plain, new Vector3(0f, 0.14f, -CrateShapes.Depth / 2f + 0.017f), new Vector3(0.26f, 0.07f, 0.002f), new Vector3(-10f, 0f, 0f), Rgba.Hex("#5b341c"));
                // Layers are 0.016 apart and a bar is 0.015 high with its gold band, so 0.001
                // stays free between them.
                for (var layer = 0; layer < 2; layer++)
                    CrateShapes.Grid(crate, 2, 5, CrateShapes.Wall + layer * 0.016f, (s, b) => Bar(s, b, wrapper));
                break;
            }
            case "Cookies":
            {
                var box = Rgba.Hex("#2d6cb4");
                const float height = 0.2f;
                CrateShapes.Carton(crate, height, box);
                // The band covers 0.14 to 0.164. The front cookies are centred at 0.076 with a
                // radius of 0.05, so they end at 0.126, below it.
                CrateShapes.Band(crate, height * 0.7f, height * 0.82f, Rgba.Hex("#f4efe3"));
                float front = CrateShapes.Depth / 2f;
                foreach (var x in new[] { -0.13f, 0f, 0.13f })
                    Cookie(crate, new Vector3(x, height * 0.38f, front), 0.05f);
                foreach (var (x, z) in new[] { (-0.1f, -0.05f), (0.09f, 0.06f) })
                    Cookie(crate, new Vector3(x, height, z), 0.045f, onTop: true);
                break;
            }
            default:
                return null;
        }
        return crate.Build();
    }

    /// <summary>A standing bag, leaning back a little, crimped at the top, with a band and a window of its contents.</summary>
    private static void Bag(ModelSketch _crate, Vector3 _base, Rgba _bag, Rgba _band, Rgba _window)
    {
        // Each solid part turns about its own centre, so higher parts must also be moved back to
        // follow the lean: the crimp is 0.09 above the body's centre, and 0.09 * sin 8° gives its
        // -0.012.
        var tilt = new Vector3(-8f, 0f, 0f);
        _crate.Turned(Plain, _base + new Vector3(0f, 0.09f, 0f), new Vector3(0.12f, 0.17f, 0.06f), tilt, _bag);
        _crate.Turned(Plain, _base + new Vector3(0f, 0.18f, -0.012f), new Vector3(0.124f, 0.018f, 0.02f), tilt, _bag.Scaled(0.85f));
        _crate.Turned(Plain, _base + new Vector3(0f, 0.135f, 0.025f), new Vector3(0.122f, 0.03f, 0.014f), tilt, _band);
        _crate.Blob(Plain, _base + new Vector3(0f, 0.075f, 0.032f), new Vector3(0.035f, 0.028f, 0.006f), _window, 6);
    }

    /// <summary>
    /// _base is the middle of the bar's underside. The gold band stands 0.001 out at the top, front
    /// and back, or the wrapper would hide it.
    /// </summary>
    private static void Bar(ModelSketch _crate, Vector3 _base, Rgba _wrapper)
    {
        _crate.Span(Plain, _base + new Vector3(-0.095f, 0f, -0.022f), _base + new Vector3(0.095f, 0.014f, 0.022f), _wrapper);
        _crate.Span(Plain, _base + new Vector3(-0.03f, 0.001f, -0.023f), _base + new Vector3(0.03f, 0.015f, 0.023f), Rgba.Hex("#d8b04a"));
    }

    /// <summary>A printed cookie: a golden disc with dark chips, on the front or on the top of the carton.</summary>
    private static void Cookie(ModelSketch _crate, Vector3 _at, float _radius, bool onTop = false)
    {
        // The disc is made lying flat; a quarter turn about X points its upper side to +Z for the
        // front. It turns before it moves, so _at stays its true position.
        var turn = onTop ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var dough = Rgba.Hex("#c98d47");
        _crate.On(Plain).Cylinder(_radius, _radius, 0.004f, 10, turn * Matrix4x4.CreateTranslation(_at), dough);
        foreach (var (u, v) in new[] { (-0.4f, 0.3f), (0.35f, 0.35f), (0.05f, -0.1f), (-0.3f, -0.45f), (0.4f, -0.35f) })
        {
            // u and v are shares of the radius, so the pattern scales with the cookie while the
            // chips keep their size. On the front with radius 0.05, (-0.4, 0.3) becomes (-0.02,
            // 0.015, 0.004).
            var offset = onTop ? new Vector3(u * _radius, 0.004f, v * _radius) : new Vector3(u * _radius, v * _radius, 0.004f);
            _crate.Box(Plain, _at + offset, new Vector3(0.009f, 0.009f, 0.009f), Rgba.Hex("#3b2314"));
        }
    }
}
