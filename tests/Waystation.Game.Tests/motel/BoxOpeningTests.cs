/*
 * Follows a delivered box from the ground to its contents through the real HUD and input.
 * DeliveryFixture drops a box ahead of the player, LookAt and TapOnce aim and take it, and a click
 * on the open button or the F key opens it. What arrives depends on the category: furniture and
 * product crates land in the hands, while paint goes into the brush. Other cases cover busy hands,
 * thrown boxes and a press with no box held.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>Picking a delivered box up by aiming and tapping, and opening it with the HUD's open-box button.</summary>
public sealed class BoxOpeningTests
{
    /// <summary>
    /// A paint other than the delivered one, so the test can tell that the brush's material was
    /// replaced.
    /// </summary>
    private static readonly Material Blue = new("Paint_Blue", Rgba.Hex("#3060c0"));

    [Fact]
    public void Aiming_at_a_box_names_its_item_and_a_tap_carries_it_with_the_open_box_button_shown()
    {
        using var f = new DeliveryFixture();
        var box = f.DropAhead(DeliveryFixture.Chair);
        Assert.False(f.IsOpenButtonShown);

        f.LookAt(box);
        Assert.Equal("Test Chair", f.Hud.HoverName);
        Assert.True(box.GetComponent<Outline>()!.Enabled);
        // The picture is compared by texture name, which must equal the item's itemSprite.
        Assert.All(box.boxItemImages, image => Assert.Equal("Icon_Furniture_DoubleBed_Test", image.Material!.Texture));

        f.TapOnce();
        Assert.Same(box.GameObject, f.Carried);
        Assert.Same(f.Rig.Hands.Transform, box.Transform.Parent);
        Assert.True(box.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(f.IsOpenButtonShown);
    }

    [Theory]
    [InlineData("crate")]
    [InlineData("tool")]
    public void A_box_tapped_with_busy_hands_stays_on_the_ground_with_Item_Already_Picked(string _busyWith)
    {
        using var f = new DeliveryFixture();
        var box = f.DropAhead(DeliveryFixture.Chair);
        var other = f.DropAhead(DeliveryFixture.Cola);
        // Both boxes are dropped at the same place, so the second is moved aside to leave each one
        // free to be aimed at.
        other.Transform.Position = new Vector3(-1.6f, 0f, 0.8f);
        f.Game.RunFor(0.3f);
        if (_busyWith == "crate")
            f.PickUp(other);
        else
            f.Hud.OnClickToolsButton(ToolNames.Hammer);

        f.LookAt(box);
        f.TapOnce();

        Assert.Equal(Box.BusyRefusal, f.Hud.CurrentInstruction);
        Assert.NotSame(box.GameObject, f.Carried);
        // A box in the hands is parented to them, so no parent means that it was not taken.
        Assert.Null(box.Transform.Parent);
    }

    [Fact]
    public void A_thrown_box_hides_the_open_button_and_can_be_picked_up_again()
    {
        using var f = new DeliveryFixture();
        var box = f.PickUp(f.DropAhead(DeliveryFixture.Chair));
        box.throwForceMul = 0.5f; // a gentle toss, so it lands within reach
        // Yaw 90 faces along +X, a quarter turn from the +Z direction where boxes are dropped. The
        // same tap that picks up also throws when something is carried.
        f.Rig.Body.GetComponent<FirstPersonMotor>()!.SetLook(90f, 0f);
        f.Game.Step();
        f.TapOnce();
        Assert.Null(f.Carried);
        Assert.False(f.IsOpenButtonShown);
        f.Game.RunFor(2f);

        // PickUp itself asserts that the box ended up in the hands.
        f.PickUp(box);
        Assert.True(f.IsOpenButtonShown);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void Opening_a_furniture_box_with_the_hud_button_or_its_key_puts_the_piece_in_the_hands_and_the_box_is_gone(string _how)
    {
        using var f = new DeliveryFixture();
        var box = f.PickUp(f.DropAhead(DeliveryFixture.Chair));

        if (_how == "button")
            f.Game.Click(f.Hud.boxClickPanel!);
        else
            f.Game.Press(Engine.Input.Key.F);

        var piece = f.Carried!;
        Assert.NotSame(box.GameObject, piece);
        Assert.Equal(DeliveryFixture.Chair.itemID, piece.GetComponent<LooseItem>()!.itemId);
        Assert.Same(f.Rig.Hands.Transform, piece.Transform.Parent);
        Assert.False(EngineObject.Alive(box));
        Assert.False(f.IsOpenButtonShown);
        Assert.Empty(f.Manager.DeliveredBoxes);
    }

    [Fact]
    public void Opening_a_product_box_puts_its_crate_in_the_hands_and_the_crate_can_be_thrown_and_taken_again()
    {
        using var f = new DeliveryFixture();
        f.PickUp(f.DropAhead(DeliveryFixture.Cola));

        f.Game.Click(f.Hud.boxClickPanel!);

        var crate = f.Carried!.GetComponent<StoreItemDeliveryRack>()!;
        // The numbers are Cola's subCatID 1 and itemID 1, so the crate must carry the identity of
        // the box's item.
        Assert.Equal(("Cola", CategoryName.Products, 1, 1), (crate.itemName, crate.mainCat, crate.SubCatId, crate.itemId));
        Assert.Equal(ItemState.ready, crate.itemCondition);

        crate.throwForceMul = 0.5f; // a gentle toss, so it lands within reach
        f.Rig.Body.GetComponent<FirstPersonMotor>()!.SetLook(0f, 0f);
        f.Game.Step();
        f.TapOnce(); // at the open ground: thrown
        Assert.Null(f.Carried);
        f.Game.RunFor(2f);
        // The fixture's LookAt takes only a Box, so the aim is worked out here in the same way.
        // Yaw comes from X and Z; pitch comes from the negated Y over the flat distance, so
        // looking down is positive: a crate 1 below the head and 1 ahead gives 45 degrees.
        var to = crate.GetComponent<BoxCollider>()!.Bounds.Center - f.Rig.Head.Position;
        f.Rig.Body.GetComponent<FirstPersonMotor>()!.SetLook(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * 180f / MathF.PI);
        f.Game.Step();
        f.TapOnce();
        Assert.Same(crate.GameObject, f.Carried);
    }

    [Fact]
    public void Opening_a_paint_box_takes_up_the_brush_and_loads_the_paint_in_place_of_what_it_held()
    {
        using var f = new DeliveryFixture();
        // Five units of another paint are loaded first. The count must then read 10, the box's
        // itemquantity, and not 15, which shows that the load is replaced rather than added to.
        f.Brush.SetPaintProperties(Blue, 5, CategoryName.Paint, 1, 2);
        var box = f.PickUp(f.DropAhead(DeliveryFixture.WallPaint));

        f.Game.Click(f.Hud.boxClickPanel!);

        Assert.True(ToolsManager.IsHolding(ToolNames.PaintBrush));
        var brush = f.Brush;
        Assert.Equal((10, 0, 3, CategoryName.Paint), (brush.paintCount, brush.subCatIdOfPaint, brush.ItemId, brush.mainId));
        Assert.NotSame(Blue, brush.currentMaterial);
        Assert.Equal("10", f.Hud.paintCountContainer!.Transform.GetChild(1).GameObject.GetComponent<Engine.UI.UIText>()!.Text);
        Assert.Null(f.Carried);
        Assert.False(EngineObject.Alive(box));
    }

    [Fact]
    public void The_open_button_with_anything_but_a_box_in_hand_does_nothing()
    {
        using var f = new DeliveryFixture();
        var cola = f.PickUp(f.DropAhead(DeliveryFixture.Cola));
        // Opening the box swaps it for its crate, so the hands now hold something that is not a
        // box.
        f.Game.Click(f.Hud.boxClickPanel!);
        var crate = f.Carried!;

        // The handler is called directly, so it has to check for itself what is carried.
        f.Manager.OnPressOpenBoxPickedPanel();

        Assert.Same(crate, f.Carried);
        Assert.False(EngineObject.Alive(cola));
    }
}
