/*
 * Pins the naming rule for save files: the key is appended to the data path as plain text, with no
 * separator. With a data path ending in "/files", the key "_gameData" gives "files_gameData.meta"
 * in the parent folder.
 */
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

public class SaveFilePathTests
{
    [Fact]
    public void The_players_file_is_the_data_path_followed_by_the_key_and_meta_with_nothing_between()
    {
        using var saves = new SaveFolder();

        Assert.Equal(saves.DataPath + "Player.meta", SerializationManager.GetFilePath("Player"));
    }

    [Theory]
    [InlineData("_gameData", "files_gameData.meta")]
    [InlineData("Player", "filesPlayer.meta")]
    [InlineData("_RoomData_0", "files_RoomData_0.meta")]
    [InlineData("_RoomData_9", "files_RoomData_9.meta")]
    [InlineData("_RoomData_10", "files_RoomData_10.meta")]
    [InlineData("_SuperSoreData", "files_SuperSoreData.meta")]
    [InlineData("_GasData", "files_GasData.meta")]
    public void A_saved_key_lands_beside_the_files_folder_under_a_name_that_begins_with_it(string key, string fileName)
    {
        using var saves = new SaveFolder();

        SerializationManager.Save(new GameData(), key);

        Assert.Equal([fileName], Directory.GetFiles(saves.Root).Select(Path.GetFileName));
        // The folder may be absent, or present but empty. The existence check comes first because
        // enumerating a missing directory throws.
        Assert.False(Directory.Exists(saves.DataPath) && Directory.EnumerateFileSystemEntries(saves.DataPath).Any(),
            "nothing is written inside the data folder itself");
    }
}
