/*
 * Drives the game clock through whole-app runs and the HUD through direct calls. The clock tests
 * start the app in a GameHarness, enter the world and then read GameController's gameData, which
 * the running frames advance. Time counts in game minutes, one for each second of scaled frame
 * time. The static controller instances are filled by the start-up, so they are read only after
 * StartApp and EnterWorld.
 */
using Waystation.Engine.Core;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Core;

public class GameClockTests
{
    [Fact]
    public void A_fresh_install_starts_on_day_one_at_six_in_the_morning_with_everything_closed()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        game.Step();

        var data = GameController.instance!.gameData!;
        Assert.Equal(1, data.currentDay);
        // 06:00 is 6 * 60 = 360; a range is used because the frames already stepped may have moved
        // the clock on a little.
        Assert.InRange(data.currentTime, 360f, 361f);
        Assert.False(data.motelOpenStatus || data.stationOpenStatus || data.superStoreOpenStatus);
        Assert.Equal("06:00 AM", UIController.instance!.timeDisplay);
        Assert.Equal("Tuesday", UIController.instance.dayDisplay);
        Assert.False(GameManager.instance!.isLoadingScreenShown);
    }

    [Theory]
    [InlineData(1, 59.9f, 0.2f, 2, 0f)]       // past a 60 s day: next day, at exactly 0 (the excess is dropped)
    [InlineData(4, 360f, 1f / 60f, 2, 0f)]    // the code default of 4 minutes is shorter than 06:00
    [InlineData(1, 60f, 0f, 1, 60f)]          // exactly at the end of the day is not past it
    [InlineData(24, 100f, 0.25f, 1, 100.25f)]
    public void The_day_rolls_over_only_when_the_time_is_strictly_past_the_day_length(int dayMinutes, float time, float frame, int day, float expectedTime)
    {
        using var game = new GameHarness();
        SerializationManager.Save(new GameData { currentDay = 1, currentTime = time }, GameController.SaveKey);
        game.StartApp();
        game.EnterWorld();
        var controller = GameController.instance!;
        // The day's length is this value times 60: 1 gives 60, so 59.9 + 0.2 = 60.1 rolls over,
        // while 4 gives 240, which 360 has already passed.
        controller.dayCycleMinutes = dayMinutes;
        // Undo the frames of the start-up so the next frame starts from the given time.
        controller.gameData!.currentDay = 1;
        controller.gameData.currentTime = time;

        // A zero time scale makes the frame add nothing, so the time stays at exactly 60 although
        // Step is still given a positive 0.1.
        if (frame == 0f)
            Kernel.Current.Time.TimeScale = 0f;
        game.Step(1, frame == 0f ? 0.1f : frame);

        Assert.Equal(day, controller.gameData.currentDay);
        Assert.Equal(expectedTime, controller.gameData.currentTime, 3);
    }

    [Theory]
    [InlineData(0f, "12:00 AM", 0, "Monday")]
    [InlineData(61.5f, "01:01 AM", 1, "Tuesday")]
    [InlineData(719.9f, "11:59 AM", 6, "Sunday")]
    [InlineData(720f, "12:00 PM", 7, "Monday")]
    [InlineData(1439f, "11:59 PM", 15, "Tuesday")]
    public void The_hud_reads_the_time_as_minutes_on_a_twelve_hour_face(float time, string clock, int day, string weekday)
    {
        using var game = new GameHarness();
        var hud = new Engine.Objects.GameObject("hud").AddComponent<UIController>();
        // The fraction of a minute is dropped, so 719.9 still reads 11:59, and weekdays repeat
        // every seven days from Monday at 0: day 15 is 15 % 7 = 1, Tuesday.
        hud.UpdateGameTime(time, day);
        Assert.Equal(clock, hud.timeDisplay);
        Assert.Equal(weekday, hud.dayDisplay);
    }

    [Fact]
    public void Pausing_stops_the_clock()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var data = GameController.instance!.gameData!;
        var before = data.currentTime;
        Time.TimeScale = 0f;
        game.RunFor(5f);
        Assert.Equal(before, data.currentTime);
        // Resuming shows that the pause only held the clock: one more second must add about one
        // minute.
        Time.TimeScale = 1f;
        game.RunFor(1f);
        Assert.InRange(data.currentTime - before, 0.95f, 1.05f);
    }
}
