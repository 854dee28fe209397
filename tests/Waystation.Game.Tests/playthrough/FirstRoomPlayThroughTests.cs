/*
 * Plays the game's opening loop from start to finish, then starts a second game on the same save
 * folder and compares the two. FirstRoomSteps does the walking, cleaning, painting and placing,
 * while Buy does the shopping on the office PC. The stages run in a fixed order (mess, paint,
 * furniture, opening), and the tutorial's instructionCounter is checked along the way to show that
 * it keeps pace. Managers are static instances, so they are fetched again after the restart
 * instead of reusing references from the first game.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Tutorial;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>The game's first loop on the real world: a trashed room to a ready room to an open motel, then a restart finds it all as it was.</summary>
public class FirstRoomPlayThroughTests
{
    /// <summary>The cheapest piece of each of the ten slots and one tin of each paint: what a first room costs.</summary>
    private static readonly (CategoryName Category, int Sub, int Id)[] Order =
    [
        (CategoryName.Paint, 0, 0), (CategoryName.Paint, 1, 0), (CategoryName.Paint, 2, 0),
        (CategoryName.Furniture, 0, 0), (CategoryName.Furniture, 1, 0), (CategoryName.Furniture, 2, 0), (CategoryName.Furniture, 3, 0),
        (CategoryName.Furniture, 4, 0), (CategoryName.Furniture, 5, 0), (CategoryName.Furniture, 6, 0),
        (CategoryName.Accessories, 0, 0), (CategoryName.Accessories, 1, 0), (CategoryName.Accessories, 2, 0),
    ];

    /// <summary>At the office PC: each item into the cart on its page, the cart bought, the boxes awaited outside.</summary>
    private static void Buy(GameHarness _game, FirstRoomSteps _steps, List<ItemData> _items)
    {
        var hud = UIController.instance!;
        var wallet = PlayerDataManager.instance!.playerData!;
        var cash = wallet.playerCash;
        _steps.OpenThePc();
        _game.Click(hud.pcTabs[1].tabBtn!);
        foreach (var item in _items)
        {
            var category = hud.categoryPanels[item.mainCatID];
            // Category and sub-category buttons are clicked only while they are interactable, so
            // an item whose page button is disabled goes straight on to the next click.
            if (category.panelRefs.storeBtn!.Interactable)
                _game.Click(category.panelRefs.storeBtn);
            var sub = category.subPanelRefs[item.subCatID].storeBtn!;
            if (sub.Interactable)
                _game.Click(sub);
            // The item must already have its entry on the store page, which is why the test waits
            // for isStorePanelBuilt before it first calls Buy.
            _game.Click(((GameObject)item.uiItemObject!).GetComponent<Waystation.Game.Ui.Store.StoreItemsValuse>()!.addToCartButton!);
        }
        // One sum serves two checks: the bill shown on the cart and the drop in the wallet.
        var cost = _items.Sum(i => i.itemPrice);
        Assert.Equal("$ " + cost, hud.totalBillPriceText!.Text);
        _game.Click(hud.storeCartPanel!.Transform.Find("Buy")!.GameObject);
        Assert.Equal(cash - cost, wallet.playerCash);
        Assert.False(hud.IsPcPanelOpen);
        // LyingBoxes counts each active box that isn't in the player's hands, so this equality
        // expects none left over from an earlier order. The limit grows with the order: three
        // paints get three drop intervals plus 4 seconds.
        _game.RunUntil(() => _steps.LyingBoxes().Count() == _items.Count, DeliveryWiring.DropInterval * _items.Count + 4f, "every box to be dropped outside the office");
        // Lets the last box come to rest, as PickUpBox aims at the position where it finds a box.
        _game.RunFor(2f);
    }

    [Fact]
    public void A_new_player_renovates_the_first_room_opens_the_motel_and_finds_everything_after_a_restart()
    {
        // The new Guid gives this run an empty folder of its own. Passing the same root to both
        // harnesses is what makes the second one a restart.
        var root = Path.Combine(Path.GetTempPath(), "waystation-play-" + Guid.NewGuid().ToString("N"));
        // Ended by Quit further down instead of a using declaration, because this game has to be
        // over before the second one starts.
        var first = new GameHarness(root);
        first.StartApp();
        first.EnterWorld();
        var steps = new FirstRoomSteps(first);
        var hud = UIController.instance!;
        var wallet = PlayerDataManager.instance!.playerData!;
        Assert.Equal(300, wallet.playerCash);

        // The tutorial leads the way: its reading steps and the walk to room 101 first.
        var tutorial = TutorialManager.instance!;
        steps.FollowTheTutorialToTheDoor();
        Assert.Equal(TutorialReport.DoorBoardsRemoved, tutorial.instructionCounter);

        steps.ClearTheMess();
        Assert.True(steps.Room.AreAllTrashTasksComplete());
        Assert.Equal(TutorialBuilder.AtComputer, tutorial.instructionCounter);
        Assert.StartsWith("Room Wall Paint 0/", hud.GameProgressText);

        // The office PC: the paint first, painted as soon as its boxes come.
        first.RunUntil(() => hud.isStorePanelBuilt, 2f, "the store's pages");
        // Looked up once, then split, so the two purchases together cover the whole order: three
        // paints first, the other ten pieces later.
        var items = Order.Select(o => GameManager.instance!.GetItem(o.Category, o.Sub, o.Id)!).ToList();
        var paints = items.Where(i => i.mainCatID == CategoryName.Paint).ToList();
        Buy(first, steps, paints);
        Assert.Equal(TutorialReport.GoodsInHand, tutorial.instructionCounter);
        var room = steps.Room;
        (int Sub, GameObject Parent)[] surfaces = [(0, room.roomProperties.wall!), (1, room.roomProperties.floor!), (2, room.roomProperties.ceiling!)];
        foreach (var (sub, parent) in surfaces)
        {
            // Puts away the brush left from the previous surface, so the hands are free for the
            // next box.
            first.Press(Key.Q);
            // The category is compared as well, because sub numbers repeat between categories: 0
            // is used by paint, furniture and accessories alike.
            var box = steps.PickUpBox(b => b.itemData!.mainCatID == CategoryName.Paint && b.itemData.subCatID == sub);
            Assert.True(box != null, "no paint box of kind " + sub + " could be picked up: " + steps.DescribeBoxes());
            steps.OpenCarriedBox();
            // Opening a paint box must put a brush in hand loaded for the matching surface: 0 for
            // wall, 1 for floor, 2 for ceiling.
            Assert.Equal(sub, ToolsManager.instance!.HeldPaintBrush()!.subCatIdOfPaint);
            steps.PaintEvery(parent, 0);
        }
        Assert.Equal(TutorialReport.RoomReady, tutorial.instructionCounter);
        Assert.True(room.AreAllWallPainted() && room.AreAllFloorPainted() && room.AreAllCeilingPainted());
        first.Press(Key.Q);
        Assert.StartsWith("Now Place ", hud.GameProgressText);

        // Then the furniture, and every piece out of its box, into the room, onto its marker.
        Buy(first, steps, [.. items.Except(paints)]);
        // PickUpBox returns null when no lying box can be aimed at, which ends the loop. That
        // could also happen with a box out of reach, so the check for no lying boxes afterwards is
        // what proves that all were used.
        while (steps.PickUpBox(_ => true) is { } box)
        {
            steps.OpenCarriedBox();
            Assert.True(EngineObject.Alive(GameController.instance!.currentPicketItem), $"the {box.itemData!.itemName} is in the hands");
            steps.PlaceCarriedPiece();
        }
        Assert.Empty(steps.LyingBoxes());
        Assert.True(room.roomSaveable.isRoomReady, "every slot holds its piece");
        Assert.True(RoomManager.instance!.IsAnyRoomReady());
        Assert.Equal(TutorialReport.MotelOpened, tutorial.instructionCounter);

        // The motel opens on the PC's home page.
        steps.OpenThePc();
        first.Click(hud.motelToggleImage!.GameObject);
        Assert.Equal("Motel is Opened", hud.CurrentInstruction);
        Assert.True(GameController.instance!.gameData!.motelOpenStatus);
        Assert.False(tutorial.IsRunning);
        // A hidden panel yields null and passes. A visible one yields its text, so a failure
        // reports what was still on the screen.
        Assert.Null(hud.tutorialPanelText!.Transform.Parent!.GameObject.ActiveSelf ? hud.tutorialPanelText.Text : null);
        Assert.Equal(16, Prefs.GetInt(TutorialManager.CompleteIndexKey, 0));

        // Copied before quitting, so the expected values can't change with the first game's
        // objects.
        var placed = room.roomSaveable.placedItemsIds.ToList();
        var cash = wallet.playerCash;
        first.Kernel.Quit();

        using var second = new GameHarness(root);
        second.StartApp();
        second.EnterWorld();
        var again = RoomManager.instance!.rooms[0];
        Assert.Equal(cash, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.True(GameController.instance!.gameData!.motelOpenStatus);
        Assert.True(again.roomSaveable.isRoomReady);
        Assert.True(again.AreAllTrashTasksComplete());
        Assert.Equal(placed, again.roomSaveable.placedItemsIds);
        Assert.True(again.AreAllWallPainted() && again.AreAllFloorPainted() && again.AreAllCeilingPainted());
        // Each marker must have one piece under the parent after loading; a piece that is missing
        // or spawned twice would upset the count.
        Assert.Equal(again.roomProperties.placedItemIndicators.Count, again.roomProperties.placedItemParent!.Transform.ChildCount);
        Assert.True(again.DoorBehaviour()!.Enabled);
        Assert.False(TutorialManager.instance!.IsRunning);
        Assert.False(UIController.instance!.tutorialPanelText!.Transform.Parent!.GameObject.ActiveSelf);
    }
}
