using System.Numerics;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Catalogue.ItemMaterials;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// The paint tins: a metal tin with a lid, a wire handle and a band in the paint's colour, with a
/// dab of it on the lid and a drip down the front (+Z). Wall paint comes in a standard tin, floor
/// paint in a wide squat one, ceiling paint in a white plastic bucket.
/// </summary>
internal static class PaintTinModels
{
    public static ItemModel? For(string _surface, string _style)
    {
        if (PaintColours.Of(_style) is not Rgba paint)
            return null;
        var (radius, height, body, topRadius) = _surface switch
        {
            "Wall" => (0.1f, 0.19f, Metal, 0.1f),
            "Floor" => (0.13f, 0.14f, Metal, 0.13f),
            "Ceiling" => (0.1f, 0.21f, Plain, 0.118f),
            _ => (0f, 0f, Plain, 0f),
        };
        if (radius == 0f)
            return null;
        var shell = body == Plain ? Rgba.Hex("#f4f4f1") : Rgba.Hex("#c9ced3");
        var tin = new ModelSketch();
        const float rim = 0.012f;
        tin.Cylinder(body, Vector3.Zero, radius, height - rim, shell, 16, topRadius);
        tin.Cylinder(body, new Vector3(0f, height - rim, 0f), topRadius + 0.004f, rim, shell.Scaled(0.85f), 16);
        tin.Disc(Plain, new Vector3(0f, height + 0.001f, 0f), topRadius * 0.45f, paint, 12);
        var bandLow = height * 0.22f;
        var bandHigh = height * 0.72f;
        var radiusAt = (float y) => radius + (topRadius - radius) * y / (height - rim) + 0.002f;
        tin.Cylinder(Plain, new Vector3(0f, bandLow, 0f), radiusAt(bandLow), bandHigh - bandLow, paint, 16, radiusAt(bandHigh), _caps: false);
        foreach (var y in new[] { bandLow - 0.008f, bandHigh })
            tin.Cylinder(Plain, new Vector3(0f, y, 0f), radiusAt(y) + 0.001f, 0.008f, Rgba.White, 16, radiusAt(y + 0.008f) + 0.001f, _caps: false);
        foreach (var (x, length) in new[] { (-0.03f, 0.05f), (0.015f, 0.03f) })
            tin.Box(Plain, new Vector3(x, height - rim - length / 2f, radiusAt(height - rim - length / 2f) + 0.001f), new Vector3(0.012f, length, 0.004f), paint);
        Handle(tin, topRadius + 0.004f, height - 0.02f, _surface == "Ceiling" ? ItemColors.Rubber : ItemColors.ChromeDark);
        return tin.Build();
    }

    /// <summary>A wire bail from one side of the rim over the lid to the other, with its two ears.</summary>
    private static void Handle(ModelSketch _tin, float _radius, float _pivot, Rgba _wire)
    {
        const int segments = 8;
        var rise = _radius * 0.7f;
        Vector3 At(int i)
        {
            var angle = MathF.PI * i / segments;
            return new Vector3(_radius * MathF.Cos(angle), _pivot + rise * MathF.Sin(angle), 0f);
        }
        for (var i = 0; i < segments; i++)
        {
            Vector3 a = At(i), b = At(i + 1);
            var d = b - a;
            var roll = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
            _tin.Rod(Metal, (a + b) / 2f, 0.004f, d.Length() + 0.004f, new Vector3(0f, 0f, roll), _wire, 4);
        }
        foreach (var x in new[] { -_radius, _radius })
            _tin.Box(Metal, new Vector3(x, _pivot, 0f), new Vector3(0.01f, 0.025f, 0.025f), _wire);
    }
}
