using Raylib_cs;

namespace Waystation.Desktop;

/// <summary>Saves the frame being drawn as a PNG, before it is presented.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        // Whatever is still queued in raylib's batch belongs in the picture.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null && !System.IO.Path.Exists(folder))
            return false;
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }
}
