using Waystation.Engine.Core;

namespace Waystation.Game.Localisation;

/// <summary>Reads a language table from a local file through the engine, capped in size; a missing, unreadable or oversized file answers null.</summary>
public static class TableFile
{
    public static byte[]? Read(string _path, int _maxBytes)
    {
        try
        {
            var files = Kernel.Current.Files;
            return files.FileExists(_path) ? files.ReadAllBytes(_path, _maxBytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
