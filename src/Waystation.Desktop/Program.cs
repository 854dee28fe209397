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

if (options.Headless)
    return new HeadlessHost(options, kernel).Run();
if (options.Bench)
    return new BenchHost(options, kernel).Run();
return new WindowHost(options, kernel).Run();
