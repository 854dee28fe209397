/*
 * Builds the three sofa models to the width and depth of the room plan's sofa slot, centred on it
 * with the floor at y = 0. For reads the slot once, adds the frame, seat and feet of the chosen
 * style to one ModelSketch and returns the built model, or null for an unknown style. Fabric and
 * Leather get their loose cushions from Cushions, whose heights must agree with the seat bases
 * built here; Corduroy has a single fixed seat. The slot's height shapes the Fabric and Corduroy
 * backs, while Leather has a fixed one.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The sofas, seat towards the front (+Z): a boxy two-seater in woven cloth on wooden legs, a rust
/// corduroy one with rolled arms and a channelled back, and a buttoned leather one whose rolled back
/// and arms run at one height.
/// </summary>
internal static class SofaModels
{
    public static ItemModel? For(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.Sofa);
        float hx = size.X / 2f, back = -size.Z / 2f, front = size.Z / 2f, top = size.Y;
        var sofa = new ModelSketch();
        switch (_style)
        {
            case "Fabric":
            {
                var cloth = Rgba.Hex("#c49a3a");
                const float arm = 0.16f;
                // Each x is the left edge of an arm, so the second starts at hx - arm to end flush
                // with the slot.
                foreach (var x in new[] { -hx, hx - arm })
                    sofa.Span(Fabric, new Vector3(x, 0.12f, back), new Vector3(x + arm, 0.62f, front), cloth.Scaled(0.92f));
                sofa.Span(Fabric, new Vector3(-hx + arm, 0.12f, back), new Vector3(hx - arm, top - 0.03f, back + 0.18f), cloth.Scaled(0.92f));
                sofa.Span(Fabric, new Vector3(-hx + arm, 0.12f, back + 0.18f), new Vector3(hx - arm, 0.38f, front - 0.02f), cloth.Scaled(0.85f));
                // The cushions begin where the back ends and reach the front edge, 0.02 past the
                // seat base.
                Cushions(sofa, -hx + arm, hx - arm, back + 0.18f, front, 2, cloth);
                // The legs are 0.12 tall, the height at which arms, back and base begin.
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.08f, size.Z / 2f - 0.08f))
                    sofa.Cylinder(Wood, new Vector3(x, 0f, z), 0.022f, 0.12f, ItemColors.Oak, 8, 0.03f);
                break;
            }
            case "Corduroy":
            {
                var cloth = Rgba.Hex("#b0562f");
                const float arm = 0.2f;
                foreach (var x in new[] { -hx, hx - arm })
                {
                    sofa.Span(Ribbed, new Vector3(x, 0.06f, back), new Vector3(x + arm, 0.5f, front), cloth.Scaled(0.9f));
                    // A rod with half the arm's width as radius, centred on the arm's top edge,
                    // rounds it off and brings the arm to 0.6.
                    sofa.Rod(Ribbed, new Vector3(x + arm / 2f, 0.5f, 0f), arm / 2f, size.Z, new Vector3(90f, 0f, 0f), cloth, 10);
                }
                sofa.Span(Ribbed, new Vector3(-hx + arm, 0.06f, back), new Vector3(hx - arm, 0.4f, front - 0.02f), cloth.Scaled(0.85f));
                const float roll = 0.08f;
                sofa.Span(Ribbed, new Vector3(-hx + arm, 0.4f, back), new Vector3(hx - arm, top - roll, back + 0.16f), cloth.Scaled(0.9f));
                // Centred one radius below the top and one in front of the back edge, the roll
                // ends exactly at the slot's height and is as thick as the back, 0.16.
                sofa.Rod(Ribbed, new Vector3(0f, top - roll, back + roll), roll, size.X - 2f * arm, new Vector3(0f, 0f, 90f), cloth, 10);
                var channels = 5;
                // The channels share the width between the arms. A width of 1.5 would give a pitch
                // of 0.3 and a radius of 0.14, leaving 0.02 between neighbours.
                var pitch = (size.X - 2f * arm) / channels;
                // The cylinders are centred on the front face of the back, so half of each bulges
                // out. They stop at top - 0.1, tucked into the roll, which needs a slot higher
                // than 0.5.
                for (var i = 0; i < channels; i++)
                    sofa.Cylinder(Ribbed, new Vector3(-hx + arm + pitch * (i + 0.5f), 0.4f, back + 0.16f), pitch / 2f - 0.01f, top - 0.5f, cloth, 8);
                sofa.Span(Ribbed, new Vector3(-hx + arm, 0.4f, back + 0.22f), new Vector3(hx - arm, 0.52f, front), cloth.Scaled(1.05f));
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.06f, size.Z / 2f - 0.06f))
                    sofa.Span(Wood, new Vector3(x - 0.04f, 0f, z - 0.04f), new Vector3(x + 0.04f, 0.06f, z + 0.04f), ItemColors.OakDark);
                break;
            }
            case "Leather":
            {
                var hide = Rgba.Hex("#6e3b22");
                // roll is half of arm, so a rolled top is just as wide as its arm, and centring it
                // at rim - roll brings arms and back to the same 0.72.
                const float arm = 0.17f, roll = 0.085f, rim = 0.72f;
                foreach (var x in new[] { -hx, hx - arm })
                {
                    sofa.Span(Plain, new Vector3(x, 0.08f, back), new Vector3(x + arm, rim - roll, front - 0.02f), hide);
                    sofa.Rod(Plain, new Vector3(x + arm / 2f, rim - roll, 0f), roll, size.Z, new Vector3(90f, 0f, 0f), hide.Scaled(1.1f), 10);
                }
                sofa.Span(Plain, new Vector3(-hx + arm, 0.08f, back), new Vector3(hx - arm, rim - roll, back + 0.17f), hide);
                sofa.Rod(Plain, new Vector3(0f, rim - roll, back + roll), roll, size.X - 2f * arm, new Vector3(0f, 0f, 90f), hide.Scaled(1.1f), 10);
                sofa.Span(Plain, new Vector3(-hx + arm, 0.08f, back + 0.17f), new Vector3(hx - arm, 0.36f, front - 0.02f), hide.Scaled(0.9f));
                Cushions(sofa, -hx + arm, hx - arm, back + 0.17f, front, 3, hide, leather: true);
                for (var row = 0; row < 2; row++)
                    for (var i = 0; i < 7; i++)
                    {
                        // The rows are shifted a quarter step left and right to stagger the
                        // buttons: the first runs from 0.25 / 7 to 6.25 / 7 of the width, the
                        // second from 0.75 / 7 to 6.75 / 7. Together they stay centred.
                        var x = -hx + arm + (size.X - 2f * arm) * (i + 0.5f + (row % 2) * 0.5f - 0.25f) / 7f;
                        sofa.Box(Plain, new Vector3(x, 0.5f + row * 0.1f, back + 0.172f), new Vector3(0.022f, 0.022f, 0.01f), hide.Scaled(0.6f));
                    }
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.08f, size.Z / 2f - 0.08f))
                    sofa.Cylinder(Metal, new Vector3(x, 0f, z), 0.03f, 0.08f, ItemColors.Brass, 8, 0.022f);
                break;
            }
            default:
                return null;
        }
        return sofa.Build();
    }

    /// <summary>Loose seat cushions side by side, each with a seam line along its front.</summary>
    private static void Cushions(ModelSketch _sofa, float _left, float _right, float _back, float _front, int _count, Rgba _cloth, bool leather = false)
    {
        var material = leather ? Plain : Fabric;
        var width = (_right - _left) / _count;
        for (var i = 0; i < _count; i++)
        {
            // Trimming 0.008 at each end leaves 0.016 between cushions. From -0.8 to 0.8 with two,
            // they cover -0.792 to -0.008 and 0.008 to 0.792.
            var x0 = _left + width * i + 0.008f;
            var x1 = _left + width * (i + 1) - 0.008f;
            // Repeats the top of the seat base in For, 0.36 for Leather and 0.38 for Fabric;
            // change both together or the cushions float or sink.
            var low = leather ? 0.36f : 0.38f;
            _sofa.Span(material, new Vector3(x0, low, _back + 0.01f), new Vector3(x1, low + 0.13f, _front), _cloth);
            // The seam stands 0.001 in front of the cushion so that it shows.
            _sofa.Span(material, new Vector3(x0 + 0.01f, low + 0.06f, _front - 0.004f), new Vector3(x1 - 0.01f, low + 0.07f, _front + 0.001f), _cloth.Scaled(0.75f));
            // Only cloth gets back cushions, leaning back 12 degrees; on the leather sofa they
            // would cover the buttons.
            if (!leather)
                _sofa.Turned(material, new Vector3((x0 + x1) / 2f, 0.64f, _back + 0.08f), new Vector3(x1 - x0 - 0.02f, 0.3f, 0.14f), new Vector3(-12f, 0f, 0f), _cloth);
        }
    }
}
