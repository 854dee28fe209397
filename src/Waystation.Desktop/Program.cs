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
    // Until the window and renderer land, the desktop runs the same game in real time in the
    // terminal, entering the world at once, and saves on Ctrl+C.
    Console.WriteLine("Waystation: no window yet, running the game in the terminal. Ctrl+C saves and quits.");
    Console.WriteLine("Saves go beside " + kernel.PersistentDataPath);
    options = options with { EnterWorld = true };
}
return new HeadlessHost(options, kernel).Run();
