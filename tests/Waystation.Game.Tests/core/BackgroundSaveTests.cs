/*
 * Holds the background writer just before it replaces a file, and checks that loads and existence
 * checks already answer with the newest saved records.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>The save store with the desktop's background writer: what the game sees before the disk has caught up.</summary>
public class BackgroundSaveTests
{
    [Fact]
    public void A_record_loaded_right_after_its_save_is_the_new_one_while_the_disk_still_holds_the_old()
    {
        using var saves = new SaveFolder(backgroundSaves: true);
        SerializationManager.Save(new GameData { currentDay = 3 }, "_gameData");
        // Day 3 has to be on disk first, so that a load reading the file would give 3 and not 4.
        saves.Kernel.Saves.Flush();
        using var diskBusy = new ManualResetEventSlim();
        // The writer stops here until diskBusy is set, which must happen before the last Flush, as
        // that waits for the writer.
        saves.Files.BeforeReplace = _ => diskBusy.Wait();

        SerializationManager.Save(new GameData { currentDay = 4 }, "_gameData");
        SerializationManager.Save(new PlayerData { playerCash = 42 }, "Player");

        Assert.Equal(4, SerializationManager.Load<GameData>("_gameData")!.currentDay);
        Assert.True(SerializationManager.IsFileSaved("Player"));
        Assert.Equal(42, SerializationManager.Load<PlayerData>("Player")!.playerCash);
        // With no file yet, the 42 above can only have come from memory.
        Assert.False(File.Exists(saves.FileOf("Player")));
        diskBusy.Set();
        saves.Kernel.Saves.Flush();
        Assert.Equal(4, SerializationManager.Load<GameData>("_gameData")!.currentDay);
        Assert.True(File.Exists(saves.FileOf("Player")));
    }
}
