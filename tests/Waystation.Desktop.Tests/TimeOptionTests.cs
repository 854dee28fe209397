namespace Waystation.Desktop.Tests;

/// <summary><c>--time HH:MM</c> reads a 24-hour clock time and sets the day clock to it.</summary>
public sealed class TimeOptionTests
{
    [Theory]
    [InlineData("06:00", 360)]
    [InlineData("00:00", 0)]
    [InlineData("23:59", 1439)]
    [InlineData("12:30", 750)]
    [InlineData("24:00", null)]
    [InlineData("12:60", null)]
    [InlineData("6:00", null)]
    [InlineData("06-00", null)]
    [InlineData("+1:00", null)]
    [InlineData("", null)]
    public void A_clock_time_is_read_as_minutes_past_midnight(string text, int? minutes)
    {
        Assert.Equal(minutes, CommandLine.ParseClock(text));
        var (options, error) = CommandLine.Parse(["--time", text]);
        Assert.Equal(minutes, options?.Time);
        Assert.Equal(minutes == null, error != null);
    }

    [Theory]
    // minute of the day, day length in minutes of play, seconds into that day
    [InlineData(360, 24, 360f)]
    [InlineData(1380, 24, 1380f)]
    [InlineData(720, 4, 120f)]
    public void The_clock_is_set_to_the_same_part_of_the_day_whatever_its_length(int minuteOfDay, int dayCycleMinutes, float seconds) =>
        Assert.Equal(seconds, StartClock.SecondsAt(minuteOfDay, dayCycleMinutes), 3);
}
