/*
 * Builds the three sink models, sized from the room plan's sink slot and centred on it in X and Z.
 * For works out the half sizes, adds the parts of the chosen style to one ModelSketch and returns
 * the built model, or null for an unknown style. SquareBasin serves the Basic and Marble styles,
 * while the Pedestal builds its own oval bowl; all three end with Tap, whose base must be the top
 * of whatever deck the style has made.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The sinks, back to the wall (-Z): a square basin on two chrome legs, a round basin on a pedestal,
/// and a vanity cabinet under a marble top with the basin set into it. Each has its tap on the deck
/// behind the basin, spout towards the front (+Z).
/// </summary>
internal static class SinkModels
{
    public static ItemModel? For(string _style)
    {
        // The slot is looked up before the style is checked, so a room plan without a sink slot
        // throws even for an unknown style.
        var size = SlotEnvelope.Of(FurnitureSlotKind.Sink);
        float hx = size.X / 2f, hz = size.Z / 2f;
        var sink = new ModelSketch();
        switch (_style)
        {
            case "Basic":
            {
                const float rim = 0.8f;
                // Inset by 0.04 at the sides and front but flush at the back, where it meets the
                // wall.
                SquareBasin(sink, Plain, -hx + 0.04f, hx - 0.04f, -hz, hz - 0.04f, rim, ItemColors.Porcelain);
                // The basin's underside is at rim - 0.17 = 0.63 and the legs reach 0.66, so their
                // ends are hidden in the slab.
                foreach (var x in new[] { -hx + 0.08f, hx - 0.08f })
                    sink.Cylinder(Metal, new Vector3(x, 0f, hz - 0.1f), 0.014f, rim - 0.14f, ItemColors.Chrome, 6);
                sink.Cylinder(Metal, new Vector3(0f, rim - 0.4f, -hz + 0.12f), 0.022f, 0.28f, ItemColors.ChromeDark, 8);
                Tap(sink, new Vector3(0f, rim, -hz + 0.06f), 0.09f, ItemColors.Chrome, lever: true);
                break;
            }
            case "Pedestal":
            {
                const float rim = 0.82f, bowl = 0.26f;
                // The parts stack upwards: foot to 0.03, column and collar to 0.63, bowl from
                // there to the rim at 0.82.
                sink.Cylinder(Plain, new Vector3(0f, 0f, -0.02f), 0.11f, 0.03f, ItemColors.Porcelain, 12, 0.085f);
                sink.Cylinder(Plain, new Vector3(0f, 0.03f, -0.02f), 0.075f, rim - 0.22f, ItemColors.Porcelain, 12, 0.065f);
                sink.Cylinder(Plain, new Vector3(0f, rim - 0.2f, 0.01f), 0.13f, 0.01f, ItemColors.Porcelain, 14);
                // The scale comes before the translation, so only the bowl is squashed and its
                // offset of 0.01 is not. It has no caps because a top cap would close the basin;
                // the ring and the hollow finish the opening.
                sink.On(Plain).Cylinder(0.13f, bowl, 0.19f, 14, Matrix4x4.CreateScale(1f, 1f, 0.82f) * Matrix4x4.CreateTranslation(0f, rim - 0.19f, 0.01f), ItemColors.Porcelain, caps: false);
                // The ring's inner radius, the 0.82 squash and the 14 sides are repeated in the
                // hollow so that their edges meet.
                sink.Ring(Plain, new Vector3(0f, rim, 0.01f), bowl, bowl - 0.05f, ItemColors.Porcelain, 0.82f, 14);
                sink.Hollow(Plain, new Vector3(0f, rim, 0.01f), bowl - 0.05f, 0.08f, 0.12f, ItemColors.PorcelainShade, 0.82f, 14);
                // This deck follows the slot's back edge while the bowl has a fixed size and
                // place, so a deeper slot would open a gap between them. The tap stands on its top
                // at rim + 0.01.
                sink.Span(Plain, new Vector3(-0.12f, rim - 0.02f, -hz), new Vector3(0.12f, rim + 0.01f, -hz + 0.06f), ItemColors.Porcelain);
                Tap(sink, new Vector3(0f, rim + 0.01f, -hz + 0.035f), 0.12f, ItemColors.Chrome, lever: false);
                break;
            }
            case "Marble":
            {
                const float top = 0.8f;
                var cabinet = Rgba.Hex("#3d434b");
                sink.Span(Wood, new Vector3(-hx + 0.02f, 0.08f, -hz), new Vector3(hx - 0.02f, top - 0.04f, hz - 0.05f), cabinet);
                sink.Span(Wood, new Vector3(-hx + 0.04f, 0f, -hz), new Vector3(hx - 0.04f, 0.08f, hz - 0.08f), ItemColors.Black);
                // Two doors with a gap of 0.008 between them, proud of the cabinet front by 0.02.
                foreach (var (x0, x1) in new[] { (-hx + 0.03f, -0.004f), (0.004f, hx - 0.03f) })
                    sink.Span(Wood, new Vector3(x0, 0.1f, hz - 0.05f), new Vector3(x1, top - 0.06f, hz - 0.03f), cabinet.Scaled(1.15f));
                foreach (var x in new[] { -0.05f, 0.05f })
                    sink.Cylinder(Metal, new Vector3(x, top - 0.3f, hz - 0.025f), 0.008f, 0.18f, ItemColors.Brass, 6);
                // The marble reaches the slot's full width and depth, overhanging the cabinet. Its
                // block runs from 0.67 to 0.84, so it overlaps the cabinet's top at 0.76 and
                // leaves no slit.
                SquareBasin(sink, Stone, -hx, hx, -hz, hz, top + 0.04f, Rgba.Hex("#ecebe6"), basinWidth: 0.36f);
                Tap(sink, new Vector3(0f, top + 0.04f, -hz + 0.05f), 0.08f, ItemColors.Brass, lever: false);
                break;
            }
            default:
                return null;
        }
        return sink.Build();
    }

    /// <summary>A rectangular slab with a basin sunk in it: deck behind, rims round, the basin floor lower and darker, a drain.</summary>
    private static void SquareBasin(ModelSketch _sink, Material _material, float _left, float _right, float _back, float _front, float _rim, Rgba _color, float basinWidth = 0f)
    {
        const float depth = 0.13f, deck = 0.11f, wall = 0.04f;
        // A basinWidth of 0 means as wide as the slab allows, less a wall of 0.04 on each side. A
        // given width must be smaller than the slab, or the side pieces below would turn inside
        // out.
        var halfBasin = basinWidth > 0f ? basinWidth / 2f : (_right - _left) / 2f - wall;
        var mid = (_left + _right) / 2f;
        // The opening is the space left between a bottom slab and four blocks: deck, front, left
        // and right. With a rim of 0.8 the slab fills 0.63 to 0.67.
        _sink.Span(_material, new Vector3(_left, _rim - depth - 0.04f, _back), new Vector3(_right, _rim - depth, _front), _color);
        _sink.Span(_material, new Vector3(_left, _rim - depth, _back), new Vector3(_right, _rim, _back + deck), _color);
        _sink.Span(_material, new Vector3(_left, _rim - depth, _front - wall), new Vector3(_right, _rim, _front), _color);
        _sink.Span(_material, new Vector3(_left, _rim - depth, _back + deck), new Vector3(mid - halfBasin, _rim, _front - wall), _color);
        _sink.Span(_material, new Vector3(mid + halfBasin, _rim - depth, _back + deck), new Vector3(_right, _rim, _front - wall), _color);
        // A skin 0.002 thick gives the floor its darker colour, and the drain lies 0.001 above it
        // so the two surfaces don't coincide.
        _sink.Span(Plain, new Vector3(mid - halfBasin, _rim - depth, _back + deck), new Vector3(mid + halfBasin, _rim - depth + 0.002f, _front - wall), ItemColors.PorcelainShade);
        _sink.Disc(Metal, new Vector3(mid, _rim - depth + 0.003f, (_back + deck + _front - wall) / 2f), 0.022f, ItemColors.ChromeDark, 8);
    }

    /// <summary>A tap on the deck: a column, a spout reaching forward and a lever or two cross handles.</summary>
    private static void Tap(ModelSketch _sink, Vector3 _base, float _height, Rgba _metal, bool lever)
    {
        _sink.Cylinder(Metal, _base, 0.016f, _height, _metal, 8);
        // Turned 90 degrees to lie along Z. Centred 0.05 forward with a length of 0.1, it runs
        // from the column to the outlet box at 0.1.
        _sink.Rod(Metal, _base + new Vector3(0f, _height - 0.012f, 0.05f), 0.011f, 0.1f, new Vector3(90f, 0f, 0f), _metal, 6);
        _sink.Box(Metal, _base + new Vector3(0f, _height - 0.03f, 0.1f), new Vector3(0.02f, 0.04f, 0.02f), _metal);
        if (lever)
        {
            _sink.Turned(Metal, _base + new Vector3(0f, _height + 0.01f, -0.02f), new Vector3(0.016f, 0.012f, 0.07f), new Vector3(-20f, 0f, 0f), _metal);
            return;
        }
        // The handles reach 0.095 to each side (0.07 + 0.05 / 2), which the Pedestal's deck, 0.12
        // to each side, just holds. The red mark is on -X and the blue on +X.
        foreach (var (side, mark) in new[] { (-1f, Rgba.Hex("#d8453a")), (1f, Rgba.Hex("#3a78d8")) })
        {
            _sink.Cylinder(Metal, _base + new Vector3(side * 0.07f, 0f, 0f), 0.012f, 0.04f, _metal, 6);
            _sink.Box(Metal, _base + new Vector3(side * 0.07f, 0.045f, 0f), new Vector3(0.05f, 0.012f, 0.012f), _metal);
            _sink.Box(Plain, _base + new Vector3(side * 0.07f, 0.053f, 0f), new Vector3(0.012f, 0.004f, 0.012f), mark);
        }
    }
}
