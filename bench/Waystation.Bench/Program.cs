using BenchmarkDotNet.Running;

// Runs every benchmark of this assembly; pass BenchmarkDotNet's options, e.g. --filter '*Frame*' --job short.
BenchmarkSwitcher.FromAssembly(typeof(Waystation.Bench.EngineFrameBenchmarks).Assembly).Run(args);
