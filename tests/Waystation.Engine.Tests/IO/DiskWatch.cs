using System.Collections.Concurrent;
using System.Text;
using Waystation.Engine.IO;

namespace Waystation.Engine.Tests.IO;

/// <summary>
/// Watches a disk file system at the moment each new file is complete and about to replace the old:
/// notes the file's name and text, and can hold the writer there until the test lets it go, to show
/// what the main thread sees while a save is still on its way.
/// </summary>
public sealed class DiskWatch : IDisposable
{
    private readonly ManualResetEventSlim reached = new();
    private readonly ManualResetEventSlim released = new(initialState: true);

    public DiskWatch(DiskFileSystem files)
    {
        files.BeforeReplace = temporary =>
        {
            Writes.Enqueue($"{Path.GetFileName(temporary)[..^".tmp".Length]}={Encoding.UTF8.GetString(File.ReadAllBytes(temporary))}");
            reached.Set();
            released.Wait();
        };
    }

    /// <summary>"name=text" of every file written, in the order the writes happened.</summary>
    public ConcurrentQueue<string> Writes { get; } = new();

    /// <summary>The next write stops before its rename until <see cref="Release"/>.</summary>
    public void HoldNext()
    {
        reached.Reset();
        released.Reset();
    }

    /// <summary>Waits until the held write has reached the disk's last step.</summary>
    public void WaitUntilHeld() => Assert.True(reached.Wait(TimeSpan.FromSeconds(10)), "the writer to reach the held write");

    public void Release() => released.Set();

    public void Dispose() => released.Set();
}
