/*
 * Checks the clean-up stages of the store and the progress line that guides the player through
 * them. Store builds a world from a saved record, attaches the door and the containers of pieces,
 * and loads the record a second time so that it applies to them. The tests then read the progress
 * text, or remove the last plank and look at the door.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

public class StoreProgressTests
{
    /// <summary>The rack fixture with a door, four planks, three trash pieces and two dust patches, loaded from the record.</summary>
    private static RackFixture Store(GameHarness _game, SuperStoreSavableData _saved)
    {
        var f = RackFixture.Start(_game, _saved: _saved);
        var woods = Container("Woods", 4);
        var trash = Container("Trash", 3);
        var dust = Container("Dust", 2);
        var door = new GameObject("Door").AddComponent<Game.Player.DoorOpen>();
        f.Store.storeWoodsContainer = woods;
        f.Store.storeTrashContainer = trash;
        f.Store.storeDustContainer = dust;
        f.Store.superMarketDoor = door;
        // The first load ran before these objects existed. Clearing the flag makes the wait below
        // see the second load and not the finished first one.
        f.Store.isDataInitialized = false;
        f.Store.StartCoroutine(f.Store.InitializeStoreData());
        _game.RunUntil(() => f.Store.isDataInitialized, 2f, "the store's record to load again");
        return f;
    }

    private static GameObject Container(string _name, int _count)
    {
        var node = new GameObject(_name);
        // The number of children is the total in the progress text: four planks give "(1/4)" after
        // one is removed.
        for (var i = 0; i < _count; i++)
            _ = new GameObject(_name + "_" + i, node.Transform);
        return node;
    }

    /// <summary>
    /// The rows follow the order of the jobs: planks, trash, dust, stocking, opening. Each line
    /// appears only when the jobs before it are done, and an open store has none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, false, "Use Hammer to Remove Wood (1/4)")]
    [InlineData(4, 2, 0, 0, false, "Dispose of Trash in Dustbin (2/3)")]
    [InlineData(4, 3, 1, 0, false, "Clean Dust with Mop (1/2)")]
    [InlineData(4, 3, 2, 0, false, "Use the PC to order & Stock products in supermarket")]
    [InlineData(4, 3, 2, 1, false, "Open Superstore from PC")]
    [InlineData(4, 3, 2, 1, true, null)]
    public void Inside_the_store_the_progress_line_names_the_next_job(int _planks, int _trash, int _dust, int _units, bool _open, string? _line)
    {
        using var game = new GameHarness();
        var saved = new SuperStoreSavableData { doorWoodsRemovedCounter = _planks, trashPickedCounter = _trash, dustRemovedCounter = _dust, openStatus = _open };
        for (var i = 0; i < _units; i++)
            saved.placedItems.Add(new SuperStoreItems { catId = 3, rackId = 0, rackPlaceId = i });
        var f = Store(game, saved);
        // True stands for entering the store area and false for leaving it, which must clear the
        // line.
        f.Store.UpdateAroundStoreTrigger(true);
        Assert.Equal(_line, f.Hud.GameProgressText);
        f.Store.UpdateAroundStoreTrigger(false);
        Assert.Null(f.Hud.GameProgressText);
    }

    [Fact]
    public void The_last_plank_unlocks_and_opens_the_door_at_once_and_a_reload_keeps_only_the_uncleared_pieces()
    {
        using var game = new GameHarness();
        // Three of four planks are already gone, so one more removal finishes the job.
        var f = Store(game, new SuperStoreSavableData { doorWoodsRemovedCounter = 3, dustRemovedCounter = 1 });
        Assert.True(f.Store.superMarketDoor!.isLock);
        // Pieces are cleared from the front: a counter of 3 hides the first three children and
        // leaves the fourth.
        Assert.Equal([false, false, false, true], f.Store.storeWoodsContainer!.Transform.Children.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal([false, true], f.Store.storeDustContainer!.Transform.Children.Select(c => c.GameObject.ActiveSelf));
        f.Store.OnRemoveStoreWood();
        // No frame runs in between, so the door must open within the removal call.
        Assert.True(f.Store.superMarketDoor.isOpen);
        Assert.False(f.Store.superMarketDoor.isLock);
        Assert.Contains("StoreWoodRmv4", f.Events);
    }
}
