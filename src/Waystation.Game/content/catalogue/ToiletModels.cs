/*
 * Builds a toilet model inside its slot, with the floor at y = 0 and the wall side at z = back.
 * For chooses the parts by style name; the two floor-standing styles share RoundBowl and Tank,
 * while the wall-hung one lays out its panel and bowl itself. The seat height ties the parts
 * together, since bowl, rim, seat and cistern are measured from it. Ovals are circles lengthened
 * along Z by Stretch, which has to be the same for parts that meet.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The toilets, tank against the wall (-Z), bowl towards the front (+Z): a white one with its seat
/// down and lid up, a taller one with a padded lid closed over the bowl and a push button, and a
/// black wall-hung one with a square bowl in front of a flat panel with a brass flush plate.
/// </summary>
internal static class ToiletModels
{
    /// <summary>
    /// Lengthens circles along Z: a radius of 0.19 reaches 0.19 to the sides but 0.247 to the
    /// front. Walls get it through a matrix, rings and hollows as an argument; with different
    /// values the rim would no longer meet the wall.
    /// </summary>
    private const float Stretch = 1.3f;

    /// <summary>
    /// An unlisted style gives null, and names are matched case-sensitively.
    /// </summary>
    public static ItemModel? For(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.Toilet);
        float hx = size.X / 2f, back = -size.Z / 2f;
        var toilet = new ModelSketch();
        var white = ItemColors.Porcelain;
        switch (_style)
        {
            case "Basic":
            {
                const float seat = 0.4f;
                RoundBowl(toilet, seat, 0.19f, white);
                toilet.Ring(Plain, new Vector3(0f, seat + 0.02f, 0.07f), 0.19f, 0.13f, Rgba.White, Stretch, 14);
                // The seat's outer edge, closing the 0.02 between the bowl's rim and the seat ring
                // above. It has no caps, as a cap would cover the bowl's opening.
                toilet.On(Plain).Cylinder(0.19f, 0.19f, 0.02f, 14, Matrix4x4.CreateScale(1f, 1f, Stretch) * Matrix4x4.CreateTranslation(0f, seat, 0.07f), white, caps: false);
                // The lid stands open, and the tilt leans its upper edge back towards the cistern.
                toilet.Turned(Plain, new Vector3(0f, seat + 0.2f, back + 0.2f), new Vector3(0.34f, 0.36f, 0.025f), new Vector3(-8f, 0f, 0f), Rgba.White);
                // The 0.4 repeats the seat height, so change it along with seat.
                Tank(toilet, hx - 0.01f, back, 0.4f, size.Y - 0.02f, 0.17f, white);
                toilet.Box(Metal, new Vector3(-hx + 0.06f, size.Y - 0.08f, back + 0.175f), new Vector3(0.06f, 0.018f, 0.012f), ItemColors.Chrome);
                break;
            }
            case "Comfort":
            {
                const float seat = 0.46f;
                RoundBowl(toilet, seat, 0.19f, white);
                var pad = Rgba.Hex("#8fb1cf");
                // This lid keeps its caps because it closes the bowl. It narrows from 0.19 at the
                // seat to 0.17 at its upper edge, and the blob pads it out.
                toilet.On(Fabric).Cylinder(0.19f, 0.17f, 0.03f, 14, Matrix4x4.CreateScale(1f, 1f, Stretch) * Matrix4x4.CreateTranslation(0f, seat, 0.07f), pad);
                toilet.Blob(Fabric, new Vector3(0f, seat + 0.03f, 0.08f), new Vector3(0.16f, 0.035f, 0.2f), pad.Scaled(1.08f), 10);
                Tank(toilet, hx - 0.02f, back, seat, size.Y, 0.16f, white);
                // Rounds off the cistern's top: the rod lies along X, is as long as the cistern
                // lid is wide, and is centred over the 0.16 deep body.
                toilet.Rod(Plain, new Vector3(0f, size.Y - 0.03f, back + 0.08f), 0.03f, 2f * hx - 0.04f, new Vector3(0f, 0f, 90f), white, 10);
                toilet.Cylinder(Metal, new Vector3(0f, size.Y - 0.002f, back + 0.08f), 0.025f, 0.006f, ItemColors.Chrome, 10);
                break;
            }
            case "Designer":
            {
                var black = Rgba.Hex("#26292e");
                toilet.Span(Plain, new Vector3(-hx, 0f, back), new Vector3(hx, size.Y, back + 0.12f), black.Scaled(1.25f));
                toilet.Span(Metal, new Vector3(-0.09f, 0.62f, back + 0.12f), new Vector3(0.09f, 0.72f, back + 0.128f), ItemColors.Brass);
                // Splits the brass plate in two. It starts 0.001 inside the plate and ends 0.003
                // in front of it, so the two faces don't coincide.
                toilet.Span(Plain, new Vector3(-0.004f, 0.625f, back + 0.127f), new Vector3(0.004f, 0.715f, back + 0.131f), black);
                // A wall-hung bowl: no foot, the oval hangs off the panel.
                const float seat = 0.42f, radius = 0.18f;
                var oval = Matrix4x4.CreateScale(1f, 1f, Stretch);
                toilet.Span(Plain, new Vector3(-0.12f, 0.26f, back + 0.12f), new Vector3(0.12f, seat, back + 0.2f), black);
                toilet.On(Plain).Cylinder(0.1f, radius, 0.16f, 14, oval * Matrix4x4.CreateTranslation(0f, seat - 0.16f, 0.08f), black, caps: false);
                // Closes the underside, which the uncapped wall above leaves open at y = 0.26.
                toilet.On(Plain).Cylinder(0.1f, 0.1f, 0.005f, 14, oval * Matrix4x4.CreateTranslation(0f, seat - 0.165f, 0.08f), black);
                toilet.Ring(Plain, new Vector3(0f, seat, 0.08f), radius, radius - 0.05f, Rgba.Hex("#15171a"), Stretch, 14);
                toilet.Hollow(Plain, new Vector3(0f, seat, 0.08f), radius - 0.05f, 0.05f, 0.13f, Rgba.Hex("#4a515b"), Stretch, 14);
                break;
            }
            default:
                return null;
        }
        return toilet.Build();
    }

    /// <summary>The foot, the oval bowl's outside, its rim and the hollow inside, up to the seat height.</summary>
    private static void RoundBowl(ModelSketch _toilet, float _seat, float _radius, Rgba _white)
    {
        // The scale comes before the translation in the products below, so offsets stay
        // unstretched; the other way round, 0.07 along Z would become 0.091.
        var oval = Matrix4x4.CreateScale(1f, 1f, Stretch);
        // The foot takes what the 0.14 high bowl leaves, so _seat must be above 0.14. A seat at
        // 0.4 gives a foot up to 0.26 and a bowl from there to 0.4.
        _toilet.On(Plain).Cylinder(0.13f, 0.11f, _seat - 0.14f, 12, oval * Matrix4x4.CreateTranslation(0f, 0f, 0.02f), _white);
        _toilet.On(Plain).Cylinder(0.12f, _radius, 0.14f, 14, oval * Matrix4x4.CreateTranslation(0f, _seat - 0.14f, 0.07f), _white, caps: false);
        // The rim covers the outer 0.05 of the radius, and the hollow starts at its inner edge:
        // 0.14 for a radius of 0.19. _radius must therefore be above 0.05.
        _toilet.Ring(Plain, new Vector3(0f, _seat, 0.07f), _radius, _radius - 0.05f, _white, Stretch, 14);
        _toilet.Hollow(Plain, new Vector3(0f, _seat, 0.07f), _radius - 0.05f, 0.05f, 0.14f, ItemColors.PorcelainShade, Stretch, 14);
    }

    /// <summary>The cistern against the wall with its lid, from the seat's height up.</summary>
    private static void Tank(ModelSketch _toilet, float _halfWidth, float _back, float _bottom, float _top, float _depth, Rgba _white)
    {
        // A narrow block behind the bowl that carries the cistern, ending at its underside.
        _toilet.Span(Plain, new Vector3(-0.07f, 0.1f, _back + 0.03f), new Vector3(0.07f, _bottom, _back + 0.16f), _white);
        _toilet.Span(Plain, new Vector3(-_halfWidth + 0.01f, _bottom, _back), new Vector3(_halfWidth - 0.01f, _top - 0.03f, _back + _depth), _white);
        // The lid overhangs the body by 0.01 at the sides and front but not at the back, which
        // stays flush with the wall.
        _toilet.Span(Plain, new Vector3(-_halfWidth, _top - 0.03f, _back - 0f), new Vector3(_halfWidth, _top, _back + _depth + 0.01f), _white.Scaled(0.97f));
    }
}
