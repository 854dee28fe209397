/*
 * Covers small engine services: seeded random numbers, the main-thread queue, the log and the data
 * path rules. RandomSource and DataPaths are used on their own, while the queue and log belong to
 * a kernel, which the static Log front writes to.
 */
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Engine.Tests.Core;

public class ServicesTests
{
    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_ranges_stay_in_bounds()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToList draws the numbers once and keeps them; a lazy sequence would draw fresh ones from
        // the source at each comparison.
        var first = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToList();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.NextUInt()));

        var seen = new HashSet<int>();
        for (var i = 0; i < 10_000; i++)
        {
            var f = a.Range(25f, 35f);
            Assert.InRange(f, 25f, 35f);
            // The integer range leaves out its upper bound, so Range(0, 3) gives 0, 1 or 2, and
            // the set must end with all three.
            var n = a.Range(0, 3);
            Assert.InRange(n, 0, 2);
            seen.Add(n);
        }
        Assert.Equal(3, seen.Count);
        // An empty range returns its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public async Task Results_posted_from_another_thread_run_on_the_next_frame()
    {
        using var k = new TestKernel();
        var ranOn = -1;
        await Task.Run(() => k.Kernel.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // Read after the await, since the test may resume on a different thread from the one it
        // began on; this is the thread that calls Step, where the posted action must run.
        var mainThread = Environment.CurrentManagedThreadId;
        // Still -1 although the post has completed: posting only queues the action, and Step runs
        // it.
        Assert.Equal(-1, ranOn);
        k.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void The_log_keeps_plain_warning_and_error_lines_for_tests_to_read()
    {
        using var k = new TestKernel();
        Log.Info("a");
        Log.Warning("b");
        Log.Error("c");
        Assert.Equal(
            [new Diagnostics.LogLine(Diagnostics.LogLevel.Info, "a"), new(Diagnostics.LogLevel.Warning, "b"), new(Diagnostics.LogLevel.Error, "c")],
            k.Kernel.Log.Lines);
    }

    [Fact]
    public void The_default_data_path_is_the_user_data_folder_then_Waystation_files_with_no_trailing_separator()
    {
        var path = DataPaths.DefaultPersistentDataPath();
        Assert.EndsWith(Path.Combine("Waystation", "files"), path);
        Assert.Equal("/tmp/x/files", DataPaths.Normalise("/tmp/x/files/"));
    }
}
