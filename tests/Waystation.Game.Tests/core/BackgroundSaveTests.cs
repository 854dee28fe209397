using Waystation.Game.Core;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.Core;

/// <summary>The save store with the desktop's background writer: what the game sees before the disk has caught up, and what it hears when the disk refuses.</summary>
public class BackgroundSaveTests
{
    [Theory]
    [InlineData("the rename")]
    [InlineData("the write")]
    public void A_save_the_disk_refuses_in_the_background_is_logged_with_its_key_and_the_old_save_stays(string fault)
    {
        using var saves = new SaveFolder(backgroundSaves: true);
        SerializationManager.Save(new GasStationData { reserveGas = 120f }, "_GasData");
        saves.Kernel.Saves.Flush();
        if (fault == "the rename")
            saves.Files.BeforeReplace = _ => throw new IOException("the machine lost power");
        else
            Directory.CreateDirectory(saves.FileOf("_GasData") + ".tmp"); // the temporary file cannot be created

        SerializationManager.Save(new GasStationData { reserveGas = 5f }, "_GasData");
        saves.Kernel.Saves.Flush();

        Assert.Equal(["Failed to save Data: _GasData"], saves.Errors);
        saves.Files.BeforeReplace = null;
        Assert.Equal(120f, SerializationManager.Load<GasStationData>("_GasData")!.reserveGas);
        Assert.Equal(["files_GasData.meta"], Directory.GetFiles(saves.Root).Select(Path.GetFileName)); // no half-written temporary left behind
    }

    [Fact]
    public void A_record_loaded_right_after_its_save_is_the_new_one_while_the_disk_still_holds_the_old()
    {
        using var saves = new SaveFolder(backgroundSaves: true);
        SerializationManager.Save(new GameData { currentDay = 3 }, "_gameData");
        saves.Kernel.Saves.Flush();
        using var diskBusy = new ManualResetEventSlim();
        saves.Files.BeforeReplace = _ => diskBusy.Wait();

        SerializationManager.Save(new GameData { currentDay = 4 }, "_gameData");
        SerializationManager.Save(new PlayerData { playerCash = 42 }, "Player");

        Assert.Equal(4, SerializationManager.Load<GameData>("_gameData")!.currentDay);
        Assert.True(SerializationManager.IsFileSaved("Player"));
        Assert.Equal(42, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        Assert.False(File.Exists(saves.FileOf("Player")));
        diskBusy.Set();
        saves.Kernel.Saves.Flush();
        Assert.Equal(4, SerializationManager.Load<GameData>("_gameData")!.currentDay);
        Assert.True(File.Exists(saves.FileOf("Player")));
    }
}
