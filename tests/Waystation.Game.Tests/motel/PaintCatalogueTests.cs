/*
 * Takes the paints from the loaded catalogue and follows each to its material through
 * PaintMaterials and to its tin through PaintTemplates. ShippedPaints starts the app first, since
 * the item list exists only once the catalogue has loaded. The subcategory decides which surface a
 * paint belongs to: 0 wall, 1 floor, 2 ceiling.
 */
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel.Painting;

namespace Waystation.Game.Tests.Motel;

/// <summary>Every paint the store sells has a surface look and a tin, whatever way it reaches the brush.</summary>
public sealed class PaintCatalogueTests
{
    private static List<ItemData> ShippedPaints(GameHarness _game)
    {
        _game.StartApp();
        return [.. PaintRoomFixture.PaintItems()];
    }

    [Fact]
    public void Every_catalogue_paint_has_one_material_of_its_own_on_the_texture_of_its_kind_of_surface()
    {
        using var game = new GameHarness();
        var paints = ShippedPaints(game);
        Assert.Equal(12, paints.Count);

        var materials = new List<Material>();
        foreach (var paint in paints)
        {
            var material = PaintMaterials.Get(paint.PaintMaterial);
            Assert.True(material != null, paint.itemName + " has no material");
            // Asking twice must give the same instance, because other tests and the tins compare
            // materials by reference.
            Assert.Same(material, PaintMaterials.Get(paint.PaintMaterial));
            Assert.Equal(paint.PaintMaterial, material.Name);
            Assert.False(material.Transparent);
            // Floor paints may use either of two textures; wall and ceiling paints share plaster,
            // so those differ by colour alone.
            string[] textures = paint.subCatID == 1 ? ["wood", "tiles"] : ["plaster"];
            Assert.Contains(material.Texture, textures);
            materials.Add(material);
        }
        Assert.Equal(12, materials.Distinct().Count());
        // Colours are compared across all three surface kinds, so a wall paint may not share its
        // exact colour with a floor or ceiling paint.
        Assert.Equal(12, materials.Select(m => m.Color).Distinct().Count());
    }

    [Fact]
    public void Every_painted_look_stands_clearly_apart_from_the_grime_it_covers()
    {
        using var game = new GameHarness();
        var site = new SiteMaterials();
        foreach (var paint in ShippedPaints(game))
        {
            var dirty = paint.subCatID switch { 0 => site.DirtyWall, 1 => site.DirtyFloor, _ => site.DirtyCeiling };
            var clean = PaintMaterials.Get(paint.PaintMaterial)!.Color;
            // Straight-line distance between the two colours in RGB. A difference of 40 in each
            // channel gives about 69.3 and fails the limit of 70, while 41 in each gives about
            // 71.0 and passes.
            var distance = MathF.Sqrt(Sq(clean.R - dirty.Color.R) + Sq(clean.G - dirty.Color.G) + Sq(clean.B - dirty.Color.B));
            Assert.True(distance >= 70f, $"{paint.itemName} ({clean}) is only {distance:0} away from the grimy {dirty.Name}");
        }
    }

    /// <summary>
    /// The last name differs from a real paint only in its capitals, so the lookup has to be
    /// case-sensitive. Null and empty names must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Paint_Wall_Purple")]
    [InlineData("paint_wall_cream")]
    public void A_name_that_is_no_paint_has_no_material(string? name) => Assert.Null(PaintMaterials.Get(name));

    [Fact]
    public void Every_catalogue_paint_has_a_tin_template_that_knows_its_paint()
    {
        using var game = new GameHarness();
        var paints = ShippedPaints(game);
        // All paints are registered before any tin is made, so a template that replaced another
        // would show as a tin with the wrong ids.
        foreach (var paint in paints)
            PaintTemplates.Register(game.Kernel.Templates, paint);

        foreach (var paint in paints)
        {
            var tin = game.Kernel.Templates.Instantiate(paint.itemPrefab);
            Assert.True(tin != null, "no tin for " + paint.itemPrefab);
            var box = tin.GetComponent<PaintBox>()!;
            Assert.Equal((CategoryName.Paint, paint.subCatID, paint.itemID, paint.itemName), (box.mainCat, box.SubCatId, box.itemId, box.itemName));
            Assert.Same(PaintMaterials.Get(paint.PaintMaterial), box.paintMaterial);
            Assert.Equal(30, box.paintCount);
            Assert.True(box.camChildScale > 0f);
            Assert.NotNull(tin.GetComponent<Rigidbody>());
            Assert.NotNull(tin.GetComponent<BoxCollider>());
            Assert.NotNull(tin.GetComponent<Outline>());
            Assert.NotNull(tin.GetComponentInChildren<MeshRenderer>());
        }
    }

    /// <summary>
    /// Channel differences can be negative, and squaring drops the sign. The largest result, 255
    /// squared, is 65025 and fits an int easily.
    /// </summary>
    private static float Sq(int _v) => _v * _v;
}
