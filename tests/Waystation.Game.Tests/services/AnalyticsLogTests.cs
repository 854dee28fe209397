/*
 * Checks the analytics log by reading the file it leaves in the data folder, one JSON object per
 * line. Events reach the file only on a flush, so the tests either flush by hand, let the timed
 * flush pass or quit the game before reading. They cover the shape of a line, the moments of
 * writing and the size cap.
 */
using System.Text.Json;
using Waystation.Game.Core;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

public class AnalyticsLogTests
{
    /// <summary>
    /// Parses every line, so a record split over two lines would throw here. Clone keeps the
    /// element usable apart from the document it was parsed from.
    /// </summary>
    private static List<JsonElement> Lines(GameHarness _game) =>
        [.. File.ReadAllLines(Path.Combine(_game.DataPath, AnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement.Clone())];

    /// <summary>
    /// The last name holds quotes and a line break, which must be escaped for the record to stay on
    /// one line.
    /// </summary>
    [Theory]
    [InlineData("OnPlay")]
    [InlineData("Room_0_WallPnt_25")]
    [InlineData("a \"quoted\"\nname")]
    public void An_event_is_one_json_line_in_the_data_folder_with_its_one_parameter_set_to_one(string eventName)
    {
        using var game = new GameHarness();
        game.StartApp();

        // The last two arguments leave no trace in the record: its single parameter is the event
        // name plus "_prm", with the value 1.
        GameManager.instance!.CallFireBase(eventName, "ignored", 7);
        FirebaseManager.instance!.Log!.Flush();

        var line = Lines(game).Last(l => l.GetProperty("kind").GetString() == "event");
        Assert.Equal(eventName, line.GetProperty("event").GetString());
        var parameters = line.GetProperty("params").EnumerateObject().ToList();
        Assert.Equal((eventName + "_prm", 1), (Assert.Single(parameters).Name, parameters[0].Value.GetInt32()));
    }

    [Fact]
    public void The_log_is_written_every_two_seconds_and_on_quit_and_holds_the_attribution_lines_too()
    {
        var game = new GameHarness();
        game.StartApp();
        game.RunFor(FirebaseManager.FlushSeconds + 0.1f);
        var path = Path.Combine(game.DataPath, AnalyticsLog.FileName);
        Assert.True(File.Exists(path));
        Assert.Contains(Lines(game), l => l.GetProperty("kind").GetString() == "attribution" && l.GetProperty("event").GetString() == "connect");

        game.EnterWorld();
        game.Kernel.Quit();

        // No flush is called after entering the world, so quitting has to write what is still
        // waiting.
        Assert.Contains(Lines(game), l => l.GetProperty("event").GetString() == "OnPlay");
        Assert.DoesNotContain(ServiceSettings.Load().attributionKey, File.ReadAllText(path), StringComparison.Ordinal);
        game.Dispose();
    }

    [Fact]
    public void A_long_log_keeps_its_newest_lines_within_the_cap()
    {
        using var game = new GameHarness();
        game.StartApp();
        var analytics = FirebaseManager.instance!;

        // Writes 12,000 events with a flush after every 2,000, so the cap has to hold over
        // repeated writes to a file that already exists.
        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 2000; i++)
                analytics.CallFirebasEvent("Filler_" + round + "_" + i);
            analytics.Log!.Flush();
        }

        var path = Path.Combine(game.DataPath, AnalyticsLog.FileName);
        Assert.True(new FileInfo(path).Length <= AnalyticsLog.MaxFileBytes);
        // The very last event must survive, which shows that trimming drops lines from the old
        // end.
        Assert.Equal("Filler_5_1999", Lines(game)[^1].GetProperty("event").GetString());
    }
}
