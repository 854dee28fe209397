using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "catalogue": every catalogue model stood on a floor in rows of up to twelve, fronts towards the
/// camera, each behind a card with its name printed as large as the card allows — the small goods
/// at the front, the beds at the back.
/// "catalogue-furniture" and "catalogue-small" show one half each, closer.
/// </summary>
public static class CatalogueFixture
{
    private const float Gap = 0.2f;

    /// <summary>Items a row holds before it wraps, so the whole catalogue fits one view.</summary>
    private const int PerRow = 12;

    /// <summary>The narrowest name card and how deep the cards are.</summary>
    private const float MinCard = 0.95f, CardDepth = 0.42f;

    /// <summary>The tallest capital height a name is printed at.</summary>
    private const float MaxLetters = 0.13f;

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
        var rows = Rows(entries, _which).SelectMany(Balanced).ToList();
        var card = Material("card", "#f4f1e8");
        Box("Floor", new Vector3(0f, -0.05f, 8f), new Vector3(40f, 0.1f, 40f), Material("floor", "#b9b6ae", "tiles", 0.5f));
        var z = 0f;
        var widest = 0f;
        foreach (var row in rows)
        {
            var models = row.Select(e => (Entry: e, Model: ItemModels.For(e.Key))).ToList();
            var width = models.Sum(m => Slot(m.Model)) + Gap * (models.Count - 1);
            var depth = models.Max(m => m.Model.BoundsSize.Z);
            widest = MathF.Max(widest, width);
            var x = -width / 2f;
            foreach (var (entry, model) in models)
            {
                var slot = Slot(model);
                var lift = entry.SubCategory == "TV" ? model.BoundsSize.Y / 2f + 0.6f : 0f;
                var place = new Vector3(x + slot / 2f, lift, z + CardDepth + Gap + depth / 2f);
                var item = ModelObjects.Build(entry.Key, model);
                // Fronts face +Z in the model; turned round they face the camera at -Z.
                item.Transform.LocalPosition = place;
                item.Transform.LocalRotation = Euler.FromDegrees(0f, 180f, 0f);
                NameCard(entry.Name, new Vector3(place.X, 0f, z + CardDepth / 2f), slot, card);
                x += slot + Gap;
            }
            // Tall pieces hide what stands just behind them from the camera: the next row's cards keep clear.
            var tallest = models.Max(m => m.Model.BoundsSize.Y + (m.Entry.SubCategory == "TV" ? m.Model.BoundsSize.Y / 2f + 0.6f : 0f));
            z += CardDepth + depth + Gap * 3f + tallest * 0.3f;
        }
        // From high up and a little in front, so the far rows are hardly smaller than the near ones.
        var height = MathF.Max(z * 0.95f, widest * 0.58f);
        Camera(new Vector3(0f, height, z * 0.46f - height * 0.42f), new Vector3(0f, 0f, z * 0.43f), 55f);
    }

    /// <summary>A long row split into rows of about equal length, none longer than <see cref="PerRow"/>.</summary>
    private static IEnumerable<CatalogueListing.Entry[]> Balanced(List<CatalogueListing.Entry> _row)
    {
        var count = (_row.Count + PerRow - 1) / PerRow;
        return _row.Chunk((_row.Count + count - 1) / count);
    }

    /// <summary>The width an item takes in its row: its own, or the card's when the item is narrower, so every name has room.</summary>
    private static float Slot(ItemModel _model) => MathF.Max(_model.BoundsSize.X, MinCard);

    /// <summary>A pale card lying in front of the item, its name printed on it on one or two lines as large as the card allows, facing up to the camera.</summary>
    private static void NameCard(string _name, Vector3 _centre, float _slot, Material _card)
    {
        var width = _slot - 0.04f;
        Box("Card " + _name, _centre + new Vector3(0f, 0.005f, 0f), new Vector3(width, 0.01f, CardDepth - 0.04f), _card);
        var (text, height) = SignLettering.FitLines(_name, MaxLetters, width);
        var label = Text(text, _centre + new Vector3(0f, 0.012f, 0f), 0f, height, "#1d2430");
        label.Transform.LocalRotation = Euler.FromDegrees(90f, 0f, 0f);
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
