namespace Waystation.Desktop.Tests;

/// <summary>
/// A test class's scratch folder for the desktop's screenshots: each shot runs the desktop with a
/// data folder of its own, and when WAYSTATION_KEEP_SHOTS names a folder the pictures are copied
/// there at the end, for a person to look at.
/// </summary>
public sealed class ShotFolder : IDisposable
{
    public ShotFolder(string _prefix)
    {
        Root = Path.Combine(Path.GetTempPath(), _prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Runs the desktop with <paramref name="_args"/> into the picture <paramref name="_name"/>.png; it must end well and write it.</summary>
    public (PngImage Image, string Output) Shoot(string _name, params string[] _args)
    {
        var file = Path.Combine(Root, _name + ".png");
        var data = Path.Combine(Root, "data-" + _name, "files");
        var (exit, output, errors) = DesktopRun.Window([.. _args, "--screenshot", file, "--data-dir", data]);
        Assert.True(exit == 0, $"the desktop ended with {exit}: {output} {errors}");
        Assert.True(File.Exists(file), $"no screenshot was written: {output} {errors}");
        return (PngImage.Load(file), output);
    }

    /// <summary>A shot of the whole 1280×720 window.</summary>
    public PngImage ShootWindow(string _name, params string[] _args)
    {
        var image = Shoot(_name, _args).Image;
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is string keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var file in Directory.GetFiles(Root, "*.png"))
                File.Copy(file, Path.Combine(keep, Path.GetFileName(file)), overwrite: true);
        }
        Directory.Delete(Root, recursive: true);
    }
}
