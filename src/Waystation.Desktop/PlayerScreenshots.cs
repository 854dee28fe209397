/*
 * Makes the folder, picks the first unused number and writes the picture there, turning a folder
 * or write failure into a logged warning.
 */
#pragma warning disable RS0030 // the player's own pictures folder, outside the game's saves
using Waystation.Engine.Diagnostics;

namespace Waystation.Desktop;

/// <summary>F12: the frame being drawn saved as a numbered PNG in the "screenshots" folder beside the data folder.</summary>
public sealed class PlayerScreenshots(string _dataPath)
{
    /// <summary>
    /// A data path of /a/files gives /a/screenshots; a root path has no parent, so the current
    /// directory serves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(_dataPath)) ?? ".", "screenshots");
    private int next = 1;

    public void Take(EngineLog _log)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning("No screenshot: the folder " + folder + " cannot be made (" + e.Message + ")");
            return;
        }
        string file;
        // The counter outlives the call, so later pictures skip numbers already tried: with 0001
        // and 0002 on disk, the first is 0003.
        do
            file = Path.Combine(folder, $"waystation-{next++:D4}.png");
        while (Path.Exists(file));
        if (Screenshot.Save(file))
            Console.WriteLine("Screenshot saved: " + file);
        else
            _log.Warning("No screenshot: " + file + " could not be written");
    }
}
