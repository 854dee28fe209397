/*
 * Runs over the whole catalogue in the entered world, to catch an item whose box or crate template
 * is missing or wrongly filled. Boxes are instantiated by the item's itemBoxPrefab, given the item
 * and checked for parts and pictures; crates are instantiated by itemPrefab and told they were
 * newly spawned. Each instance is destroyed before the next, so the objects do not pile up.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Motel;

/// <summary>The box of every catalogue item and the crate of every product, as the world registers them.</summary>
public sealed class BoxTemplateTests
{
    private static List<ItemData> Items() =>
        [.. GameManager.instance!.itemCategories.Values.SelectMany(c => c.subCategories.Values).SelectMany(s => s.items)];

    [Fact]
    public void Every_item_has_a_carriable_box_with_its_picture_on_four_sides_sized_for_what_it_holds()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var templates = game.Kernel.Templates;

        foreach (var item in Items())
        {
            var made = templates.Instantiate(item.itemBoxPrefab)!;
            var box = made.GetComponent<Box>()!;
            Assert.NotNull(made.GetComponent<Rigidbody>());
            Assert.NotNull(made.GetComponent<Outline>());
            // The pictures are set from the item here, so this must come before the texture check.
            box.RefrenceBoxItemData(item);
            Assert.Equal(4, box.boxItemImages.Length);
            Assert.All(box.boxItemImages, image => Assert.Equal(item.itemSprite, image.Material!.Texture));
            EngineObject.Destroy(made);
        }

        // Multiplies the sides of the box's collider, so the comparisons are about its physical
        // size.
        float Volume(string name)
        {
            var made = templates.Instantiate(name)!;
            var size = made.GetComponent<BoxCollider>()!.Size;
            EngineObject.Destroy(made);
            return size.X * size.Y * size.Z;
        }
        // Only the order and a rough ratio are fixed, which leaves room to tune the sizes.
        Assert.True(Volume("Box_Furniture_DoubleBed") > 10f * Volume("Box_Accessories_Pillow"));
        Assert.True(Volume("Box_Accessories_Pillow") > Volume("Box_Accessories_BedSheet"));
    }

    [Fact]
    public void Every_product_crate_arrives_in_the_hands_as_that_product()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();

        foreach (var item in Items().Where(i => i.mainCatID == CategoryName.Products))
        {
            var crate = game.Kernel.Templates.Instantiate(item.itemPrefab)!.GetComponent<StoreItemDeliveryRack>()!;
            // Makes the call that takes a new crate into the hands, without going through a box.
            crate.OnNewSpawnItem();
            Assert.Same(crate.GameObject, GameController.instance!.currentPicketItem);
            Assert.Equal((item.mainCatID, item.subCatID, item.itemID, item.itemName), (crate.mainCat, crate.SubCatId, crate.itemId, crate.itemName));
            EngineObject.Destroy(crate.GameObject);
            // The hands are emptied by force, so that the next crate meets free ones.
            GameController.instance.currentPicketItem = null;
            game.Step();
        }
    }
}
