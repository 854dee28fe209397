using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "catalogue": every catalogue model stood on a floor in rows, fronts towards the camera, each
/// with its name in front of it — the small goods at the front, the beds at the back.
/// "catalogue-furniture" and "catalogue-small" show one half each, closer.
/// </summary>
public static class CatalogueFixture
{
    private const float Gap = 0.25f;

    public static void Build(string _which)
    {
        var scene = RenderScene.Current;
        scene.SkyTop = Rgba.Hex("#3f7fd0");
        scene.SkyHorizon = Rgba.Hex("#cfe3f2");
        scene.FogColor = Rgba.Hex("#cfe3f2");
        scene.Ambient = Rgba.Hex("#8a93a3");
        scene.FogStart = 80f;
        scene.FogEnd = 200f;
        Sun(new Vector3(50, 25, 0), "#fff1d8", 1.05f);

        var entries = CatalogueListing.Load();
        var rows = Rows(entries, _which);
        Box("Floor", new Vector3(0f, -0.05f, 6f), new Vector3(40f, 0.1f, 30f), Material("floor", "#b9b6ae", "tiles", 0.5f));
        var z = 0f;
        var widest = 0f;
        foreach (var row in rows)
        {
            var models = row.Select(e => (Entry: e, Model: ItemModels.For(e.Key))).ToList();
            var width = models.Sum(m => m.Model.BoundsSize.X) + Gap * (models.Count - 1);
            var depth = models.Max(m => m.Model.BoundsSize.Z);
            widest = MathF.Max(widest, width);
            var x = -width / 2f;
            foreach (var (entry, model) in models)
            {
                var lift = entry.SubCategory == "TV" ? model.BoundsSize.Y / 2f + 0.6f : 0f;
                var place = new Vector3(x + model.BoundsSize.X / 2f, lift, z + depth / 2f);
                var item = ModelObjects.Build(entry.Key, model);
                // Fronts face +Z in the model; turned round they face the camera at -Z.
                item.Transform.LocalPosition = place;
                item.Transform.LocalRotation = Euler.FromDegrees(0f, 180f, 0f);
                var size = MathF.Max(0.045f, MathF.Min(0.09f, model.BoundsSize.X / 9f));
                Text(entry.Name, new Vector3(place.X, 0.02f + size, z - 0.06f), 0f, size, "#1d2430");
                x += model.BoundsSize.X + Gap;
            }
            z += depth + Gap * 2f;
        }
        var span = MathF.Max(widest, z);
        Camera(new Vector3(0f, span * 0.55f, -span * 0.42f), new Vector3(0f, 0f, z * 0.42f), 55f);
    }

    private static List<List<CatalogueListing.Entry>> Rows(List<CatalogueListing.Entry> _entries, string _which)
    {
        List<CatalogueListing.Entry> Of(CategoryName c, params string[] subs) =>
            [.. _entries.Where(e => e.Category == c && (subs.Length == 0 || subs.Contains(e.SubCategory)))];
        var products = Of(CategoryName.Products);
        var small = new List<List<CatalogueListing.Entry>>
        {
            products.Take(9).ToList(), products.Skip(9).ToList(), Of(CategoryName.Paint),
            Of(CategoryName.Accessories, "Pillow", "TV"), Of(CategoryName.Accessories, "BedSheet"),
        };
        var furniture = new List<List<CatalogueListing.Entry>>
        {
            Of(CategoryName.Furniture, "Sink", "Toilet", "Table"), Of(CategoryName.Furniture, "Sofa", "Wardrobe"),
            Of(CategoryName.Furniture, "DoubleBed", "SingleBed"),
        };
        var rows = _which switch
        {
            "small" => small,
            "furniture" => furniture,
            _ => [.. small, .. furniture],
        };
        return [.. rows.Where(r => r.Count > 0)];
    }
}
