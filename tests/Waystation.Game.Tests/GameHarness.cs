using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests;

/// <summary>
/// The game as the desktop runs it, headless over a temporary data folder, with steps that read
/// like a player's: start the app, wait for the menu, press play, run for a while, quit.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="backgroundSaves">Saves go through the background writer, as on the desktop; off, every file is on disk when its save returns.</param>
    /// <param name="assetsRoot">An assets folder of the test's own (a copy to damage); the shipped one otherwise.</param>
    public GameHarness(string? root = null, bool backgroundSaves = false, string? assetsRoot = null)
    {
        Root = root ?? Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        DataPath = Path.Combine(Root, "files");
        Kernel = new Kernel(new KernelOptions
        {
            PersistentDataPath = DataPath,
            AssetsRoot = assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            Clock = new ManualClock(),
            Files = Files,
            BackgroundSaves = backgroundSaves,
        });
    }

    public string Root { get; }

    public string DataPath { get; }

    public DiskFileSystem Files { get; } = new();

    public Kernel Kernel { get; }

    /// <summary>The file of a save key: the data path, the key and ".meta" with nothing between.</summary>
    public string SaveFile(string key) => DataPath + key + ".meta";

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Kernel.Step(seconds);
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds; fails saying what was awaited and at what game time.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string what)
    {
        var frames = (int)MathF.Ceiling(timeoutSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Step();
        }
        if (!condition())
            Assert.Fail($"Waited {timeoutSeconds} s for {what}; gave up at game time {Kernel.Time.Time:0.00} s (frame {Kernel.Time.FrameCount}).");
    }

    /// <summary>Starts the app in the main menu and waits until the menu shows the balance.</summary>
    public void StartApp()
    {
        GameBootstrap.Start(Kernel);
        RunUntil(() => EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded, 2f, "the catalogue and the wallet to load");
    }

    /// <summary>Presses play and waits until the world has finished starting.</summary>
    public void EnterWorld()
    {
        MainMenu.instance!.OnPressPlay();
        RunUntil(() => EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted, 5f, "the game world to start");
    }

    public void BackToMenu()
    {
        Kernel.Scenes.LoadScene(SceneIndex.MainMenu);
        Step();
    }

    public int ErrorLines(string text) => Kernel.Log.Count(Engine.Diagnostics.LogLevel.Error, text);

    public void Dispose()
    {
        Kernel.Quit();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
