using System.Runtime;

namespace Waystation.Desktop;

/// <summary>
/// Most of a launch's first second is the runtime compiling the game's code the first time it runs,
/// on the main thread, one method after another. The runtime can record which methods a launch
/// compiled and, on the next launch, compile them on a background thread ahead of the main thread,
/// which meanwhile waits for the window system and the graphics driver. Measured here (software
/// renderer, launches taken in turn): the menu ready 0.33–0.49 s after the process started with
/// the record, 0.41–0.71 s without it. The record is written into the data folder when the game
/// quits; a missing, stale or damaged one only means the launch compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Replays the last launch's record from <paramref name="dataFolder"/> and records this one; true when there was a record to replay. Call first thing, before the game's code runs.</summary>
    public static bool Start(string dataFolder)
    {
        // The runtime writes the record on the way out and cannot make the folder itself; one that
        // cannot be made leaves the launch compiling as it goes.
        try
        {
#pragma warning disable RS0030 // the runtime's own record, not a file the game reads or writes
            Directory.CreateDirectory(dataFolder);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return System.IO.Path.Exists(Path.Combine(dataFolder, FileName));
    }
}
