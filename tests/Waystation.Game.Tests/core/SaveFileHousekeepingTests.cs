/*
 * Follows a key through save, lookup, delete and load to check that IsFileSaved agrees with what
 * is on disk. Each test has its own SaveFolder, whose kernel gives the static SerializationManager
 * its data path and log.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

public class SaveFileHousekeepingTests
{
    [Fact]
    public void A_key_counts_as_saved_from_its_first_save_until_its_file_is_deleted()
    {
        using var saves = new SaveFolder();
        Assert.False(SerializationManager.IsFileSaved("_RoomData_2"));

        SerializationManager.Save(new GameData(), "_RoomData_2");
        Assert.True(SerializationManager.IsFileSaved("_RoomData_2"));
        Assert.False(SerializationManager.IsFileSaved("_RoomData_1"));

        SerializationManager.DeleteFile("_RoomData_2");
        Assert.False(SerializationManager.IsFileSaved("_RoomData_2"));
        Assert.False(File.Exists(saves.FileOf("_RoomData_2")));
        // Loading a deleted key returns null and, as the next line shows, logs nothing: a missing
        // file is not an error.
        Assert.Null(SerializationManager.Load<GameData>("_RoomData_2"));
        Assert.Empty(saves.Kernel.Log.Lines);
    }

    [Fact]
    public void Deleting_a_key_that_was_never_saved_does_nothing()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(new GameData(), "_gameData");

        SerializationManager.DeleteFile("Player");

        Assert.True(SerializationManager.IsFileSaved("_gameData"));
        Assert.Empty(saves.Kernel.Log.Lines);
    }
}
