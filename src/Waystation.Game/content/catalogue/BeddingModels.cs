/*
 * Builds the model of a bed sheet or a pillow from its style name, returning null for a style it
 * does not know. Both methods take their size from the item's slot, add solids to a fresh sketch
 * and build it at the end. Details such as piping and stripes are laid a millimetre or more proud
 * of the surface beneath, because faces in the same plane would flicker. The body is inset to
 * leave room for them, so a thicker detail needs a larger inset.
 */
using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The bed sheets and pillows, lying from y = 0 where they rest: a sheet is a cover with its top
/// folded back at the head end (-Z), a pillow sits across the bed's head.
/// </summary>
internal static class BeddingModels
{
    public static ItemModel? Sheet(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.BedSheet);
        // A few millimetres in from the slot's edges, where the stripes and piping stand proud.
        float hx = size.X / 2f - 0.003f, hz = size.Z / 2f - 0.003f, top = size.Y - 0.002f;
        // A null material marks an unknown style and is checked before anything is drawn; a new
        // style needs an entry here, and a case further down only if it has extra trim.
        var (material, cover, fold) = _style switch
        {
            "Cotton" => (Fabric, Rgba.Hex("#cfdff0"), Rgba.Hex("#f4f7fa")),
            "Striped" => (Fabric, Rgba.Hex("#f2ead8"), Rgba.Hex("#fbf6ea")),
            "Satin" => (Plain, Rgba.Hex("#7c1f3b"), Rgba.Hex("#a8415f")),
            _ => (null, default, default),
        };
        if (material == null)
            return null;
        const float foldDepth = 0.32f;
        var sheet = new ModelSketch();
        sheet.Span(material, new Vector3(-hx, 0f, -hz + foldDepth), new Vector3(hx, top - 0.02f, hz), cover);
        // The fold is 0.02 higher than the cover, so it reads as a second layer turned back over
        // it.
        sheet.Span(material, new Vector3(-hx, 0f, -hz), new Vector3(hx, top, -hz + foldDepth), fold);
        sheet.Span(material, new Vector3(-hx - 0.001f, top - 0.035f, -hz + foldDepth - 0.03f), new Vector3(hx + 0.001f, top + 0.001f, -hz + foldDepth), cover.Scaled(0.9f));
        switch (_style)
        {
            case "Striped":
                var stripe = Rgba.Hex("#2f4f86");
                for (var i = 0; i < 7; i++)
                {
                    // Stripe centres are a seventh of the width apart, starting half a step in: on
                    // a sheet 1.4 m wide, 0.1 m from the edge and then every 0.2 m.
                    var x = -hx + size.X * (i + 0.5f) / 7f;
                    sheet.Span(Fabric, new Vector3(x - 0.045f, top - 0.02f, -hz + foldDepth), new Vector3(x + 0.045f, top - 0.018f, hz + 0.001f), stripe);
                    // This piece carries the stripe down the foot end, reaching a millimetre
                    // further out than the top piece so that it covers its end.
                    sheet.Span(Fabric, new Vector3(x - 0.045f, 0.01f, hz), new Vector3(x + 0.045f, top - 0.02f, hz + 0.002f), stripe);
                    // The thin stripe stops where the fold's darker edge band begins, and its top
                    // reaches the slot's full height.
                    sheet.Span(Fabric, new Vector3(x - 0.02f, top, -hz), new Vector3(x + 0.02f, top + 0.002f, -hz + foldDepth - 0.03f), Rgba.Hex("#b8433d"));
                }
                break;
            case "Satin":
                sheet.Span(Plain, new Vector3(-hx - 0.002f, top - 0.04f, hz - 0.012f), new Vector3(hx + 0.002f, top - 0.028f, hz + 0.002f), ItemColors.Brass);
                sheet.Span(Plain, new Vector3(-hx + 0.2f, top - 0.019f, -hz + foldDepth + 0.15f), new Vector3(-hx + 0.5f, top - 0.018f, hz - 0.2f), cover.Scaled(1.25f));
                break;
        }
        return sheet.Build();
    }

    public static ItemModel? Pillow(string _style)
    {
        var size = SlotEnvelope.Of(FurnitureSlotKind.Pillow);
        float hx = size.X / 2f, hz = size.Z / 2f;
        var pillow = new ModelSketch();
        switch (_style)
        {
            case "Foam":
            {
                var foam = Rgba.Hex("#f1ebd0");
                pillow.Span(Fabric, new Vector3(-hx + 0.03f, 0f, -hz + 0.03f), new Vector3(hx - 0.03f, 0.11f, hz - 0.03f), foam);
                // The seam sticks out 5 mm all round at mid-height; inside the foam it is hidden.
                pillow.Span(Plain, new Vector3(-hx + 0.025f, 0.05f, -hz + 0.025f), new Vector3(hx - 0.025f, 0.06f, hz - 0.025f), foam.Scaled(0.85f));
                break;
            }
            case "Feather":
            {
                var down = Rgba.Hex("#eadfc8");
                pillow.Blob(Fabric, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(hx - 0.01f, size.Y * 0.5f, hz - 0.02f), down, 12);
                // The main blob thins out towards its corners, so four small ones fill them,
                // staying above y = 0 and within the slot.
                foreach (var (x, z) in ModelSketch.Corners(hx - 0.07f, hz - 0.06f))
                    pillow.Blob(Fabric, new Vector3(x, 0.045f, z), new Vector3(0.06f, 0.04f, 0.05f), down, 6);
                break;
            }
            case "MemoryFoam":
            {
                var gel = Rgba.Hex("#a9c1d4");
                pillow.Span(Fabric, new Vector3(-hx + 0.02f, 0f, -hz + 0.02f), new Vector3(hx - 0.02f, 0.06f, hz - 0.02f), gel);
                // Each roll's centre is as high as its radius, so both rest on y = 0. The back one
                // rises to 0.14 and the front one to 0.12, with the 0.06 slab as the dip between
                // them.
                pillow.Rod(Fabric, new Vector3(0f, 0.07f, -hz + 0.1f), 0.07f, size.X - 0.04f, new Vector3(0f, 0f, 90f), gel, 10);
                pillow.Rod(Fabric, new Vector3(0f, 0.06f, hz - 0.1f), 0.06f, size.X - 0.04f, new Vector3(0f, 0f, 90f), gel.Scaled(1.06f), 10);
                pillow.Span(Plain, new Vector3(-hx + 0.015f, 0.015f, -hz + 0.015f), new Vector3(hx - 0.015f, 0.025f, hz - 0.015f), Rgba.Hex("#5f7d98"));
                break;
            }
            default:
                return null;
        }
        return pillow.Build();
    }
}
