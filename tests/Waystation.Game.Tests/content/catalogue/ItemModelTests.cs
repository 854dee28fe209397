using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Tests.Core;

namespace Waystation.Game.Tests.Catalogue;

/// <summary>
/// Every item the shipped catalogue sells has a model of its own that fits where it goes: parts to
/// draw, bounds that hug them, furniture and accessories inside their room slot, and three styles of
/// a kind that do not look alike. A key nobody drew still gives something to carry, with a warning.
/// </summary>
public sealed class ItemModelTests : IDisposable
{
    /// <summary>
    /// One millimetre, so that rounding in the bounds does not count as a misfit.
    /// </summary>
    private const float Tolerance = 0.001f;

    private readonly CatalogueFolder folder = new(Path.Combine(AppContext.BaseDirectory, "assets"));
    private readonly List<(CategoryName Category, string Sub, string Key)> items = [];

    public ItemModelTests()
    {
        var catalogue = folder.NewCatalogue();
        // All categories are loaded before the catalogue is walked, since the loop below sees only
        // what has been loaded.
        foreach (var category in Enum.GetValues<CategoryName>())
            catalogue.LoadItems(category, ItemCatalogue.CategoryPath(category));
        foreach (var (category, categories) in catalogue.itemCategories)
            foreach (var (_, sub) in categories.subCategories)
                foreach (var item in sub.items)
                {
                    var key = CatalogueKeys.KeyOf(item)!;
                    // The middle part of the key is the kind: "Furniture_Sofa_Leather" gives
                    // "Sofa". Later tests match it with the room slots and with "TV", so keys must
                    // keep this form.
                    items.Add((category, key.Split('_')[1], key));
                }
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_item_of_the_catalogue_has_its_own_model_with_parts_and_bounds_that_hug_them()
    {
        // The exact count stops a catalogue that loaded in part, or not at all, from passing with
        // fewer checks. It has to change whenever an item is added or removed.
        Assert.Equal(59, items.Count);
        var problems = new List<string>();
        foreach (var (_, sub, key) in items)
        {
            var model = ItemModels.For(key);
            if (model.Parts.Count == 0 || model.Parts.Any(p => p.Mesh.TriangleCount == 0 || p.Material == null))
                problems.Add(key + " has no parts or an empty part");
            if (model.BoundsSize.X <= 0f || model.BoundsSize.Y <= 0f || model.BoundsSize.Z <= 0f)
                problems.Add(key + " has flat bounds " + model.BoundsSize);
            // Each part's mesh bounds are moved by the part's own placement and then joined,
            // giving a box to hold against the one the model states.
            var drawn = model.Parts.Select(p => p.Mesh.Bounds.Transformed(p.Local)).Aggregate((a, b) => a.Union(b));
            if (!Near(drawn.Center, model.BoundsCenter) || !Near(drawn.Max - drawn.Min, model.BoundsSize))
                problems.Add($"{key}: its bounds {model.BoundsCenter}±{model.BoundsSize / 2f} do not hug its parts {drawn}");
            var bottom = model.BoundsCenter.Y - model.BoundsSize.Y / 2f;
            // A TV has its origin at its middle, so one 0.6 m high must reach down to -0.3.
            // Everything else stands on its origin, with its bottom at 0.
            var expectedBottom = sub == "TV" ? -model.BoundsSize.Y / 2f : 0f;
            // The centre may be 2 cm off sideways but 6 cm off in depth, which leaves room for
            // pieces that are not the same front and back.
            if (MathF.Abs(bottom - expectedBottom) > Tolerance || MathF.Abs(model.BoundsCenter.X) > 0.02f || MathF.Abs(model.BoundsCenter.Z) > 0.06f)
                problems.Add($"{key} is not stood on its base and centred: bounds centre {model.BoundsCenter}, bottom {bottom}");
        }
        // A key without a model gets a carton, which could pass the checks above; the warning that
        // comes with it is caught here.
        Assert.Empty(folder.Warnings);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Furniture_and_accessories_fit_inside_the_room_slot_they_are_placed_in()
    {
        var problems = new List<string>();
        foreach (var (category, sub, key) in items.Where(i => i.Category is CategoryName.Furniture or CategoryName.Accessories))
        {
            // Single throws if no slot, or more than one, is of this kind, so the names of slot
            // kinds and the middle parts of the keys have to agree.
            var slot = RoomPlan.Slots.Single(s => s.Kind.ToString() == sub).Size;
            var model = ItemModels.For(key);
            var min = model.BoundsCenter - model.BoundsSize / 2f;
            var max = model.BoundsCenter + model.BoundsSize / 2f;
            // Only the footprint is tested, not the height. A slot 2 m wide takes a piece from
            // -1.001 to 1.001, so an item off its centre can fail though it is narrow enough.
            if (min.X < -slot.X / 2f - Tolerance || max.X > slot.X / 2f + Tolerance || min.Z < -slot.Z / 2f - Tolerance || max.Z > slot.Z / 2f + Tolerance)
                problems.Add($"{key} spans x {min.X:0.###}..{max.X:0.###}, z {min.Z:0.###}..{max.Z:0.###} but its slot is {slot.X} × {slot.Z}");
            // A piece that fills far less than its slot would float in it.
            if (model.BoundsSize.X < slot.X * 0.6f || model.BoundsSize.Z < slot.Z * 0.6f)
                problems.Add($"{key} is {model.BoundsSize} in a slot of {slot}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_styles_of_each_kind_look_different_from_one_another()
    {
        var problems = new List<string>();
        foreach (var kind in items.GroupBy(i => (i.Category, i.Sub)))
        {
            var looks = kind.Select(i => (i.Key, Look: Look(ItemModels.For(i.Key)))).ToList();
            // Only furniture must come in three or more styles; other kinds may have fewer and are
            // still compared.
            Assert.True(looks.Count >= 3 || kind.Key.Category != CategoryName.Furniture, $"{kind.Key} has {looks.Count} styles");
            // Starting b after a compares each pair once and no item with itself: three styles
            // make three comparisons.
            for (var a = 0; a < looks.Count; a++)
                for (var b = a + 1; b < looks.Count; b++)
                    if (looks[a].Look == looks[b].Look)
                        problems.Add($"{looks[a].Key} and {looks[b].Key} have the same shape and colours");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_key_with_no_model_gets_a_carriable_carton_and_one_warning()
    {
        var model = ItemModels.For("Furniture_Hammock_Rope");

        Assert.NotEmpty(model.Parts);
        Assert.True(model.BoundsSize.X > 0.1f && model.BoundsSize.Y > 0.1f && model.BoundsSize.Z > 0.1f, $"the carton is {model.BoundsSize}");
        // Wants exactly one warning that names the key, so both silence and a repeat fail.
        Assert.Single(folder.Warnings, w => w.Text.Contains("Furniture_Hammock_Rope"));
    }

    [Fact]
    public void Every_copy_of_an_item_draws_from_the_same_meshes()
    {
        var first = ItemModels.For("Furniture_Sofa_Leather");
        var again = ItemModels.For("Furniture_Sofa_Leather");

        Assert.Equal(first.Parts.Select(p => p.Mesh), again.Parts.Select(p => p.Mesh));
    }

    /// <summary>What a glance takes in: the outline's size, how much is drawn, and the colours it is drawn in.</summary>
    private static (Vector3 Size, int Triangles, int Hue) Look(ItemModel _model)
    {
        var colours = _model.Parts.SelectMany(p => p.Mesh.Colors).ToList();
        // A plain mean over the vertices, not weighted by area: a large flat face with four
        // vertices counts less than a small detailed part.
        var mean = colours.Aggregate(Vector3.Zero, (sum, c) => sum + new Vector3(c.R, c.G, c.B)) / colours.Count;
        // Rounded to the centimetre, so widths of 1.201 and 1.204 count as the same and such a
        // difference alone does not make a new look.
        var rounded = new Vector3(MathF.Round(_model.BoundsSize.X, 2), MathF.Round(_model.BoundsSize.Y, 2), MathF.Round(_model.BoundsSize.Z, 2));
        // Each channel is cut into steps of 8, so values up to 255 give at most 31 and fit two
        // decimal digits. A mean of (200, 100, 50) gives 25, 12 and 6, packed as 251206.
        return (rounded, _model.Parts.Sum(p => p.Mesh.TriangleCount), (int)(mean.X / 8) * 10000 + (int)(mean.Y / 8) * 100 + (int)(mean.Z / 8));
    }

    private static bool Near(Vector3 _a, Vector3 _b) => Vector3.Distance(_a, _b) < Tolerance;
}
