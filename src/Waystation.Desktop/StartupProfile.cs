using System.Runtime;

namespace Waystation.Desktop;

/// <summary>
/// Most of a launch's first second is the runtime compiling the game's code the first time it runs,
/// on the main thread, one method after another. The runtime can record which methods a launch
/// compiled and, on the next launch, compile them on a background thread ahead of the main thread,
/// which meanwhile waits for the window system and the graphics driver (about 0.3 s to the menu
/// here). The record is written into the data folder when the game quits; a missing, stale or
/// damaged one only means the launch compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Replays the last launch's record from <paramref name="dataFolder"/> and records this one. Call first thing, before the game's code runs.</summary>
    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
