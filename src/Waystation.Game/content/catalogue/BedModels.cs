using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The double and single beds: a frame of the style's kind with its headboard at the back (-Z) and
/// the foot at the front (+Z), and a bare mattress whose top is where the bed sheet lies.
/// </summary>
internal static class BedModels
{
    /// <summary>Height of the double bed's mattress top: the bed sheet's slot rests there.</summary>
    public const float DoubleMattressTop = 0.5f;

    public const float SingleMattressTop = 0.46f;

    public static ItemModel? Double(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.DoubleBed);
        var bed = new ModelSketch();
        switch (_style)
        {
            case "Pine":
                BedFrames.Slatted(bed, size, DoubleMattressTop, ItemColors.Pine, ItemColors.PineDark, headTop: 0.95f);
                break;
            case "Oak":
                BedFrames.Panelled(bed, size, DoubleMattressTop, ItemColors.Oak, ItemColors.OakDark, headTop: 1.1f);
                break;
            case "Velvet":
                BedFrames.Upholstered(bed, size, DoubleMattressTop, Rgba.Hex("#2f6f73"), Rgba.Hex("#1f4e52"), headTop: 1.25f, tufted: true);
                break;
            default:
                return null;
        }
        Mattress(bed, size, DoubleMattressTop, 0.2f);
        return bed.Build();
    }

    public static ItemModel? Single(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.SingleBed);
        var bed = new ModelSketch();
        switch (_style)
        {
            case "Metal":
                BedFrames.Tubular(bed, size, SingleMattressTop, Rgba.Hex("#34383d"));
                break;
            case "Pine":
                BedFrames.Slatted(bed, size, SingleMattressTop, ItemColors.Pine, ItemColors.PineDark, headTop: 0.85f);
                break;
            case "Cushioned":
                BedFrames.Upholstered(bed, size, SingleMattressTop, Rgba.Hex("#7d8fa6"), Rgba.Hex("#5d6e84"), headTop: 1f, tufted: false);
                break;
            default:
                return null;
        }
        Mattress(bed, size, SingleMattressTop, 0.17f);
        return bed.Build();
    }

    /// <summary>A bare mattress a little inside the frame, with piping round its top edge.</summary>
    private static void Mattress(ModelSketch _bed, Vector3 _size, float _top, float _thickness)
    {
        float x = _size.X / 2f - 0.05f, back = -_size.Z / 2f + 0.08f, front = _size.Z / 2f - 0.04f;
        _bed.Span(Fabric, new Vector3(-x, _top - _thickness, back), new Vector3(x, _top, front), ItemColors.Mattress);
        _bed.Span(Plain, new Vector3(-x - 0.006f, _top - 0.025f, back - 0.006f), new Vector3(x + 0.006f, _top - 0.012f, front + 0.006f), ItemColors.MattressSeam);
        _bed.Span(Plain, new Vector3(-x - 0.006f, _top - _thickness + 0.012f, back - 0.006f), new Vector3(x + 0.006f, _top - _thickness + 0.025f, front + 0.006f), ItemColors.MattressSeam);
    }
}
