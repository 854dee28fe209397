/*
 * Checks backup rotation and recovery by running the whole game several times over one temporary
 * root. Each harness is one run: start the app, perhaps save, enter the world, quit. What a run
 * leaves under the root is what the next one finds. Backups sit in numbered folders under the data
 * path plus "_backups", and 1 is the newest.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// The last three good sets of saves are kept beside them, rotated each time a world has loaded;
/// a record whose file is damaged comes back from the newest backup that reads, with one warning.
/// </summary>
public class SaveBackupTests
{
    [Fact]
    public void Each_world_that_loads_keeps_its_saves_as_the_newest_of_three_backups()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        for (var day = 2; day <= 6; day++)
        {
            var game = new GameHarness(root);
            game.StartApp();
            // Saved before the world is entered, because entering it is what takes the backup.
            SerializationManager.Save(new GameData { currentDay = day }, GameController.SaveKey);
            game.EnterWorld();
            game.Kernel.Quit();
        }

        using var last = new GameHarness(root);
        var days = Enumerable.Range(1, 3).Select(slot => Day(Path.Combine(last.DataPath + "_backups", slot.ToString(), "files_gameData.meta"))).ToList();
        // Five runs saved days 2 to 6. Slots 1, 2 and 3 hold 6, 5 and 4; days 2 and 3 have dropped
        // off the end.
        Assert.Equal([6, 5, 4], days);
        Assert.False(Directory.Exists(Path.Combine(last.DataPath + "_backups", "4")));
    }

    [Fact]
    public void A_damaged_record_loads_from_the_newest_backup_that_reads_with_one_warning_naming_it()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        var first = new GameHarness(root);
        first.StartApp();
        SerializationManager.Save(new GameData { currentDay = 7, currentTime = 500f }, GameController.SaveKey);
        first.EnterWorld();
        first.Kernel.Quit();
        // The newest backup is damaged too; the one before it is whole.
        var second = new GameHarness(root);
        // This run moves the first backup from slot 1 to slot 2, which leaves a whole copy there
        // once slot 1 is overwritten.
        second.StartApp();
        second.EnterWorld();
        second.Kernel.Quit();
        File.WriteAllBytes(second.SaveFile(GameController.SaveKey), [0, 1, 2, 3]);
        File.WriteAllBytes(Path.Combine(second.DataPath + "_backups", "1", "files_gameData.meta"), [9, 9, 9]);

        using var third = new GameHarness(root);
        third.StartApp();
        third.EnterWorld();

        Assert.Equal(7, GameController.instance!.gameData!.currentDay);
        var warning = Assert.Single(third.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("from backup"));
        Assert.Contains("_gameData from backup 2", warning.Text);
        Assert.DoesNotContain(third.Kernel.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Failed to load Data");
    }

    /// <summary>
    /// Goes straight to the reader, so the fallback to an older backup cannot hide a damaged file.
    /// </summary>
    private static int Day(string _file) =>
        Engine.Serialization.NrbfReader.Read<GameData>(File.ReadAllBytes(_file), SerializationManager.GetSaveFormat()).Value!.currentDay;
}
