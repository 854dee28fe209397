/*
 * Plays the game in the harness up to each trigger of an automatic save, then looks at the save
 * files or loads the records back to see what was written.
 */
using Waystation.Engine.Core;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>The game saves itself while played: after two minutes of real play and when a new day begins, never while it stands paused.</summary>
public class AutoSaveTests
{
    [Fact]
    public void Two_minutes_of_play_save_every_record_and_a_paused_game_does_not_count_the_time()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        PlayerDataManager.instance!.UpdateCash(-120);

        Time.TimeScale = 0f;
        // The pause outlasts a whole interval, so if it counted, the file would already exist at
        // the check below.
        game.RunFor(AutoSave.IntervalSeconds + 5f);
        Time.TimeScale = 1f;
        game.RunFor(AutoSave.IntervalSeconds - 2f);
        Assert.False(File.Exists(game.SaveFile("_gameData")), "nothing saved before two minutes of play");

        // Unpaused play now totals the interval plus one second.
        game.RunFor(3f);

        // The 120 taken off before the pause must be in the saved record.
        Assert.Equal(180, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        Assert.All(["_gameData", "_RoomData_0", "_DeliveryData", "_GasData", "_SuperSoreData", "_StoreCrates"], key => Assert.True(File.Exists(game.SaveFile(key)), key + " saved"));
    }

    [Fact]
    public void A_new_game_day_saves_the_game_at_once()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var controller = GameController.instance!;
        // This is half a second before the day ends, so the one second run below crosses into the
        // next day.
        controller.gameData!.currentTime = controller.dayCycleMinutes * 60f - 0.5f;
        var day = controller.gameData.currentDay;

        game.RunFor(1f);

        Assert.Equal(day + 1, SerializationManager.Load<GameData>("_gameData")!.currentDay);
    }
}
