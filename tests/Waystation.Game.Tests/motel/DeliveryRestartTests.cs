/*
 * Checks that nothing paid for is lost when the world closes, whether by quitting, by going to the
 * menu or at an application pause. State travels through one DeliveryData save under
 * BoxManager.SaveKey: units still to come, the countdown and the boxes lying outside. Tests either
 * play, leave and enter again, or write a save by hand before EnterWorld and look at what the new
 * manager makes of it. The manager must be fetched again after each entry, because
 * BoxManager.instance then belongs to the new world.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Furniture;

namespace Waystation.Game.Tests.Motel;

/// <summary>Paid boxes still to come and unopened boxes lying outside survive leaving the game, in the whole world.</summary>
public sealed class DeliveryRestartTests
{
    /// <summary>
    /// Long enough that only the first box falls during the 1.5 seconds of OrderAndWait, leaving a
    /// countdown of some seconds to carry over.
    /// </summary>
    private const float Interval = 4f;

    /// <summary>
    /// Looked up on each use, so after a restart it is the item of the catalogue loaded now and
    /// Assert.Same compares against that one.
    /// </summary>
    private static ItemData Bed => GameManager.instance!.GetItem(CategoryName.Furniture, 0, 0)!;

    private static ItemData Paint => GameManager.instance!.GetItem(CategoryName.Paint, 0, 1)!;

    /// <summary>Orders two beds and a paint, lets the first bed drop and land, and notes what lies where and how long the next drop is away.</summary>
    private static (List<(int Id, CategoryName Cat, Vector3 At)> Lying, float NextDrop) OrderAndWait(GameHarness _game)
    {
        var manager = BoxManager.instance!;
        manager.spawnInterval = Interval;
        manager.StartSpawnBoxes([new BoxDataToSpawn { item = Bed, count = 2 }, new BoxDataToSpawn { item = Paint, count = 1 }]);
        _game.RunFor(1.5f);
        // The countdown is read last, at the moment just before the caller leaves the game.
        return (Lying(manager), manager.SecondsToNextDrop);
    }

    /// <summary>
    /// Keeps the order of DeliveredBoxes, which AssertResumed relies on when it compares the boxes
    /// index by index.
    /// </summary>
    private static List<(int Id, CategoryName Cat, Vector3 At)> Lying(BoxManager _manager) =>
        [.. _manager.DeliveredBoxes.Select(b => (b.itemData!.itemID, b.itemData.mainCatID, b.Transform.Position))];

    /// <summary>After the restart: the same boxes where they lay, the rest still to come, the countdown going on.</summary>
    private static void AssertResumed(GameHarness _game, List<(int Id, CategoryName Cat, Vector3 At)> _lying, float _nextDrop)
    {
        var manager = BoxManager.instance!;
        var back = Lying(manager);
        Assert.Equal(_lying.Count, back.Count);
        for (var i = 0; i < back.Count; i++)
        {
            Assert.Equal((_lying[i].Id, _lying[i].Cat), (back[i].Id, back[i].Cat));
            // Five centimetres of play allow for the box settling again under physics.
            Assert.True(Vector3.Distance(_lying[i].At, back[i].At) < 0.05f, $"box {i} lay at {_lying[i].At}, came back at {back[i].At}");
        }
        Assert.True(manager.isSpawningBoxes);
        // The upper bound is the countdown noted before leaving: a wait started afresh could
        // exceed it. The lower bound makes sure that the next drop has not happened yet.
        Assert.InRange(manager.SecondsToNextDrop, 0.1f, _nextDrop);
        var wait = manager.SecondsToNextDrop;

        // The remaining wait comes first, then a whole interval for the paint; half a second is
        // added to each as margin. The order of the drops must be that of the order lines.
        _game.RunUntil(() => manager.DeliveredBoxes.Count == back.Count + 1, wait + 0.5f, "the second bed to drop");
        Assert.Same(Bed, manager.DeliveredBoxes[^1].itemData);
        // Uses the new manager's own spawnInterval, since the Interval set in OrderAndWait was
        // given to the earlier manager.
        _game.RunUntil(() => manager.DeliveredBoxes.Count == back.Count + 2, manager.spawnInterval + 0.5f, "the paint to drop");
        Assert.Same(Paint, manager.DeliveredBoxes[^1].itemData);
        Assert.Empty(manager.boxQueue);
    }

    [Fact]
    public void Quitting_and_starting_again_brings_back_the_lying_boxes_and_the_drops_still_to_come()
    {
        // Both harnesses get the same folder, so the second one reads what the first one saved.
        // The random name keeps test runs apart.
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        var first = new GameHarness(root);
        first.StartApp();
        first.EnterWorld();
        var (lying, nextDrop) = OrderAndWait(first);
        // Three units were ordered: one lies outside and two are still to drop.
        Assert.Single(lying);
        first.Kernel.Quit();

        using var second = new GameHarness(root);
        second.StartApp();
        second.EnterWorld();
        AssertResumed(second, lying, nextDrop);
    }

    [Fact]
    public void Going_to_the_menu_and_playing_again_brings_back_the_lying_boxes_and_the_drops_still_to_come()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var (lying, nextDrop) = OrderAndWait(game);

        game.BackToMenu();
        game.EnterWorld();

        AssertResumed(game, lying, nextDrop);
    }

    [Fact]
    public void A_carried_box_is_kept_too_and_an_opened_one_is_not()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var manager = BoxManager.instance!;
        manager.SpawnBox(Bed);
        manager.SpawnBox(Paint);
        game.RunFor(1f);
        var carried = manager.DeliveredBoxes[0];
        carried.SetObjectToCamAtOnce();
        var opened = manager.DeliveredBoxes[1];
        // Emptied by hand so that the second box can be taken too; the first stays in the
        // delivered list as a carried box.
        GameController.instance!.currentPicketItem = null;
        opened.SetObjectToCamAtOnce();
        manager.OnPressOpenBoxPickedPanel();
        game.Step();

        // The pause makes the game write its save, without leaving the world.
        game.Kernel.NotifyApplicationPause(true);

        var saved = SerializationManager.Load<DeliveryData>(BoxManager.SaveKey)!;
        var box = Assert.Single(saved.lyingBoxes);
        // The three zeros are the Bed's category, subcategory and item, so the box that was left
        // out is the opened paint.
        Assert.Equal((0, 0, 0), (box.catId, box.subCatId, box.itemId));
        Assert.Empty(saved.pendingLines);
        Assert.Equal(0f, saved.nextDropSeconds);
    }

    [Fact]
    public void Saved_boxes_and_lines_of_items_the_catalogue_does_not_know_now_are_kept_unchanged_with_one_warning_naming_them()
    {
        using var game = new GameHarness();
        game.StartApp();
        // Written after StartApp and before EnterWorld, because the manager reads it when the
        // world opens. The first two lines and the first box name unknown items; the third line is
        // a known paint, the fourth has a negative count, and the second box has a known item but
        // a position that is not a number.
        SerializationManager.Save(new DeliveryData
        {
            pendingLines =
            [
                new DeliveryLineData { catId = 0, subCatId = 0, itemId = 900001, unitsLeft = 2 },
                new DeliveryLineData { catId = 77, subCatId = 0, itemId = 0, unitsLeft = 1 },
                new DeliveryLineData { catId = 2, subCatId = 0, itemId = 1, unitsLeft = 1 },
                new DeliveryLineData { catId = 0, subCatId = 0, itemId = 0, unitsLeft = -4 },
            ],
            nextDropSeconds = float.NaN,
            lyingBoxes =
            [
                new DeliveredBoxData { catId = 3, subCatId = 40, itemId = 0, position = new Vector3(-17f, 0.2f, 21f) },
                new DeliveredBoxData { catId = 0, subCatId = 0, itemId = 1, position = new Vector3(float.NaN, 0f, 0f) },
            ],
        }, BoxManager.SaveKey);

        game.EnterWorld();

        var manager = BoxManager.instance!;
        // Single also proves that the unknown items share one warning instead of getting one each.
        var warning = Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("the catalogue does not have now")).Text;
        // Each is named as category, subcategory/item. Category 77 has no name in the enum, so its
        // bare number appears.
        Assert.All(["Furniture 0/900001", "77 0/0", "Products 40/0"], item => Assert.Contains(item, warning));
        // The known paint dropped at once; the known bed came back (on the drop spot, its position being no position).
        var contents = manager.DeliveredBoxes.Select(b => (b.itemData!.mainCatID, b.itemData.itemID)).ToList();
        // The bed stands first because lying boxes are restored before the waiting line drops its
        // paint.
        Assert.Equal([(CategoryName.Furniture, 1), (CategoryName.Paint, 1)], contents);
        game.RunFor(3f); // the two boxes landed on top of each other and push apart
        Assert.True(Vector3.Distance(manager.spawnPoint!.Position, manager.DeliveredBoxes[0].Transform.Position) < 2f);
        Assert.Empty(manager.boxQueue);

        // Paid for, so written back as they were, across every save, for when the catalogue has them again.
        game.Kernel.NotifyApplicationPause(true);
        var saved = SerializationManager.Load<DeliveryData>(BoxManager.SaveKey)!;
        // The paint line is gone because its only unit has dropped, and the line of -4 units is
        // gone because it held nothing to deliver.
        Assert.Equal([(0, 0, 900001, 2), (77, 0, 0, 1)], saved.pendingLines.Select(l => (l.catId, l.subCatId, l.itemId, l.unitsLeft)));
        // The save also holds the two known boxes now lying outside, so the unknown one is picked
        // out by its category.
        var kept = Assert.Single(saved.lyingBoxes, b => b.catId == 3);
        Assert.Equal((40, 0, new Vector3(-17f, 0.2f, 21f)), (kept.subCatId, kept.itemId, kept.position));
    }

    [Theory]
    [InlineData("back to the menu", false)]
    [InlineData("back to the menu", true)]
    [InlineData("quitting", false)]
    public void A_piece_of_furniture_out_of_its_box_when_the_world_closes_is_back_in_a_box_on_the_drop_spot(string _closing, bool _thrownDown)
    {
        // A named folder is needed for the quitting case, where a second harness has to find the
        // first one's save.
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        var game = new GameHarness(root);
        game.StartApp();
        game.EnterWorld();
        var manager = BoxManager.instance!;
        manager.SpawnBox(Bed);
        game.RunFor(1f);
        manager.DeliveredBoxes[0].SetObjectToCamAtOnce();
        manager.OnPressOpenBoxPickedPanel();
        game.Step();
        var piece = GameController.instance!.currentPicketItem!.GetComponent<FurniturePiece>()!;
        if (_thrownDown)
        {
            // Thrown down, the piece is neither carried nor in a box, and it must still come back.
            piece.ThrowPickedObjects();
            game.RunFor(2f);
        }
        // Opening took the box off the list, so the one found after the restart was made for the
        // loose piece.
        Assert.Empty(manager.DeliveredBoxes);

        if (_closing == "quitting")
        {
            // The first run's folder is the second's: it is left for the second harness to clear.
            game.Kernel.Quit();
            game = new GameHarness(root);
            game.StartApp();
        }
        else
            game.BackToMenu();
        game.EnterWorld();

        // The variable may hold the second harness by now, so this disposes whichever one is
        // current.
        using (game)
        {
            var back = Assert.Single(BoxManager.instance!.DeliveredBoxes);
            Assert.Same(Bed, back.itemData);
            Assert.True(Vector3.Distance(BoxManager.instance.spawnPoint!.Position, back.Transform.Position) < 2f);
        }
    }

    [Fact]
    public void A_save_with_more_boxes_than_the_pad_holds_brings_back_as_many_as_it_holds_and_the_rest_as_units_to_come()
    {
        using var game = new GameHarness();
        game.StartApp();
        var boxes = new List<DeliveredBoxData>();
        // Ten boxes to a row, with the rows stacked upward: the integer division i / 10 gives the
        // layer, so box 999 lies at x = -17 + 9 * 0.3 = -14.3 and y = 0.2 + 99 * 0.3 = 29.9.
        for (var i = 0; i < 1000; i++)
            boxes.Add(new DeliveredBoxData { catId = 2, subCatId = 0, itemId = 1, position = new Vector3(-17f + i % 10 * 0.3f, 0.2f + i / 10 * 0.3f, 21f) });
        SerializationManager.Save(new DeliveryData { lyingBoxes = boxes }, BoxManager.SaveKey);

        game.EnterWorld();
        var manager = BoxManager.instance!;

        Assert.Equal(BoxManager.MaxLyingBoxes, manager.DeliveredBoxes.Count);
        game.RunFor(2f);
        Assert.Equal(BoxManager.MaxLyingBoxes, manager.DeliveredBoxes.Count); // no more drops while the pad is full
        game.Kernel.NotifyApplicationPause(true);
        var saved = SerializationManager.Load<DeliveryData>(BoxManager.SaveKey)!;
        // Boxes over the limit turn into units still to come, so the sum of both must stay at the
        // 1000 that were saved.
        Assert.Equal(1000, saved.lyingBoxes.Count + saved.pendingLines.Sum(l => l.unitsLeft));
    }
}
