using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Waystation.Engine.IO;

/// <summary>
/// The one door through which saves and preferences reach the disk, owned by the kernel. The main
/// thread hands over finished bytes; in the background a single writer replaces the files
/// atomically, in the order they were handed over, so the main thread never waits for the disk.
/// Saves that belong together (everything saved on quit, on pause, by an autosave) are handed over
/// between <see cref="BeginSet"/> and <see cref="EndSet"/>: the writer then writes every temporary
/// file of the set first and only then renames them, so a kill during the set leaves the old files
/// whole, and one after the temporaries are down leaves the new ones (the renames themselves are
/// quick but not one step: a kill between two of them leaves the set half renamed). A save whose bytes equal what this run last wrote to that file is not written
/// again. Reads go through here too and see the latest bytes handed over, even while they are
/// still on their way to the disk. Failures are reported on the main thread, at the next frame or
/// at <see cref="Flush"/>. Made with background off, every write happens at once on the caller's
/// thread, which keeps headless tests deterministic.
/// </summary>
public sealed class SaveWriter
{
    private readonly IFileSystem files;
    private readonly object gate = new();
    private readonly Queue<SaveJob> queue = new();
    private readonly Dictionary<string, SaveJob> pendingByPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> lastWritten = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Action> failures = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private bool draining;
    private int openSets;

    public SaveWriter(IFileSystem files, bool background = false)
    {
        this.files = files;
        Background = background;
    }

    /// <summary>True when files are written by the background writer, false when each write happens in the call.</summary>
    public bool Background { get; }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>, which the writer keeps: the caller must not
    /// change the array afterwards. <paramref name="onFailure"/> runs on the main thread when the
    /// disk refuses (full, no permission), with the old file left whole; the next write of that
    /// file is then made even if its bytes are the same.
    /// </summary>
    public SaveWriteOutcome Write(string path, byte[] bytes, Action<Exception>? onFailure = null) =>
        IsUnchanged(path, bytes) ? SaveWriteOutcome.Unchanged : HandOver(path, bytes, onFailure);

    /// <summary>
    /// As <see cref="Write(string, byte[], Action{Exception}?)"/> with bytes the caller keeps: they are
    /// copied only when they differ from the file's last ones, so an unchanged save allocates nothing.
    /// </summary>
    public SaveWriteOutcome Write(string path, ReadOnlySpan<byte> bytes, Action<Exception>? onFailure = null) =>
        IsUnchanged(path, bytes) ? SaveWriteOutcome.Unchanged : HandOver(path, bytes.ToArray(), onFailure);

    /// <summary>Bytes known to differ from the file's last ones: written now, or queued for the background writer.</summary>
    private SaveWriteOutcome HandOver(string path, byte[] bytes, Action<Exception>? onFailure)
    {
        var job = new SaveJob(path, bytes, onFailure);
        if (!Background)
            return RunNow(job) ? SaveWriteOutcome.Written : SaveWriteOutcome.Failed;
        Enqueue(job);
        return SaveWriteOutcome.Queued;
    }

    /// <summary>Removes the file if there is one, after every write of it handed over before.</summary>
    public void Delete(string path, Action<Exception>? onFailure = null)
    {
        var job = new SaveJob(path, null, onFailure);
        if (Background)
            Enqueue(job);
        else
            RunNow(job);
    }

    /// <summary>Whether the file exists once everything handed over is written.</summary>
    public bool Exists(string path)
    {
        lock (gate)
        {
            if (pendingByPath.TryGetValue(path, out var job))
                return job.Bytes != null;
        }
        return files.FileExists(path);
    }

    /// <summary>
    /// The file's latest bytes: those still on their way to the disk if there are any, else the
    /// file itself (reads at most <paramref name="maxBytes"/>, like <see cref="IFileSystem.ReadAllBytes(string, long)"/>).
    /// </summary>
    public byte[] ReadAllBytes(string path, long maxBytes)
    {
        lock (gate)
        {
            if (pendingByPath.TryGetValue(path, out var job))
            {
                if (job.Bytes == null)
                    throw new FileNotFoundException("The file is being removed.", path);
                if (job.Bytes.Length > maxBytes)
                    throw new IOException($"File is larger than {maxBytes} bytes");
                return (byte[])job.Bytes.Clone();
            }
        }
        // Nothing of this file is queued, and only the main thread queues, so the disk is current.
        return files.ReadAllBytes(path, maxBytes);
    }

    /// <summary>Starts a set of saves that belong together: nothing handed over from now on is written before <see cref="EndSet"/>.</summary>
    public void BeginSet()
    {
        lock (gate)
            openSets++;
    }

    /// <summary>Ends the set: its saves go to the writer together, temporaries first, then the renames.</summary>
    public void EndSet()
    {
        lock (gate)
            openSets = Math.Max(0, openSets - 1);
        Kick();
    }

