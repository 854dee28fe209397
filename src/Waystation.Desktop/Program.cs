using Waystation.Desktop;
using Waystation.Engine.Core;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.IO;

// The machine's clock is made first, so start-up is timed from the earliest point of Main.
var clock = new SystemClock();
var startup = new StartupWatch(clock);
var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(error);
    return error == CommandLine.Usage ? 0 : 2;
}

// The gallery only starts copies of this executable, one per picture.
if (options.Gallery != null)
    return Gallery.Run(options.Gallery);

// A --scene fixture or viewpoint plays on a throwaway data folder unless one is named, so staging
// a renovated room or looking at the site never writes over the player's own saves.
var dataDir = options.DataDir ?? (options.Scene != null ? Path.Combine(Path.GetTempPath(), "waystation-scene-" + Guid.NewGuid().ToString("N"), "files") : null);

// A window launch replays the code compiled by the last one in its data folder; a throwaway folder has none to replay.
if (!options.Headless && (options.DataDir != null || options.Scene == null))
    startup.CompiledAhead = StartupProfile.Start(dataDir ?? DataPaths.DefaultPersistentDataPath());

var kernel = new Kernel(new KernelOptions
{
    PersistentDataPath = dataDir,
    Clock = options.Headless ? new ManualClock() : clock,
    Seed = options.Seed,
    // The frame never waits for the disk: saves are written in the background, and a quit waits for them.
    BackgroundSaves = true,
});
kernel.Log.Sink = line =>
{
    if (line.Level != LogLevel.Info || options.Headless)
        Console.Error.WriteLine(line);
};

if (options.Time is int minute)
    StartClock.Install(kernel, minute);
if (options.Language is string language)
    kernel.Add(new Waystation.Game.Localisation.StartLanguage(language));

// Ctrl+C, SIGTERM and SIGHUP end the loop like closing the window, so the quit saves.
using var signals = new QuitSignals(kernel);

if (options.Headless)
    return options.Bench ? new HeadlessBench(options, kernel).Run() : new HeadlessHost(options, kernel).Run();
if (options.Bench)
    return new BenchHost(options, kernel, startup).Run();
return new WindowHost(options, kernel).Run();
