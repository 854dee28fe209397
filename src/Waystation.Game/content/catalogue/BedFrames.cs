/*
 * Adds the parts of one bed frame, as simple solids, to a sketch the caller owns; nothing is
 * returned or kept between calls. BedModels picks a method by style, then adds the mattress to the
 * same sketch and builds it, so heights here must agree with that mattress. Coordinates start from
 * the floor at the middle of the bed: y = 0 is the ground and x and z run half the size either
 * way. Most heights are offsets from the mattress top or the headboard top, so a change to either
 * moves the parts that depend on it.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The bed frames of the catalogue's styles, each filling a bed's footprint (width along X, length
/// along Z, headboard at -Z) up to the mattress it carries: slatted pine, panelled oak, upholstered
/// cloth and a tubular metal frame.
/// </summary>
internal static class BedFrames
{
    private const float Post = 0.07f;

    /// <summary>Square posts, a headboard of upright slats between two rails, a low footboard.</summary>
    public static void Slatted(ModelSketch _bed, Vector3 _size, float _top, Rgba _wood, Rgba _dark, float headTop)
    {
        float hx = _size.X / 2f, back = -_size.Z / 2f, front = _size.Z / 2f;
        // These are the posts' lower x corners, so the right one starts a post's width inside the
        // edge and ends flush with it.
        foreach (var x in new[] { -hx, hx - Post })
        {
            _bed.Span(Wood, new Vector3(x, 0f, back), new Vector3(x + Post, headTop, back + Post), _dark);
            _bed.Span(Wood, new Vector3(x, 0f, front - Post), new Vector3(x + Post, _top + 0.12f, front), _dark);
            _bed.Span(Wood, new Vector3(x + 0.01f, 0.16f, back + Post), new Vector3(x + 0.05f, _top - 0.14f, front - Post), _wood);
        }
        _bed.Span(Wood, new Vector3(-hx + Post, headTop - 0.1f, back + 0.01f), new Vector3(hx - Post, headTop - 0.02f, back + 0.06f), _wood);
        _bed.Span(Wood, new Vector3(-hx + Post, _top - 0.12f, back + 0.01f), new Vector3(hx - Post, _top - 0.04f, back + 0.06f), _wood);
        var slats = _size.X > 1.2f ? 7 : 4;
        // The slats share the clear width between the posts. A frame 1.54 m wide leaves 1.4 m, so
        // seven slats stand 0.2 m apart, with centres from -0.6 to 0.6.
        var pitch = (_size.X - 2f * Post) / slats;
        for (var i = 0; i < slats; i++)
        {
            var x = -hx + Post + pitch * (i + 0.5f);
            // The ends meet the top of the lower rail and the underside of the upper one; move a
            // rail and these heights must follow.
            _bed.Span(Wood, new Vector3(x - 0.03f, _top - 0.04f, back + 0.02f), new Vector3(x + 0.03f, headTop - 0.1f, back + 0.05f), _wood);
        }
        _bed.Span(Wood, new Vector3(-hx + Post, 0.16f, front - 0.05f), new Vector3(hx - Post, _top + 0.08f, front - 0.02f), _wood);
    }

    /// <summary>A solid headboard with two raised panels under a capping rail, a panelled foot, deep side boards.</summary>
    public static void Panelled(ModelSketch _bed, Vector3 _size, float _top, Rgba _wood, Rgba _dark, float headTop)
    {
        float hx = _size.X / 2f, back = -_size.Z / 2f, front = _size.Z / 2f;
        _bed.Span(Wood, new Vector3(-hx + 0.02f, 0.05f, back + 0.01f), new Vector3(hx - 0.02f, headTop - 0.06f, back + 0.07f), _wood);
        _bed.Span(Wood, new Vector3(-hx, headTop - 0.06f, back), new Vector3(hx, headTop, back + 0.09f), _dark);
        var panel = _wood.Scaled(1.12f);
        // The panels stand 15 mm proud of the headboard yet stay 5 mm behind the front of the
        // capping rail. They need a headboard more than 0.2 m above the mattress top, or their
        // height runs out.
        foreach (var (left, right) in new[] { (-hx + 0.1f, -0.05f), (0.05f, hx - 0.1f) })
            _bed.Span(Wood, new Vector3(left, _top + 0.06f, back + 0.07f), new Vector3(right, headTop - 0.14f, back + 0.085f), panel);
        _bed.Span(Wood, new Vector3(-hx + 0.02f, 0.05f, front - 0.06f), new Vector3(hx - 0.02f, _top + 0.1f, front - 0.01f), _wood);
        _bed.Span(Wood, new Vector3(-hx, _top + 0.1f, front - 0.07f), new Vector3(hx, _top + 0.14f, front), _dark);
        _bed.Span(Wood, new Vector3(-hx + 0.2f, 0.14f, front - 0.01f), new Vector3(hx - 0.2f, _top - 0.04f, front), panel);
        foreach (var x in new[] { -hx + 0.02f, hx - 0.06f })
            _bed.Span(Wood, new Vector3(x, 0.12f, back + 0.07f), new Vector3(x + 0.04f, _top - 0.16f, front - 0.06f), _wood);
        // The feet are 0.05 m high because the head and foot boards start at that height.
        foreach (var (x, z) in ModelSketch.Corners(hx - 0.06f, _size.Z / 2f - 0.05f))
            _bed.Cylinder(Wood, new Vector3(x, 0f, z), 0.035f, 0.05f, _dark, 8);
    }

    /// <summary>A cloth-covered base and a tall padded headboard with a rolled top, buttoned or in channels.</summary>
    public static void Upholstered(ModelSketch _bed, Vector3 _size, float _top, Rgba _cloth, Rgba _shade, float headTop, bool tufted)
    {
        float hx = _size.X / 2f, back = -_size.Z / 2f, front = _size.Z / 2f;
        // The roll's radius is half the board's thickness, so the rod closes the top edge flush
        // with both faces. The flat part stops one radius short, which puts the top of the roll
        // exactly at headTop.
        const float board = 0.12f, roll = board / 2f;
        _bed.Span(Fabric, new Vector3(-hx + 0.02f, 0.07f, back + board), new Vector3(hx - 0.02f, _top - 0.17f, front - 0.01f), _cloth);
        _bed.Span(Fabric, new Vector3(-hx, 0.07f, back), new Vector3(hx, headTop - roll, back + board), _cloth);
        _bed.Rod(Fabric, new Vector3(0f, headTop - roll, back + board / 2f), roll, _size.X, new Vector3(0f, 0f, 90f), _cloth, 10);
        var face = back + board;
        if (tufted)
        {
            var columns = _size.X > 1.2f ? 6 : 3;
            for (var row = 0; row < 3; row++)
                for (var c = 0; c < columns; c++)
                {
                    // Even rows sit a quarter of a column in and odd rows three quarters, which
                    // staggers them by half a column and keeps both inside the width. At 1.8 m
                    // with six columns, the first buttons are at -0.825 and -0.675.
                    var x = -hx + _size.X * (c + 0.5f + (row % 2) * 0.5f - 0.25f) / columns;
                    // Three rows run from 0.16 above the mattress to 0.19 below the headboard's
                    // top: 0.66, 0.86 and 1.06 for a mattress at 0.5 and a top at 1.25.
                    var y = _top + 0.16f + row * (headTop - _top - 0.35f) / 2f;
                    _bed.Box(Plain, new Vector3(x, y, face + 0.004f), new Vector3(0.03f, 0.03f, 0.012f), _shade);
                }
        }
        else
        {
            // Three grooves at the quarter points split the headboard into four channels; starting
            // at 1 keeps them off the outer edges.
            for (var c = 1; c < 4; c++)
                _bed.Span(Fabric, new Vector3(-hx + _size.X * c / 4f - 0.008f, _top + 0.02f, face), new Vector3(-hx + _size.X * c / 4f + 0.008f, headTop - 0.12f, face + 0.006f), _shade);
            _bed.Span(Fabric, new Vector3(-hx + 0.01f, 0.18f, front - 0.01f), new Vector3(hx - 0.01f, 0.2f, front), _shade);
        }
        foreach (var (x, z) in ModelSketch.Corners(hx - 0.07f, _size.Z / 2f - 0.07f))
            _bed.Cylinder(Wood, new Vector3(x, 0f, z), 0.03f, 0.07f, ItemColors.OakDark, 8, 0.025f);
    }

    /// <summary>Round tubes: corner posts with brass knobs, rails and upright bars at head and foot, sprung base.</summary>
    public static void Tubular(ModelSketch _bed, Vector3 _size, float _top, Rgba _tube)
    {
        const float r = 0.018f, headTop = 0.9f, footTop = 0.68f;
        // The posts are set in by 0.03 so that the knobs, 0.028 in radius, stay within the
        // footprint.
        float hx = _size.X / 2f - 0.03f, hz = _size.Z / 2f - 0.03f;
        foreach (var (x, z) in ModelSketch.Corners(hx, hz))
        {
            var height = z < 0 ? headTop : footTop;
            _bed.Cylinder(Metal, new Vector3(x, 0f, z), r, height, _tube, 8);
            _bed.Blob(Metal, new Vector3(x, height + 0.005f, z), new Vector3(0.028f), ItemColors.Brass, 6);
        }
        // The head and foot differ in rail height and number of bars. Both rails must lie above
        // the low one, so the mattress top has to stay under 0.69 or the foot bars lose their
        // height.
        foreach (var (z, railTop, bars) in new[] { (-hz, headTop - 0.03f, 5), (hz, footTop - 0.03f, 4) })
        {
            var low = _top - 0.04f;
            _bed.Rod(Metal, new Vector3(0f, railTop, z), r * 0.9f, hx * 2f, new Vector3(0f, 0f, 90f), _tube);
            _bed.Rod(Metal, new Vector3(0f, low, z), r * 0.9f, hx * 2f, new Vector3(0f, 0f, 90f), _tube);
            // Dividing by bars + 1 leaves equal gaps and keeps the bars clear of the posts: five
            // bars make six gaps.
            for (var i = 1; i <= bars; i++)
                _bed.Cylinder(Metal, new Vector3(-hx + 2f * hx * i / (bars + 1), low, z), 0.011f, railTop - low, _tube, 6);
        }
        foreach (var x in new[] { -hx, hx })
            _bed.Rod(Metal, new Vector3(x, _top - 0.19f, 0f), r * 0.9f, hz * 2f, new Vector3(90f, 0f, 0f), _tube);
        // The base's upper face is 0.17 below the mattress top, the thickness BedModels gives a
        // single mattress, so the two meet without a gap.
        _bed.Span(Metal, new Vector3(-hx + 0.02f, _top - 0.2f, -hz + 0.02f), new Vector3(hx - 0.02f, _top - 0.17f, hz - 0.02f), ItemColors.ChromeDark);
    }
}
