/*
 * Checks that opened product crates keep their units and their place when the world is closed and
 * entered again. World starts the app and enters the world on a given save folder, so using the
 * same folder twice plays a restart. GoodsArrival puts a new crate in the hands, TakeUnits empties
 * it by hand, and StoreCrateKeeper lists the crates that came back. The later tests write odd or
 * damaged records themselves and look at the loaded crates, the log lines and the file written
 * afterwards.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

/// <summary>Opened product crates with units left, in the hands or lying about, survive a quit in the whole world; their record's damaged files behave like every other record's.</summary>
public sealed class StoreCrateRestartTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it asks the GameManager of the new world. It needs
    /// a started app.
    /// </summary>
    private static ItemData Chips => GameManager.instance!.GetItem(CategoryName.Products, 0, 0)!;

    private static ItemData Water => GameManager.instance!.GetItem(CategoryName.Products, 1, 0)!;

    /// <summary>
    /// A new folder for each call keeps the saves of one test away from another.
    /// </summary>
    private static string NewRoot() => Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));

    private static GameHarness World(string _root)
    {
        var game = new GameHarness(_root);
        game.StartApp();
        game.EnterWorld();
        return game;
    }

    /// <summary>
    /// Throws when the hands are empty, so reading it also checks that a crate is being carried.
    /// </summary>
    private static StoreItemDeliveryRack Carried =>
        GameController.instance!.currentPicketItem!.GetComponent<StoreItemDeliveryRack>()!;

    /// <summary>Units gone from the crate, as when they flew onto a rack.</summary>
    private static void TakeUnits(StoreItemDeliveryRack _crate, int _count)
    {
        for (var i = 0; i < _count; i++)
        {
            var unit = _crate.productsContaienr!.Transform.GetChild(0);
            // Detaching comes before Destroy so that GetChild(0) gives the next unit on the next
            // pass, whenever the destroyed object really goes.
            unit.SetParent(null, worldPositionStays: true);
            EngineObject.Destroy(unit.GameObject);
        }
    }

    [Theory]
    [InlineData("quitting")]
    [InlineData("back to the menu")]
    public void A_crate_in_the_hands_and_one_on_the_floor_come_back_with_their_units(string _closing)
    {
        var root = NewRoot();
        var game = World(root);
        Assert.True(GoodsArrival.IntoHands(Chips));
        var lying = Carried;
        TakeUnits(lying, 2);
        lying.ThrowPickedObjects();
        // The thrown crate gets time to come to rest; a position taken in flight could not be
        // compared later.
        game.RunFor(3f);
        var lyingAt = lying.Transform.Position;
        Assert.True(GoodsArrival.IntoHands(Water));
        game.Step();

        if (_closing == "quitting")
        {
            // Quitting continues in a new harness on the same folder, while the other case goes
            // through the menu in the same harness. Both must give the same result.
            game.Kernel.Quit();
            game = World(root);
        }
        else
        {
            game.BackToMenu();
            game.EnterWorld();
        }

        using (game)
        {
            var crates = StoreCrateKeeper.instance!.Crates;
            Assert.Equal(2, crates.Count);
            var inHands = Carried;
            Assert.Same(Water, GameManager.instance!.GetItem(inHands.mainCat, inHands.SubCatId, inHands.itemId));
            Assert.Equal(Water.itemquantity, inHands.UnitsLeft());
            var floor = Assert.Single(crates, c => c != inHands);
            Assert.Equal((CategoryName.Products, 0, 0), (floor.mainCat, floor.SubCatId, floor.itemId));
            Assert.Equal(Chips.itemquantity - 2, floor.UnitsLeft());
            game.RunFor(1f);
            // The comparison comes after a second of physics and allows 0.3 units for the crate
            // settling again.
            Assert.True(Vector3.Distance(lyingAt, floor.Transform.Position) < 0.3f, $"lay at {lyingAt}, came back at {floor.Transform.Position}");
        }
    }

    [Fact]
    public void An_emptied_crate_is_not_kept_and_a_crate_the_catalogue_cannot_make_is_written_back_unchanged_with_one_warning()
    {
        using var game = new GameHarness();
        game.StartApp();
        // The catalogue has no such product. The record is saved before the world is entered, so
        // the keeper meets it while loading.
        var unknown = new StoreCrateData { catId = 3, subCatId = 40, itemId = 2, unitsLeft = 5, position = new Vector3(-17f, 0.5f, 21f) };
        SerializationManager.Save(new StoreCratesData { crates = [unknown] }, StoreCrateKeeper.SaveKey);
        game.EnterWorld();
        Assert.True(GoodsArrival.IntoHands(Chips));
        var crate = Carried;
        TakeUnits(crate, Chips.itemquantity);
        // TakeUnits goes round the rack batch, so the emptied crate has to be removed by an
        // explicit call.
        crate.RemoveEmptyCrate();
        game.Step();

        // Pausing the app writes the records out, so the file can be read while the world still
        // runs.
        game.Kernel.NotifyApplicationPause(true);

        Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Store crates:") && l.Text.Contains("3 40/2"));
        var saved = Assert.Single(SerializationManager.Load<StoreCratesData>(StoreCrateKeeper.SaveKey)!.crates);
        Assert.Equal((3, 40, 2, 5, unknown.position), (saved.catId, saved.subCatId, saved.itemId, saved.unitsLeft, saved.position));
    }

    public static TheoryData<string> Damages() => new() { "zero-length", "cut short", "random bytes", "another record's file" };

    /// <summary>
    /// The "random bytes" are a fixed pattern, the same on each run: i = 7 gives 259 % 251 = 8. The
    /// last case is a well-formed file holding the wrong type, so it can be read but is not a crate
    /// record.
    /// </summary>
    private static byte[] Damaged(string _damage, byte[] _good) => _damage switch
    {
        "zero-length" => [],
        "cut short" => _good[..^20],
        "random bytes" => [.. Enumerable.Range(0, 600).Select(i => (byte)(i * 37 % 251))],
        _ => Engine.Serialization.NrbfWriter.Write(new Waystation.Game.Motel.DeliveryData(), SerializationManager.GetSaveFormat()),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_crate_file_loads_from_the_newest_backup_with_one_warning_and_without_one_starts_with_no_crates(string _damage)
    {
        var root = NewRoot();
        var first = World(root);
        Assert.True(GoodsArrival.IntoHands(Chips));
        first.Kernel.Quit();
        var second = World(root); // this world's start keeps the crate's file as backup 1
        var file = second.SaveFile(StoreCrateKeeper.SaveKey);
        second.Kernel.Quit();
        // Read after the quit, so these are the bytes of a complete record; the "cut short" case
        // drops the last 20 of them.
        var good = File.ReadAllBytes(file);

        File.WriteAllBytes(file, Damaged(_damage, good));
        var third = World(root);
        // One crate is back although the main file is useless, so its data came from the backup.
        Assert.Single(StoreCrateKeeper.instance!.Crates);
        Assert.Single(third.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(StoreCrateKeeper.SaveKey + " from backup 1"));
        third.Kernel.Quit();

        // With every backup damaged as well, the world starts with no crates and one error line.
        File.WriteAllBytes(file, Damaged(_damage, good));
        // All backup folders are searched, because a single good copy left behind would be loaded
        // instead.
        foreach (var backup in Directory.GetFiles(third.DataPath + "_backups", "files" + StoreCrateKeeper.SaveKey + ".meta", SearchOption.AllDirectories))
            File.WriteAllBytes(backup, Damaged(_damage, good));
        using var fourth = World(root);
        Assert.Empty(StoreCrateKeeper.instance!.Crates);
        Assert.Equal(1, fourth.ErrorLines("Failed to load Data"));
    }

    [Fact]
    public void Saved_crates_out_of_range_are_put_right_with_one_warning_naming_the_members()
    {
        using var game = new GameHarness();
        game.StartApp();
        // The first record has too many units, a position that is not a number and an all-zero
        // rotation, which is no valid rotation. The second has a negative unit count, which leaves
        // it with nothing to hold.
        SerializationManager.Save(new StoreCratesData
        {
            crates =
            [
                new StoreCrateData { catId = 3, subCatId = 0, itemId = 0, unitsLeft = int.MaxValue, position = new Vector3(float.NaN, 0f, 0f), rotation = default },
                new StoreCrateData { catId = 3, subCatId = 1, itemId = 0, unitsLeft = -3, position = new Vector3(-17f, 1f, 21f) },
            ],
        }, StoreCrateKeeper.SaveKey);

        game.EnterWorld();

        // Both crates have bad members, yet there is one warning for the whole record.
        var warning = Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(StoreCrateKeeper.SaveKey)).Text;
        Assert.All(["unitsLeft", "position", "rotation"], member => Assert.Contains(member, warning));
        // The crate whose place was no place is in the hands, holding no more than a crate holds; the one of no units is gone.
        var crate = Assert.Single(StoreCrateKeeper.instance!.Crates);
        Assert.Same(crate, Carried);
        Assert.Equal(Chips.itemquantity, crate.UnitsLeft());
        game.Kernel.NotifyApplicationPause(true);
        var saved = Assert.Single(SerializationManager.Load<StoreCratesData>(StoreCrateKeeper.SaveKey)!.crates);
        // The corrected values are what gets saved, so the next load starts from a valid record.
        Assert.Equal((Chips.itemquantity, true), (saved.unitsLeft, saved.inHands));
    }
}
