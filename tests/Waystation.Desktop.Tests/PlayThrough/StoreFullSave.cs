using Waystation.Desktop.Fixtures;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Tutorial;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A data folder as a player's would be after a few days' work: the tutorial done, the supermarket
/// renovated, every place of every rack stocked and the store open. Written by the game's own save
/// code in this process, before the window opens on it.
/// </summary>
public static class StoreFullSave
{
    public static void Write(string _root)
    {
        var files = Path.Combine(_root, "files");
        Directory.CreateDirectory(files);
        File.WriteAllText(Path.Combine(files, "prefs.json"), $"{{ \"ints\": {{ \"{TutorialManager.CompleteIndexKey}\": 99 }}, \"floats\": {{}} }}");
        var kernel = new Kernel(new KernelOptions { PersistentDataPath = files, AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"), Clock = new ManualClock() });
        try
        {
            GameBootstrap.Start(kernel);
            for (var frame = 0; frame < 600 && !(EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded); frame++)
                kernel.Step(1f / 60f);
            Assert.True(EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded, "the catalogue loaded to write the store's record");
            StoreStaging.SaveFullStore();
            SerializationManager.Save(new GameData { superStoreOpenStatus = true }, GameController.SaveKey);
        }
        finally
        {
            kernel.Quit();
        }
    }
}
