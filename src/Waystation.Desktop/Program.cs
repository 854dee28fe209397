using Waystation.Desktop;
using Waystation.Engine.Core;
using Waystation.Engine.Diagnostics;

var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(error);
    return error == CommandLine.Usage ? 0 : 2;
}

var kernel = new Kernel(new KernelOptions
{
    PersistentDataPath = options.DataDir,
    Clock = options.Headless ? new ManualClock() : null,
    Seed = options.Seed,
});
kernel.Log.Sink = line =>
{
    if (line.Level != LogLevel.Info || options.Headless)
        Console.Error.WriteLine(line);
};

if (!options.Headless)
{
    // The window comes with the renderer; until then the desktop runs the same game without one.
    Console.Error.WriteLine("No window yet: running the game headless. Saves go beside " + kernel.PersistentDataPath);
}
return new HeadlessHost(options, kernel).Run();
