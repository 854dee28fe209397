/*
 * Checks when the world's records reach disk and how the managers come up from them. Tests drive a
 * GameHarness from the menu into the world, change the wallet, day or rooms through the static
 * manager instances, then trigger a save by a pause notice, a return to the menu or a quit.
 * Results are read back with SerializationManager.Load or by looking for the file. The last tests
 * go the other way, from saved flags and the start-up sequence to which businesses run. A new
 * install begins with 300 dollars, which the expected cash values build on.
 */
using System.Collections;
using System.Collections.Concurrent;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Core;

public class WorldSavingTests
{
    [Fact]
    public void A_pause_notice_in_the_world_writes_the_day_the_wallet_and_the_businesses()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        PlayerDataManager.instance!.UpdateCash(-120);
        GameController.instance!.gameData!.currentDay = 5;

        // False means the app is coming back to the front, which must not save; only the true
        // notice below does.
        game.Kernel.NotifyApplicationPause(false);
        Assert.False(File.Exists(game.SaveFile("_gameData")));

        game.Kernel.NotifyApplicationPause(true);
        Assert.Equal(5, SerializationManager.Load<GameData>("_gameData")!.currentDay);
        // 300 at the start less 120 leaves 180.
        Assert.Equal(180, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        Assert.True(File.Exists(game.SaveFile("_GasData")));
        Assert.True(File.Exists(game.SaveFile("_SuperSoreData")));
    }

    [Fact]
    public void Going_back_to_the_menu_writes_the_day_and_the_wallet_so_quitting_from_the_menu_loses_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        PlayerDataManager.instance!.UpdateCash(-250);
        game.RunFor(2f);
        // The clock is read just before leaving, so the saved time must match the last moment of
        // the world and not an earlier save.
        var time = GameController.instance!.gameData!.currentTime;

        game.BackToMenu();
        // The static field may still hold the destroyed controller, so the check asks the engine
        // whether the object is alive and does not compare with null.
        Assert.False(Engine.Objects.EngineObject.Alive(GameController.instance));
        Assert.Equal(time, SerializationManager.Load<GameData>("_gameData")!.currentTime);
        Assert.Equal(50, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        Assert.Equal("50$", MainMenu.instance!.CashText!.Text);
    }

