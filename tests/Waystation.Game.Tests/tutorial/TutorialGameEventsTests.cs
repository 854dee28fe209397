/*
 * Plays the actions that finish tutorial steps through the room, the paint brush and the PC store,
 * and reads the tutorial's counter after each one. The world fixture comes first; the tutorial is
 * then started in it at a stored step, or the one already running is brought forward by completing
 * the earlier steps by hand. A report counts only for the current step, so the order of actions in
 * each test is part of what is checked.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Tests.Motel;
using Waystation.Game.Tests.Ui.Store;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>The game events that finish their tutorial steps, each from its owner: the room, the paint brush and the PC.</summary>
public class TutorialGameEventsTests
{
    [Fact]
    public void The_paint_brush_reports_the_first_click_then_the_first_coat_by_looking_then_the_next_click()
    {
        using var f = new PaintRoomFixture();
        var tutorial = TutorialFixture.Running(TutorialReport.PaintStroke);
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 2), 10);

        f.AimAt(f.Wall(0));
        f.Tap(); // paints the wall and switches automatic painting on
        Assert.Equal(TutorialReport.FirstAutomaticCoat, tutorial.instructionCounter);

        // Aiming is enough here: no tap follows, yet a second wall carries texture 2 and the step
        // moves from 12 to 13.
        f.AimAt(f.Wall(1)); // painted by looking
        Assert.Equal(2, f.Room.roomSaveable.wallTextureIds.Count(id => id == 2));
        Assert.Equal(TutorialReport.StrokeAfterAutomatic, tutorial.instructionCounter);

        f.Tap();
        Assert.Equal(TutorialReport.RoomReady, tutorial.instructionCounter);
    }

    [Fact]
    public void A_click_before_any_automatic_coat_is_not_taken_for_the_step_after_it()
    {
        // The same first tap as in the test above, but with the tutorial already at step 13. No
        // coat has yet been painted by looking, so the tap must not count as the stroke that
        // follows one.
        using var f = new PaintRoomFixture();
        var tutorial = TutorialFixture.Running(TutorialReport.StrokeAfterAutomatic);
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 2), 10);
        f.AimAt(f.Wall(0));
        f.Tap();
        Assert.Equal(TutorialReport.StrokeAfterAutomatic, tutorial.instructionCounter);
    }

    [Fact]
    public void A_room_reports_its_door_freed_then_its_mess_cleared_then_every_slot_filled()
    {
        using var game = new GameHarness();
        var room = RoomFixture.Loaded(game);
        var tutorial = TutorialFixture.Running(TutorialReport.DoorBoardsRemoved);
        var props = room.roomProperties;

        // With a single plank gone the check must report nothing; the step ends once all the
        // planks are inactive.
        props.doorWoodTrashParent!.Transform.GetChild(0).GameObject.SetActive(false);
        room.CheckIfTrashIsCleaned();
        Assert.Equal(TutorialReport.DoorBoardsRemoved, tutorial.instructionCounter);
        foreach (var plank in props.doorWoodTrashParent.Transform.Children.ToList())
            plank.GameObject.SetActive(false);
        room.CheckIfTrashIsCleaned();
        Assert.Equal(TutorialReport.RoomCleaned, tutorial.instructionCounter);

        foreach (var piece in props.dustbinTrashParent!.Transform.Children.Concat(props.mopTrashParent!.Transform.Children).ToList())
            piece.GameObject.SetActive(false);
        room.CheckIfTrashIsCleaned();
        // RoomCleaned is step 7, so finishing it leaves 8 current.
        Assert.Equal(8, tutorial.instructionCounter);

        // Steps 8 to 13 do not belong to the room, so they are completed by hand to bring the
        // counter to RoomReady, step 14.
        tutorial.OnCompleteTutorialTask(8);
        for (var step = 9; step < TutorialReport.RoomReady; step++)
            tutorial.OnCompleteTutorialTask(step);
        // The assertion runs before each slot is filled, which proves that a partly furnished room
        // finishes nothing. Only the IsRoomReady call after the last slot moves the counter on.
        for (var slot = 0; slot < props.placedItemIndicators.Count; slot++)
        {
            Assert.Equal(TutorialReport.RoomReady, tutorial.instructionCounter);
            room.SetPlacedItemId(slot, 0);
            room.IsRoomReady();
        }
        Assert.Equal(TutorialReport.MotelOpened, tutorial.instructionCounter);
    }

    [Fact]
    public void Buying_one_item_into_the_hands_finishes_the_buying_step_and_the_goods_step_together()
    {
        // Delivery mode 1 selects the variant B list, where bought goods go straight to the hands.
        using var f = new StoreFixture(_deliveryMode: 1);
        var tutorial = TutorialManager.instance!;
        Assert.True(tutorial.IsRunning);
        Assert.Same(tutorial.variantBTutorial, tutorial.ActiveTasks);
        for (var step = 0; step < TutorialReport.Purchase; step++)
            tutorial.OnCompleteTutorialTask(step);

        f.Click(f.ShowTile(f.Item(CategoryName.Paint, 0, 0)).addToCartButton);

        // One click finishes steps 9 and 10. Each event carries the count after its step, hence
        // TutInsPress_10 and TutInsPress_11.
        Assert.Equal(TutorialReport.PaintStroke, tutorial.instructionCounter);
        Assert.Contains("TutInsPress_10", f.Events);
        Assert.Contains("TutInsPress_11", f.Events);
    }

    [Fact]
    public void Buying_the_cart_counts_for_the_tutorial_even_when_the_cash_is_short()
    {
        using var f = new StoreFixture();
        var tutorial = TutorialManager.instance!;
        for (var step = 0; step < TutorialReport.Purchase; step++)
            tutorial.OnCompleteTutorialTask(step);
        // Emptied after the earlier steps and before buying, so the purchase cannot be paid. The
        // counter must still pass from Purchase to GoodsInHand.
        f.Wallet.playerCash = 0;

        f.AddToCart(f.Item(CategoryName.Furniture, 0, 0), 1);
        f.Buy();

        Assert.Equal(0, f.Wallet.playerCash);
        Assert.Equal(TutorialReport.GoodsInHand, tutorial.instructionCounter);
    }
}
