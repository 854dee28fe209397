using Waystation.Engine.Core;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

/// <summary>The whole site built once into its own headless kernel, shared by the site tests of a class.</summary>
public sealed class BuiltSite : IDisposable
{
    public BuiltSite()
    {
        Root = Path.Combine(Path.GetTempPath(), "waystation-site-" + Guid.NewGuid().ToString("N"));
        Kernel = new Kernel(new KernelOptions
        {
            PersistentDataPath = Path.Combine(Root, "files"),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            Clock = new ManualClock(),
        });
        Map = SiteBuilder.Build();
        // A few frames so every behaviour of the site has woken and started.
        for (var i = 0; i < 3; i++)
            Kernel.Step(1f / 60f);
    }

    public string Root { get; }

    public Kernel Kernel { get; }

    public SiteMap Map { get; }

    public void Dispose()
    {
        Kernel.Quit();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
