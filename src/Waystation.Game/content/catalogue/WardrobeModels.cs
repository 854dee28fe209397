/*
 * Builds a wardrobe model inside its slot, with the floor at y = 0 and the doors towards +Z. For
 * picks the parts by style name, sets up the carcass and calls Doors for the fronts, then adds
 * knobs, handles or panels on top of them. Depth is layered from face, the plane where the carcass
 * ends: doors fill the next 0.02, and whatever sits on them has to start from there and end by hz
 * to stay in the slot.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The wardrobes, doors at the front (+Z): plain pine with two doors and wooden knobs, a white one
/// with three flush doors, bar handles and a mirror on legs, and a panelled oak one with a drawer
/// under its doors and brass knobs under a stepped cornice.
/// </summary>
internal static class WardrobeModels
{
    /// <summary>
    /// An unlisted style gives null, and names are matched case-sensitively.
    /// </summary>
    public static ItemModel? For(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.Wardrobe);
        float hx = size.X / 2f, hz = size.Z / 2f, top = size.Y;
        // The doors' face: knobs and handles stand in front of it, inside the slot.
        var face = hz - 0.06f;
        var wardrobe = new ModelSketch();
        switch (_style)
        {
            case "Pine":
            {
                var pine = ItemColors.Pine;
                wardrobe.Span(Wood, new Vector3(-hx + 0.02f, 0.08f, -hz), new Vector3(hx - 0.02f, top - 0.07f, face), pine.Scaled(0.95f));
                wardrobe.Span(Wood, new Vector3(-hx + 0.04f, 0f, -hz + 0.02f), new Vector3(hx - 0.04f, 0.08f, face - 0.02f), ItemColors.PineDark);
                wardrobe.Span(Wood, new Vector3(-hx, top - 0.07f, -hz), new Vector3(hx, top, hz), ItemColors.PineDark);
                Doors(wardrobe, Wood, -hx + 0.03f, hx - 0.03f, 0.1f, top - 0.09f, face, 2, pine);
                // The two doors meet at x = 0, so the knobs sit 0.05 to either side of the gap.
                foreach (var x in new[] { -0.05f, 0.05f })
                    wardrobe.Blob(Wood, new Vector3(x, 1.05f, face + 0.035f), new Vector3(0.024f, 0.024f, 0.02f), ItemColors.PineDark, 6);
                break;
            }
            case "White":
            {
                var white = Rgba.Hex("#eef0ef");
                // This style has flat fittings, so the carcass comes further forward. The doors
                // then end at hz - 0.005, leaving 0.005 for the mirror and its streak. This must
                // be set before the carcass and doors are drawn.
                face = hz - 0.025f;
                wardrobe.Span(Plain, new Vector3(-hx, 0.1f, -hz), new Vector3(hx, top, face), Rgba.Hex("#dfe2e2"));
                Doors(wardrobe, Plain, -hx + 0.01f, hx - 0.01f, 0.11f, top - 0.01f, face, 3, white);
                // Repeats the door width that Doors works out from the edges passed above, so the
                // mirror and handles line up with the gaps. Change the 0.01 margins and this
                // together.
                var third = (size.X - 0.02f) / 3f;
                // The mirror lies on the middle door, 0.05 in from either side of its third.
                wardrobe.Span(Plain, new Vector3(-hx + 0.01f + third + 0.05f, 0.3f, hz - 0.005f), new Vector3(-hx + 0.01f + 2f * third - 0.05f, top - 0.2f, hz - 0.002f), Rgba.Hex("#bcd3df"));
                wardrobe.Turned(Plain, new Vector3(0f, 1.25f, hz - 0.0015f), new Vector3(0.05f, 0.9f, 0.001f), new Vector3(0f, 0f, 28f), Rgba.Hex("#e6f1f6"));
                // One handle on each outer door, 0.04 from its gap with the mirror door. With a
                // width of 1.2, third is 0.393, the gaps are at about -0.197 and 0.197, and the
                // handles at -0.237 and 0.237.
                foreach (var x in new[] { -hx + third - 0.03f, -hx + 2f * third + 0.05f })
                    wardrobe.Cylinder(Metal, new Vector3(x, 0.85f, hz - 0.012f), 0.009f, 0.4f, ItemColors.Chrome, 6);
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.06f, hz - 0.08f))
                    wardrobe.Cylinder(Metal, new Vector3(x, 0f, z), 0.018f, 0.1f, ItemColors.ChromeDark, 6, 0.024f);
                break;
            }
            case "Oak":
            {
                var oak = ItemColors.Oak;
                wardrobe.Span(Wood, new Vector3(-hx + 0.03f, 0.06f, -hz + 0.02f), new Vector3(hx - 0.03f, top - 0.1f, face), oak.Scaled(0.9f));
                wardrobe.Span(Wood, new Vector3(-hx + 0.01f, 0f, -hz + 0.01f), new Vector3(hx - 0.01f, 0.06f, face + 0.01f), ItemColors.OakDark);
                wardrobe.Span(Wood, new Vector3(-hx + 0.02f, top - 0.1f, -hz + 0.01f), new Vector3(hx - 0.02f, top - 0.05f, hz - 0.01f), ItemColors.OakDark);
                wardrobe.Span(Wood, new Vector3(-hx, top - 0.05f, -hz), new Vector3(hx, top, hz), oak);
                // A single "door" serves as the drawer front. It ends 0.02 below the pair above,
                // which leaves a strip of carcass showing between them.
                Doors(wardrobe, Wood, -hx + 0.04f, hx - 0.04f, 0.08f, 0.34f, face, 1, oak);
                Doors(wardrobe, Wood, -hx + 0.04f, hx - 0.04f, 0.36f, top - 0.12f, face, 2, oak);
                var panel = oak.Scaled(1.12f);
                // Two panels per door, one above the other, starting on the doors' front at face +
                // 0.02. The upper row runs from 1.15 to top - 0.2, so the wardrobe must be taller
                // than 1.35.
                foreach (var (x0, x1) in new[] { (-hx + 0.1f, -0.06f), (0.06f, hx - 0.1f) })
                    foreach (var (y0, y1) in new[] { (0.45f, 1.05f), (1.15f, top - 0.2f) })
                        wardrobe.Span(Wood, new Vector3(x0, y0, face + 0.02f), new Vector3(x1, y1, face + 0.026f), panel);
                // The first two knobs belong to the doors, at 1.1 in the break between the panel
                // rows; the other two sit at 0.21, halfway up the drawer front.
                foreach (var (x, y) in new[] { (-0.05f, 1.1f), (0.05f, 1.1f), (-0.25f, 0.21f), (0.25f, 0.21f) })
                    wardrobe.Blob(Metal, new Vector3(x, y, face + 0.035f), new Vector3(0.02f, 0.02f, 0.014f), ItemColors.Brass, 6);
                break;
            }
            default:
                return null;
        }
        return wardrobe.Build();
    }

    /// <summary>Doors side by side between two heights, standing a little proud of the carcass with a thin gap between.</summary>
    private static void Doors(ModelSketch _wardrobe, Material _material, float _left, float _right, float _bottom, float _top, float _face, int _count, Rgba _color)
    {
        // Splits the span evenly, then trims 0.004 from both sides of a door, giving gaps of 0.008
        // between doors and 0.004 at the ends. From -0.56 to 0.56 with two doors, width is 0.56
        // and the first door runs from -0.556 to -0.004. A count of 0 draws nothing.
        var width = (_right - _left) / _count;
        for (var i = 0; i < _count; i++)
            _wardrobe.Span(_material, new Vector3(_left + width * i + 0.004f, _bottom, _face), new Vector3(_left + width * (i + 1) - 0.004f, _top, _face + 0.02f), _color);
    }
}