    /// <summary>Waits until everything handed over is on disk (an open set included), then reports its failures here. The host calls it on quit.</summary>
    public void Flush()
    {
        lock (gate)
            openSets = 0;
        Kick();
        idle.Wait();
        ReportFailures();
    }

    /// <summary>Runs the failure reports the background writer left for the main thread; the kernel calls it every frame.</summary>
    public void ReportFailures()
    {
        while (failures.TryDequeue(out var report))
            report();
    }

    /// <summary>
    /// Bytes equal to the last ones handed over for the file need no write: the file has them or is
    /// about to. A file removed behind our back since is written again.
    /// </summary>
    private bool IsUnchanged(string path, ReadOnlySpan<byte> bytes)
    {
        bool pending;
        lock (gate)
        {
            if (!lastWritten.TryGetValue(path, out var last) || !last.AsSpan().SequenceEqual(bytes))
                return false;
            pending = pendingByPath.ContainsKey(path);
        }
        return pending || files.FileExists(path);
    }

    private void Enqueue(SaveJob job)
    {
        lock (gate)
        {
            // A write of the same file that has not started yet is dropped: the newer bytes go to the
            // back of the queue, so they land after everything handed over before them. One already
            // being written finishes first, as the writer takes one job at a time.
            if (pendingByPath.TryGetValue(job.Path, out var older))
                older.Superseded = true;
            pendingByPath[job.Path] = job;
            Remember(job);
            queue.Enqueue(job);
            idle.Reset();
        }
        Kick();
    }

    /// <summary>Starts the background writer if there is work, no set is open and it is not running already.</summary>
    private void Kick()
    {
        lock (gate)
        {
            if (draining || openSets > 0 || queue.Count == 0)
                return;
            draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>The background writer: everything queued so far as one batch, until the queue is empty or a set is open.</summary>
    private void Drain()
    {
        var batch = new List<SaveJob>();
        while (true)
        {
            batch.Clear();
            lock (gate)
            {
                if (queue.Count == 0 || openSets > 0)
                {
                    draining = false;
                    if (queue.Count == 0)
                        idle.Set();
                    return;
                }
                while (queue.Count > 0)
                    if (queue.Dequeue() is { Superseded: false } job)
                        batch.Add(job);
            }
            RunBatch(batch, failure => failures.Enqueue(failure));
            lock (gate)
            {
                foreach (var job in batch)
                    if (pendingByPath.TryGetValue(job.Path, out var latest) && latest == job)
                        pendingByPath.Remove(job.Path);
            }
        }
    }

    private bool RunNow(SaveJob job)
    {
        lock (gate)
            Remember(job);
        var succeeded = true;
        Run(job, failure =>
        {
            succeeded = false;
            failure();
        });
        return succeeded;
    }

    private long completedWrites;

    /// <summary>Writes and removals that reached the disk so far: a caller reporting refusals can tell whether any went through since.</summary>
    public long CompletedWrites => Interlocked.Read(ref completedWrites);

    /// <summary>Does the job's write or removal; a refusal of the disk is handed to <paramref name="report"/>.</summary>
    private void Run(SaveJob job, Action<Action> report) => RunBatch([job], report);

    /// <summary>
    /// The batch's temporary files are all written first, then renamed (and removals done) in the
    /// order handed over. A file the disk refuses is reported and left as it was; the others go on.
    /// </summary>
    private void RunBatch(List<SaveJob> batch, Action<Action> report)
    {
        var staged = new string?[batch.Count];
        for (var i = 0; i < batch.Count; i++)
            if (batch[i].Bytes is { } bytes)
                Attempt(batch[i], report, () => staged[i] = files.StageWrite(batch[i].Path, bytes));
        for (var i = 0; i < batch.Count; i++)
        {
            var job = batch[i];
            if (job.Bytes == null)
                Attempt(job, report, () => files.DeleteFile(job.Path), counts: true);
            else if (staged[i] is { } temporary)
                Attempt(job, report, () => files.CommitStaged(temporary, job.Path), counts: true);
        }
    }

    private void Attempt(SaveJob job, Action<Action> report, Action step, bool counts = false)
    {
        try
        {
            step();
            if (counts)
                Interlocked.Increment(ref completedWrites);
        }
        catch (Exception e)
        {
            lock (gate)
            {
                // The file still holds what it held before, so the next write of it must not be skipped.
                if (lastWritten.TryGetValue(job.Path, out var last) && ReferenceEquals(last, job.Bytes))
                    lastWritten.Remove(job.Path);
            }
            if (e is IOException or UnauthorizedAccessException)
                report(() => job.OnFailure?.Invoke(e));
            else if (Background)
                report(ExceptionDispatchInfo.Capture(e).Throw); // a programmer error surfaces on the main thread, as it would without a writer
            else
                throw;
        }
    }

    private void Remember(SaveJob job)
    {
        if (job.Bytes != null)
            lastWritten[job.Path] = job.Bytes;
        else
            lastWritten.Remove(job.Path);
    }
}