    [Fact]
    public void A_pause_or_quit_in_the_menu_writes_the_wallet_once_it_has_been_loaded()
    {
        using var game = new GameHarness();
        game.StartApp();
        PlayerDataManager.instance!.UpdateCash(20); // the menu's rewarded ad
        game.Kernel.NotifyApplicationPause(true);
        Assert.Equal(320, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        // No world was entered, so there is no day to save and no _gameData file may appear.
        Assert.False(File.Exists(game.SaveFile("_gameData")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_from_the_world_writes_every_record_once_with_what_the_world_held_last(bool backgroundSaves)
    {
        using var game = new GameHarness(backgroundSaves: backgroundSaves);
        game.StartApp();
        game.EnterWorld();
        // Background saves may call the hook from another thread, hence the concurrent dictionary.
        var writes = new ConcurrentDictionary<string, int>();
        // The hook gets the temporary file's path before it replaces the real one, so each call
        // counts as one finished write of that record.
        game.Files.BeforeReplace = temporary => writes.AddOrUpdate(Path.GetFileName(temporary), 1, (_, n) => n + 1);
        PlayerDataManager.instance!.UpdateCash(-120);
        var rooms = RoomManager.instance!.rooms;
        // Changing the last room shows that the save reaches the end of the room list; its value
        // is read back under index Count - 1.
        rooms[^1].roomSaveable.roomTime = 77;
        // Seven fixed records and one per room. With 3 rooms that would be 10 names, each the save
        // file's name with .tmp added.
        var expected = new[] { "_gameData", "Player", "_ledger", "_SuperSoreData", "_GasData", "_DeliveryData", "_StoreCrates" }
            .Concat(Enumerable.Range(0, rooms.Count).Select(RoomManager.SaveKey))
            .Select(key => Path.GetFileName(game.SaveFile(key)) + ".tmp");

        // Every manager saves on quit and again as the world is torn down; the second finds nothing new to write.
        game.Kernel.Quit();

        // Both sides are sorted because the order of the writes is not part of the rule. The
        // filter keeps only the save records, while the check after it demands a single write for
        // every file the hook saw.
        Assert.Equal(expected.Order(), writes.Keys.Where(name => name.EndsWith(".meta.tmp", StringComparison.Ordinal)).Order());
        Assert.All(writes, write => Assert.Equal(1, write.Value));
        game.Files.BeforeReplace = null;
        Assert.Equal(180, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        Assert.Equal(77, SerializationManager.Load<RoomSaveable>(RoomManager.SaveKey(rooms.Count - 1))!.roomTime);
    }

    [Fact]
    public void A_world_closed_before_the_record_is_loaded_writes_nothing()
    {
        using var game = new GameHarness();
        // The controller is added alone, without the start-up that loads its record, so its
        // teardown has nothing valid to save. Writing here would put an empty day over a player's
        // real one.
        var controller = new GameObject("GameController").AddComponent<GameController>();
        EngineObject.Destroy(controller.GameObject);
        game.Step();
        Assert.False(File.Exists(game.SaveFile("_gameData")));
    }

    [Fact]
    public void A_save_that_fails_is_reported_and_the_other_records_are_still_written()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        Directory.CreateDirectory(game.SaveFile("_gameData")); // a folder where the file should go: the write fails

        game.Kernel.NotifyApplicationPause(true);

        // Exactly one error must name the failed record, and the wallet and gas files must still
        // appear, so one failure may not end the round of saves.
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Text.Contains("_gameData")));
        Assert.True(File.Exists(game.SaveFile("Player")));
        Assert.True(File.Exists(game.SaveFile("_GasData")));
    }

    [Fact]
    public void The_saved_open_businesses_reopen_after_the_start_up()
    {
        using var game = new GameHarness();
        // Only the motel and the store are saved as open. The station's flag keeps its default,
        // which lets the last assertion show that each business follows its own flag.
        SerializationManager.Save(new GameData { motelOpenStatus = true, superStoreOpenStatus = true }, "_gameData");
        game.StartApp();
        game.EnterWorld();
        Assert.True(CustomerManager.instance!.startSpawning);
        Assert.True(SuperStoreManager.instance!.startSpawning);
        Assert.False(GasStationManager.instance!.canSpawnVehicles);
    }

    [Fact]
    public void Opening_the_station_draws_the_first_vehicle_between_five_seconds_either_side_of_the_mean()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var station = GasStationManager.instance!;
        // The delay is random, so 200 draws make a value outside 25 to 35, five seconds around a
        // mean of 30, likely to show up.
        for (var i = 0; i < 200; i++)
        {
            GameController.instance!.OnOpenFuelStation(true);
            Assert.InRange(station.spawnTimer, 25f, 35f);
        }
        // With a mean of 3 the plain spread would run from -2 to 8. The range asserted starts at
        // 2, so low draws must be lifted and the timer never starts at or below zero.
        station.vehicleApproxSpawnDelay = 3f;
        GameController.instance!.OnOpenFuelStation(true);
        Assert.InRange(station.spawnTimer, 2f, 8f);
        GameController.instance.OnOpenFuelStation(false);
        Assert.False(station.canSpawnVehicles);
        Assert.True(GameController.instance.gameData!.stationOpenStatus == false);
    }

    [Fact]
    public void The_start_up_brings_the_managers_up_in_order_before_the_clock_runs()
    {
        using var game = new GameHarness();
        game.StartApp();
        MainMenu.instance!.OnPressPlay();
        var firstFrame = new Dictionary<string, long>();
        // Keeps only the first frame in which a step is seen as reached; later sightings are
        // ignored.
        void Note(string step, bool reached)
        {
            if (reached && !firstFrame.ContainsKey(step))
                firstFrame[step] = game.Kernel.Time.FrameCount;
        }

        game.Step();
        // The loading screen has to be seen up first, otherwise its hidden state would be noted at
        // once and prove nothing.
        Assert.True(GameManager.instance!.isLoadingScreenShown);
        void NoteAll()
        {
            Note("game data", GameController.instance!.gameData != null);
            Note("rooms", RoomManager.instance!.isDataInitialized);
            Note("gas station", GasStationManager.instance!.isDataInitialized);
            Note("store", SuperStoreManager.instance!.isDataInitialized);
            Note("hud", UIController.instance!.isInitialized);
            Note("loading screen hidden", !GameManager.instance!.isLoadingScreenShown);
            Note("started", GameController.instance.IsGameStarted);
        }
        // Sixty frames is the limit. If the game has not started by then, "started" is missing
        // from the notes and the order check fails.
        for (var i = 0; i < 60 && !GameController.instance!.IsGameStarted; i++)
        {
            NoteAll();
            game.Step();
        }
        // The loop ends as soon as the game has started, before noting that frame, so this last
        // call records it.
        NoteAll();

        // OrderBy is stable, so steps first seen in the same frame stay in the order NoteAll lists
        // them. A tie therefore passes the order check, which is why the gaps that matter are
        // asserted separately below.
        var order = firstFrame.OrderBy(p => p.Value).Select(p => p.Key).ToList();
        Assert.Equal(["game data", "rooms", "gas station", "store", "hud", "loading screen hidden", "started"], order.Distinct());
        Assert.True(firstFrame["gas station"] > firstFrame["rooms"], "a frame passes between the rooms and the gas station");
        Assert.True(firstFrame["store"] > firstFrame["gas station"], "a frame passes between the gas station and the store");
        // Six frames for 0.1 s corresponds to steps of about 1/60 s.
        Assert.True(firstFrame["loading screen hidden"] - firstFrame["hud"] >= 6, "0.1 s passes between the HUD and the reopening");
    }
}
