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

        Assert.Equal((4, false), (loaded.currentDay, loaded.motelOpenStatus));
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
        saves.Kernel.Saves.Flush();
        if (fault == "the rename")
            saves.Files.BeforeReplace = _ => throw new IOException("the machine lost power");
        else
            Directory.CreateDirectory(saves.FileOf("_GasData") + ".tmp"); // the temporary file cannot be created

        var saved = SerializationManager.Save(new GasStationData { reserveGas = 5f }, "_GasData");
        saves.Kernel.Saves.Flush(); // the background writer's refusal is logged on the main thread, here

        Assert.Equal(backgroundSaves, saved); // only a write made in the call knows at once that it failed
        Assert.Equal(["Failed to save Data: _GasData"], saves.Errors);
        saves.Files.BeforeReplace = null;
        Assert.Equal(120f, SerializationManager.Load<GasStationData>("_GasData")!.reserveGas);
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
        Assert.Equal(["Failed to save Data: _gameData"], saves.Errors);
        Assert.NotNull(SerializationManager.Load<GasStationData>("_GasData"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_makes_the_save_fail_quietly_without_throwing()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "waystation-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file, not a folder");
        try
        {
            _ = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(blocker, "files"), AssetsRoot = blocker, Files = new DiskFileSystem() });

            var saved = SerializationManager.Save(new GameData(), "_gameData");

            Assert.False(saved);
            Assert.Equal(["Failed to save Data: _gameData"], Kernel.Current.Log.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Error).Select(l => l.Text));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
