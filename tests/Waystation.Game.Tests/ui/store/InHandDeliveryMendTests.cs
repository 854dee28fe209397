/*
 * Breaks the delivery into the hands at different points and checks that the wallet keeps its 300,
 * the PC stays open and no in-hand event is sent. One test spoils the model a bought item is made
 * from, the other hides the brush that bought paint needs. The fault has to be set up before the
 * purchase, because the template and the brush are looked up while buying.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Tests.Ui.Store;

/// <summary>An item bought into the hands is paid for only once it is really in them; goods that do not arrive cost nothing and leave nothing behind.</summary>
public class InHandDeliveryMendTests
{
    [Theory]
    [InlineData("refuses")]
    [InlineData("no spawn")]
    [InlineData("no template")]
    public void An_item_that_does_not_reach_the_hands_is_taken_away_and_costs_nothing(string fault)
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var bed = f.Item(CategoryName.Furniture, 1, 0);
        var made = new List<GameObject>();
        // A separate item with an unregistered template name is used, so the catalogue's own entry
        // stays unaltered.
        if (fault == "no template")
            bed = new ItemData { mainCatID = CategoryName.Furniture, subCatID = 1, itemID = 0, itemName = bed.itemName, itemPrice = bed.itemPrice, itemPrefab = "Item_Nowhere" };
        else
            Kernel.Current.Templates.Register(bed.itemPrefab!, () =>
            {
                var item = new GameObject("Refusing bed");
                // Under "no spawn" the object is left bare, with no component that could take it
                // into the hands.
                if (fault == "refuses")
                    item.AddComponent(new HandSpawnProbe { refuse = true });
                made.Add(item);
                return item;
            });
        f.OpenStore();

        f.Hud.OnPurchaseItem(bed);
        f.Game.Step();

        Assert.Equal(300, f.Wallet.playerCash);
        Assert.True(f.Hud.IsPcPanelOpen);
        Assert.Null(GameController.instance!.currentPicketItem);
        // With no template nothing is ever made, so the list is empty and this passes; in the
        // other two cases the one made object must be destroyed.
        Assert.All(made, m => Assert.False(EngineObject.Alive(m)));
        Assert.DoesNotContain(f.Events, e => e.StartsWith("ItemInHand_"));
        // A missing template has to be noticed before it is asked for, so that no error line is
        // logged.
        Assert.Equal(0, f.Game.ErrorLines("No template named \"Item_Nowhere\""));
    }

    [Fact]
    public void Paint_costs_nothing_when_the_paint_brush_cannot_be_taken_in_hand()
    {
        using var f = new StoreFixture(_deliveryMode: 1);
        var paint = f.Item(CategoryName.Paint, 0, 1);
        var holder = GameController.instance!.toolParent!.Transform;
        // The brush is found by its name, so renaming it makes it unavailable without destroying
        // anything.
        holder.Find(ToolNames.PaintBrush)!.GameObject.Name = "Brush in the shed";

        f.Click(f.ShowTile(paint).addToCartButton);

        Assert.Equal(300, f.Wallet.playerCash);
        Assert.Null(ToolsManager.HeldTool());
        Assert.True(f.Hud.IsPcPanelOpen);
        Assert.DoesNotContain(f.Events, e => e.StartsWith("ItemInHand_"));
    }
}
