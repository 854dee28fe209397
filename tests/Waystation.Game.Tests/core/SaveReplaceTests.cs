/*
 * Checks that a save replaces the previous one completely or leaves it untouched, and that a
 * refusal reaches the log without an exception. A record goes to a ".tmp" file first and then
 * replaces the real one, so faults are provoked at both steps: the BeforeReplace hook stops the
 * replacement, and a directory in the way stops the write. With background saving on, Flush must
 * come before the results are inspected.
 */
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Game.Core;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.Core;

public class SaveReplaceTests
{
    [Fact]
    public void Saving_twice_under_one_key_leaves_only_the_second_record()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(new GameData { currentDay = 3, motelOpenStatus = true }, "_gameData");
        SerializationManager.Save(new GameData { currentDay = 4 }, "_gameData");

        var loaded = SerializationManager.Load<GameData>("_gameData")!;

        // The first save set motelOpenStatus and the second left it at its default, so false shows
        // that nothing of the old record was merged in.
        Assert.Equal((4, false), (loaded.currentDay, loaded.motelOpenStatus));
        // The length of one reference record rules out a second record appended to the first.
        Assert.Equal(ReferenceSaves.Bytes("GameData_new").Length, new FileInfo(saves.FileOf("_gameData")).Length);
        Assert.Equal(["files_gameData.meta"], Directory.GetFiles(saves.Root).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(false, "the rename")]
    [InlineData(false, "the write")]
    [InlineData(true, "the rename")]
    [InlineData(true, "the write")]
    public void A_save_the_disk_refuses_keeps_the_old_save_whole_and_is_logged_with_its_key(bool backgroundSaves, string fault)
    {
        using var saves = new SaveFolder(backgroundSaves: backgroundSaves);
        SerializationManager.Save(new GasStationData { reserveGas = 120f }, "_GasData");
        // The 120 record must be on disk before the fault is armed; otherwise the background
        // writer could meet the fault on this save and leave no old file to keep.
        saves.Kernel.Saves.Flush();
        if (fault == "the rename")
            saves.Files.BeforeReplace = _ => throw new IOException("the machine lost power");
        else
            Directory.CreateDirectory(saves.FileOf("_GasData") + ".tmp"); // the temporary file cannot be created

        var saved = SerializationManager.Save(new GasStationData { reserveGas = 5f }, "_GasData");
        saves.Kernel.Saves.Flush(); // the background writer's refusal is logged on the main thread, here

        Assert.Equal(backgroundSaves, saved); // only a write made in the call knows at once that it failed
        var error = Assert.Single(saves.Errors);
        Assert.StartsWith("Failed to save Data: _GasData (", error);
        Assert.Contains(fault == "the rename" ? "the machine lost power" : "files_GasData.meta", error); // the reason, and the file
        saves.Files.BeforeReplace = null;
        Assert.Equal(120f, SerializationManager.Load<GasStationData>("_GasData")!.reserveGas);
        // In "the write" cases the blocking ".tmp" directory is still there; GetFiles lists files
        // only, so it does not count.
        Assert.Equal(["files_GasData.meta"], Directory.GetFiles(saves.Root).Select(Path.GetFileName)); // no half-written temporary left behind
    }

    [Fact]
    public void A_save_into_a_place_that_cannot_be_written_is_reported_once_and_the_next_record_is_still_saved()
    {
        using var saves = new SaveFolder();
        Directory.CreateDirectory(saves.FileOf("_gameData")); // a folder stands where the file should go

        var first = SerializationManager.Save(new GameData(), "_gameData");
        var second = SerializationManager.Save(new GasStationData(), "_GasData");

        Assert.Equal((false, true), (first, second));
        Assert.StartsWith("Failed to save Data: _gameData (", Assert.Single(saves.Errors));
        Assert.NotNull(SerializationManager.Load<GasStationData>("_GasData"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_makes_the_save_fail_quietly_without_throwing()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "waystation-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file, not a folder");
        try
        {
            // The save's parent folder would be the blocker path, which is a regular file, so no
            // directory can be made there. The kernel object is discarded because constructing it
            // is enough to make it Kernel.Current.
            _ = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(blocker, "files"), AssetsRoot = blocker, Files = new DiskFileSystem() });

            var saved = SerializationManager.Save(new GameData(), "_gameData");

            Assert.False(saved);
            Assert.StartsWith("Failed to save Data: _gameData (", Assert.Single(Kernel.Current.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error).Text);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_full_disk_refusing_a_whole_save_is_reported_once_and_again_only_after_a_write_went_through()
    {
        using var saves = new SaveFolder();
        var full = true;
        // The lambda reads the flag at each call, so the test can free and refill the disk without
        // changing the hook.
        saves.Files.BeforeReplace = _ => { if (full) throw new IOException("No space left on device"); };

        for (var i = 0; i < 3; i++)
        {
            SerializationManager.Save(new GameData { currentDay = i + 2 }, "_gameData");
            SerializationManager.Save(new GasStationData { reserveGas = i }, "_GasData");
        }
        // Six saves under two keys were refused but one line is logged, so the silence is shared
        // between keys.
        Assert.Single(saves.Errors);

        full = false;
        SerializationManager.Save(new GameData { currentDay = 9 }, "_gameData");
        full = true;
        SerializationManager.Save(new GameData { currentDay = 10 }, "_gameData");

        // Day 9 went through and ended the silence, so the refusal of day 10 adds the second line.
        Assert.Equal(2, saves.Errors.Count());
        Assert.All(saves.Errors, e => Assert.Contains("No space left on device", e));
    }
}
