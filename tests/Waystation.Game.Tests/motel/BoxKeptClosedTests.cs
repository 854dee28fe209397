/*
 * Covers the failing side of opening a delivered box. Each trouble is set up first, then a box is
 * dropped, picked up and its open button clicked; the box must still be alive, carried and listed
 * as delivered, and anything made on the way must be gone. The second test lets one opening fail,
 * then registers the missing template and opens the same box.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>A box whose goods cannot arrive is not thrown away: it stays in the hands, closed, with its open button.</summary>
public sealed class BoxKeptClosedTests
{
    /// <summary>An item that will not go into the hands when it is made (as one does while the hands are busy).</summary>
    private sealed class Unwilling : ItemPickandPlace, IRuntimeSpawn
    {
        /// <summary>
        /// Left empty, so the item stays out of the hands although it was made without error.
        /// </summary>
        public void OnNewSpawnItem() { }
    }

    public static TheoryData<string> Troubles => ["no template", "not carriable", "refuses the hands", "no paint brush"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public void A_box_whose_item_cannot_arrive_stays_closed_in_the_hands_and_what_was_made_is_removed(string _trouble)
    {
        using var f = new DeliveryFixture();
        var made = new List<GameObject>();
        var item = new ItemData
        {
            mainCatID = CategoryName.Furniture, subCatID = 0, itemID = 9, itemName = "Odd Piece",
            itemSprite = "Icon_Furniture_DoubleBed_Odd", itemBoxPrefab = "Box_Furniture_DoubleBed", itemPrefab = "Item_Test_Odd",
        };
        // "no template" has no case: nothing is registered under Item_Test_Odd, so the item cannot
        // be made at all. The box itself can, as it shares the chair's box template.
        switch (_trouble)
        {
            case "not carriable":
                f.Game.Kernel.Templates.Register(item.itemPrefab, () => Made(made, new GameObject("Odd")));
                break;
            case "refuses the hands":
                f.Game.Kernel.Templates.Register(item.itemPrefab, () => Made(made, Unwillingly()));
                break;
            case "no paint brush":
                item = DeliveryFixture.WallPaint;
                // Paint goes into the brush rather than into the hands, so taking the brush away
                // is what stops this one.
                EngineObject.Destroy(f.Rig.Tools.Transform.Find(ToolNames.PaintBrush)!.GameObject);
                break;
        }
        var box = f.PickUp(f.DropAhead(item));

        f.Game.Click(f.Hud.boxClickPanel!);
        f.Game.Step();

        Assert.True(EngineObject.Alive(box));
        Assert.Same(box.GameObject, f.Carried);
        Assert.Same(f.Rig.Hands.Transform, box.Transform.Parent);
        Assert.True(f.IsOpenButtonShown);
        Assert.Contains(box, f.Manager.DeliveredBoxes);
        // The list is filled only by the two troubles that register a template; for the others it
        // is empty and this passes trivially.
        Assert.All(made, m => Assert.False(EngineObject.Alive(m)));
        Assert.Null(ToolsManager.HeldTool());
    }

    [Fact]
    public void Once_the_item_can_arrive_the_same_box_opens()
    {
        using var f = new DeliveryFixture();
        var item = new ItemData
        {
            mainCatID = CategoryName.Furniture, subCatID = 0, itemID = 9, itemName = "Late Piece",
            itemSprite = "Icon_Furniture_DoubleBed_Late", itemBoxPrefab = "Box_Furniture_DoubleBed", itemPrefab = "Item_Test_Late",
        };
        var box = f.PickUp(f.DropAhead(item));
        f.Game.Click(f.Hud.boxClickPanel!);
        Assert.Same(box.GameObject, f.Carried);

        // Registered only after the failed click, so the second click differs from the first in
        // nothing but the template.
        f.Game.Kernel.Templates.Register(item.itemPrefab, () => Content.Interaction.LooseProps.Crate(null, System.Numerics.Vector3.Zero, 0f).GameObject);
        f.Game.Click(f.Hud.boxClickPanel!);

        Assert.NotNull(f.Carried!.GetComponent<LooseItem>());
        Assert.False(EngineObject.Alive(box));
    }

    private static GameObject Made(List<GameObject> _made, GameObject _object)
    {
        // Noted when the template runs, so the test can later ask whether the object was
        // destroyed.
        _made.Add(_object);
        return _object;
    }

    private static GameObject Unwillingly()
    {
        var odd = new GameObject("Odd");
        odd.AddComponent<Unwilling>();
        return odd;
    }
}
