using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The wall TVs, centred on their own origin (the slot's point is the TV's middle), screen to the
/// front (+Z): a small chunky grey set with knobs and a speaker grille, a slim black flat screen,
/// and a wide silver-edged panel over a soundbar.
/// </summary>
internal static class TvModels
{
    private static readonly Rgba Glass = Rgba.Hex("#18212c"), Sheen = Rgba.Hex("#2c3d50");

    public static ItemModel? For(string _style)
    {
        var slot = SlotEnvelope.Of(FurnitureSlotKind.TV);
        // The glass stands a few millimetres proud of the front, so the body stops short of the slot's face.
        var front = slot.Z / 2f - 0.005f;
        var tv = new ModelSketch();
        switch (_style)
        {
            case "Small":
            {
                var body = new Vector3(0.58f, 0.44f, 0.06f);
                tv.Box(Plain, new Vector3(0f, 0f, -slot.Z / 2f + body.Z / 2f), body, Rgba.Hex("#5b6068"));
                var face = -slot.Z / 2f + body.Z;
                Screen(tv, new Vector3(-0.05f, 0.02f, face), new Vector2(0.4f, 0.32f));
                tv.Box(Plain, new Vector3(-0.05f, 0.02f, face), new Vector3(0.43f, 0.35f, 0.004f), Rgba.Hex("#3d4147"));
                foreach (var y in new[] { 0.1f, 0f })
                    tv.Rod(Metal, new Vector3(0.22f, y, face + 0.008f), 0.018f, 0.016f, new Vector3(90f, 0f, 0f), ItemColors.ChromeDark, 8);
                for (var i = 0; i < 4; i++)
                    tv.Box(Plain, new Vector3(0.22f, -0.08f - i * 0.025f, face + 0.001f), new Vector3(0.07f, 0.008f, 0.002f), ItemColors.Black);
                tv.Box(Plain, new Vector3(0.22f, 0.17f, face + 0.002f), new Vector3(0.012f, 0.012f, 0.004f), Rgba.Hex("#e03a2e"));
                break;
            }
            case "Flat":
            {
                var body = new Vector3(0.82f, 0.5f, 0.035f);
                tv.Box(Plain, new Vector3(0f, 0f, front - body.Z / 2f), body, ItemColors.Black);
                Screen(tv, new Vector3(0f, 0.01f, front), new Vector2(0.78f, 0.44f));
                tv.Box(Metal, new Vector3(0f, -0.232f, front + 0.001f), new Vector3(0.05f, 0.008f, 0.002f), ItemColors.Chrome);
                tv.Box(Metal, new Vector3(0f, 0f, -slot.Z / 2f + 0.0225f), new Vector3(0.3f, 0.2f, 0.045f), ItemColors.Rubber);
                break;
            }
            case "Widescreen":
            {
                var panel = new Vector3(slot.X, 0.5f, 0.028f);
                var centre = new Vector3(0f, 0.05f, front - panel.Z / 2f);
                tv.Box(Metal, centre, panel, Rgba.Hex("#c3c8ce"));
                Screen(tv, centre + new Vector3(0f, 0f, panel.Z / 2f), new Vector2(slot.X - 0.02f, 0.48f));
                tv.Box(Metal, new Vector3(0f, 0f, -slot.Z / 2f + 0.026f), new Vector3(0.4f, 0.3f, 0.052f), ItemColors.Rubber);
                tv.Box(Plain, new Vector3(0f, -slot.Y / 2f + 0.03f, front - 0.028f), new Vector3(0.7f, 0.06f, 0.056f), ItemColors.Black);
                for (var i = 0; i < 9; i++)
                    tv.Box(Plain, new Vector3(-0.3f + i * 0.075f, -slot.Y / 2f + 0.03f, front + 0.001f), new Vector3(0.05f, 0.04f, 0.002f), Rgba.Hex("#3a3d42"));
                break;
            }
            default:
                return null;
        }
        return tv.Build();
    }

    /// <summary>The dark glass with a soft diagonal sheen, its face at <paramref name="_face"/>.</summary>
    private static void Screen(ModelSketch _tv, Vector3 _face, Vector2 _size)
    {
        _tv.Box(Plain, _face + new Vector3(0f, 0f, 0.001f), new Vector3(_size.X, _size.Y, 0.002f), Glass);
        var band = MathF.Min(_size.X, _size.Y) * 0.35f;
        _tv.On(Plain).Quad(_face + new Vector3(_size.X * 0.12f, _size.Y * 0.1f, 0.003f), Vector3.UnitZ, new Vector3(band * 0.5f, band * 0.55f, 0f), new Vector3(-band * 0.18f, band * 0.2f, 0f), Sheen);
    }
}
