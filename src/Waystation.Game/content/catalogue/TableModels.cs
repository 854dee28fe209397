/*
 * Builds a table model out of simple solids, fitted to the size of the table's slot. For reads
 * that size, picks the parts by style name and returns what the sketch builds; Apron adds the
 * boards for the two wooden styles. The floor is y = 0 and the middle of the footprint is x = z =
 * 0, so parts are placed from the half extents hx and hz and measured down from the top surface.
 * Nothing is kept between calls, as For starts a new sketch each time.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The tables: a thin laminate top on splayed metal tube legs that fold, a pine kitchen table with
/// square legs and an apron, and an oak one with turned legs and a drawer at the front (+Z).
/// </summary>
internal static class TableModels
{
    /// <summary>
    /// An unlisted style gives null, so the caller has to cope with having no model. The match is
    /// case-sensitive: "pine" gives null too.
    /// </summary>
    public static ItemModel? For(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.Table);
        float hx = size.X / 2f, hz = size.Z / 2f, top = size.Y;
        var table = new ModelSketch();
        switch (_style)
        {
            case "Folding":
            {
                table.Span(Plain, new Vector3(-hx, top - 0.025f, -hz), new Vector3(hx, top, hz), Rgba.Hex("#e4e0d3"));
                table.Span(Plain, new Vector3(-hx + 0.005f, top - 0.045f, -hz + 0.005f), new Vector3(hx - 0.005f, top - 0.025f, hz - 0.005f), Rgba.Hex("#6d7278"));
                var tube = Rgba.Hex("#aab2ba");
                var legHeight = top - 0.045f;
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = side * (hx - 0.12f);
                    // A rod is placed by its middle, hence the half height. The tilt, signed by
                    // side, swings the foot outwards: with a top at 0.75 the leg is 0.695 long and
                    // its lower end lands about 0.057 outside x, close to the rubber foot at hx -
                    // 0.06.
                    foreach (var z in new[] { -hz + 0.1f, hz - 0.1f })
                        table.Rod(Metal, new Vector3(x + side * 0.03f, legHeight / 2f + 0.004f, z), 0.014f, legHeight - 0.01f, new Vector3(0f, 0f, side * 4.5f), tube, 6);
                    // Turned 90 degrees about X, this rod and the next run along Z. Their length,
                    // size.Z - 0.2, is the distance between the two leg lines at -hz + 0.1 and hz
                    // - 0.1.
                    table.Rod(Metal, new Vector3(x + side * 0.055f, 0.06f, 0f), 0.012f, size.Z - 0.2f, new Vector3(90f, 0f, 0f), tube, 6);
                    table.Rod(Metal, new Vector3(x, top - 0.07f, 0f), 0.012f, size.Z - 0.2f, new Vector3(90f, 0f, 0f), tube, 6);
                }
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.06f, hz - 0.1f))
                    table.Box(Plain, new Vector3(x, 0.008f, z), new Vector3(0.05f, 0.016f, 0.03f), ItemColors.Rubber);
                break;
            }
            case "Pine":
            {
                table.Span(Wood, new Vector3(-hx, top - 0.045f, -hz), new Vector3(hx, top, hz), ItemColors.Pine);
                // Uses the same corner lines as the legs, so the board ends finish inside the 0.06
                // wide legs; move both together.
                Apron(table, hx - 0.06f, hz - 0.06f, top - 0.045f, 0.1f, ItemColors.PineDark);
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.06f, hz - 0.06f))
                    table.Span(Wood, new Vector3(x - 0.03f, 0f, z - 0.03f), new Vector3(x + 0.03f, top - 0.045f, z + 0.03f), ItemColors.Pine.Scaled(0.94f));
                break;
            }
            case "Oak":
            {
                table.Span(Wood, new Vector3(-hx + 0.01f, top - 0.05f, -hz + 0.01f), new Vector3(hx - 0.01f, top, hz - 0.01f), ItemColors.Oak);
                table.Span(Wood, new Vector3(-hx, top - 0.04f, -hz), new Vector3(hx, top - 0.015f, hz), ItemColors.OakDark);
                Apron(table, hx - 0.07f, hz - 0.07f, top - 0.05f, 0.12f, ItemColors.OakDark);
                // The apron's front board ends at hz - 0.06, so this drawer front shows 0.005
                // proud of it. It and the knob must follow if the apron moves.
                table.Span(Wood, new Vector3(-0.2f, top - 0.16f, hz - 0.07f), new Vector3(0.2f, top - 0.065f, hz - 0.055f), ItemColors.Oak.Scaled(1.1f));
                table.Blob(Metal, new Vector3(0f, top - 0.112f, hz - 0.045f), new Vector3(0.018f), ItemColors.Brass, 6);
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.07f, hz - 0.07f))
                {
                    // The leg's heights stack without gaps: a disc from 0 to 0.02, the shaft up to
                    // top - 0.17, then this block up to top - 0.05, the same range as the apron.
                    table.Span(Wood, new Vector3(x - 0.035f, top - 0.17f, z - 0.035f), new Vector3(x + 0.035f, top - 0.05f, z + 0.035f), ItemColors.OakDark);
                    table.Cylinder(Wood, new Vector3(x, 0.02f, z), 0.02f, top - 0.19f, ItemColors.Oak, 8, 0.03f);
                    table.Blob(Wood, new Vector3(x, 0.34f, z), new Vector3(0.04f, 0.06f, 0.04f), ItemColors.Oak, 8);
                    table.Cylinder(Wood, new Vector3(x, 0f, z), 0.03f, 0.02f, ItemColors.OakDark, 8);
                }
                break;
            }
            default:
                return null;
        }
        return table.Build();
    }

    /// <summary>The boards under a table top between its legs.</summary>
    private static void Apron(ModelSketch _table, float _x, float _z, float _under, float _depth, Rgba _color)
    {
        // The boards are 0.02 thick, centred on the given lines, and hang _depth down from _under.
        // Neighbours overlap at the corners, so the caller needs a leg there to hide the joint.
        _table.Span(Wood, new Vector3(-_x, _under - _depth, -_z - 0.01f), new Vector3(_x, _under, -_z + 0.01f), _color);
        _table.Span(Wood, new Vector3(-_x, _under - _depth, _z - 0.01f), new Vector3(_x, _under, _z + 0.01f), _color);
        _table.Span(Wood, new Vector3(-_x - 0.01f, _under - _depth, -_z), new Vector3(-_x + 0.01f, _under, _z), _color);
        _table.Span(Wood, new Vector3(_x - 0.01f, _under - _depth, -_z), new Vector3(_x + 0.01f, _under, _z), _color);
    }
}
