/*
 * Pins down the order, merging, failure handling and read-back of the SaveWriter behind the
 * kernel's Saves. With backgroundSaves on, writes are handed to another thread, so the tests steer
 * the timing by holding that thread with DiskWatch or by keeping a set open, and call Flush before
 * they look at the final files. BeforeReplace runs between a finished temporary and its rename,
 * which is where a test counts, slows or refuses writes.
 */
using System.Text;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.IO;

public class SaveWriterTests
{
    [Fact]
    public void Saves_handed_over_while_the_disk_is_busy_land_in_order_and_the_latest_of_each_file_wins()
    {
        using var k = new TestKernel(backgroundSaves: true);
        using var watch = new DiskWatch(k.Files);
        // The gate must be shut before the write is handed over. The other way round, a=1 could
        // pass the hook first, HoldNext would clear the signal it left, and WaitUntilHeld would
        // time out after ten seconds.
        watch.HoldNext();
        Write(k, "a", "1");
        watch.WaitUntilHeld(); // a=1 is being written; everything below queues behind it

        Write(k, "b", "1");
        Write(k, "a", "2");
        Write(k, "c", "1");
        // A newer write joins at the end instead of taking its predecessor's place: b=1, a=2, c=1,
        // b=2, a=3 shrinks to c=1, b=2, a=3, which is why c lands before b.
        Write(k, "b", "2");
        Write(k, "a", "3");
        // Release comes before Flush because Flush waits for the writer, and the writer is still
        // blocked in the hook; swapped, the test would hang.
        watch.Release();
        k.Kernel.Saves.Flush();

        // b=1 and a=2 had not started when newer bytes came, so they were passed over; nothing older lands after anything newer.
        Assert.Equal(["a=1", "c=1", "b=2", "a=3"], watch.Writes);
        Assert.Equal(["3", "2", "1"], new[] { "a", "b", "c" }.Select(name => File.ReadAllText(PathOf(k, name))));
    }

    [Fact]
    public void A_set_of_saves_is_written_temporaries_first_then_renamed_so_a_kill_before_the_renames_keeps_the_old_set_whole()
    {
        using var k = new TestKernel(backgroundSaves: true);
        var names = new[] { "day", "wallet", "room0" };
        foreach (var name in names)
            Write(k, name, "old");
        // The old files must be down before the hook is set, so that the list below counts renames
        // of the new set alone.
        k.Kernel.Saves.Flush();
        var temporariesAtEachRename = new List<int>();
        // The hook runs before its own file is renamed, so that file's temporary is still counted:
        // three at the first rename, then two, then one. Writing and renaming file by file would
        // give 1, 1, 1.
        k.Files.BeforeReplace = _ => temporariesAtEachRename.Add(names.Count(n => File.Exists(PathOf(k, n) + ".tmp")));

        k.Kernel.Saves.BeginSet();
        foreach (var name in names)
            Write(k, name, "new");
        // The pause gives the background thread time to start too early. While the set is open,
        // the files must keep their old text and no rename may have been reached.
        Thread.Sleep(50);
        Assert.All(names, name => Assert.Equal("old", File.ReadAllText(PathOf(k, name))));
        Assert.Empty(temporariesAtEachRename);
        k.Kernel.Saves.EndSet();
        k.Kernel.Saves.Flush();

        // At the first rename every new file of the set was already down beside its old one.
        Assert.Equal([3, 2, 1], temporariesAtEachRename);
        Assert.All(names, name => Assert.Equal("new", File.ReadAllText(PathOf(k, name))));
    }

    [Fact]
    public void A_quit_waits_for_every_save_and_a_record_saved_again_unchanged_is_written_once()
    {
        using var k = new TestKernel(backgroundSaves: true);
        // The watch takes the hook by assignment, so it has to come first; the delay is then added
        // with += and both run. Assigning the delay would drop the watch and leave Writes empty.
        using var watch = new DiskWatch(k.Files);
        // The disk is slow: a quit that did not wait would find the files missing.
        k.Files.BeforeReplace += _ => Thread.Sleep(20);
        var names = new[] { "day", "wallet", "room0", "room1", "store" };
        new GameObject("saver").AddComponent(new QuitSaver(k, names));
        k.Step();

        k.Kernel.Quit();

        // QuitSaver saves all five names on quit and again when destroyed, with equal bytes, so
        // the second round must add nothing and the list holds five entries in the order of names.
        Assert.Equal(names.Select(name => $"{name}=on quit"), watch.Writes);
        Assert.All(names, name => Assert.Equal("on quit", File.ReadAllText(PathOf(k, name))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_the_disk_refuses_leaves_the_old_file_is_reported_on_the_main_thread_and_is_tried_again(bool background)
    {
        using var k = new TestKernel(backgroundSaves: background);
        Write(k, "a", "old");
        k.Kernel.Saves.Flush();
        k.Files.BeforeReplace = _ => throw new IOException("disk full");
        var reports = new List<(string Message, int Thread)>();

        // The callback notes the thread it runs on. In background mode the refusal happens on
        // another thread, yet the report must arrive on the thread that calls Flush, once, and
        // before Flush returns.
        k.Kernel.Saves.Write(PathOf(k, "a"), Encoding.UTF8.GetBytes("new"), e => reports.Add((e.Message, Environment.CurrentManagedThreadId)));
        k.Kernel.Saves.Flush();

        Assert.Equal([("disk full", Environment.CurrentManagedThreadId)], reports);
        Assert.Equal("old", File.ReadAllText(PathOf(k, "a")));
        Assert.False(File.Exists(PathOf(k, "a") + ".tmp"));
        // After a refusal, reads through the writer must fall back to the bytes on disk and no
        // longer show the refused ones.
        Assert.Equal("old", Encoding.UTF8.GetString(k.Kernel.Saves.ReadAllBytes(PathOf(k, "a"), 100)));

        // The same bytes once the disk has room again are written, not taken for what is already there.
        k.Files.BeforeReplace = null;
        // The outcome depends on the mode, Written or Queued, so the test only rules out
        // Unchanged.
        Assert.NotEqual(SaveWriteOutcome.Unchanged, Write(k, "a", "new"));
        k.Kernel.Saves.Flush();
        Assert.Equal("new", File.ReadAllText(PathOf(k, "a")));
    }

    [Fact]
    public void Reads_see_the_latest_bytes_and_removals_handed_over_before_they_reach_the_disk()
    {
        using var k = new TestKernel(backgroundSaves: true);
        using var watch = new DiskWatch(k.Files);
        var saves = k.Kernel.Saves;
        watch.HoldNext();
        Write(k, "a", "1");
        watch.WaitUntilHeld();
        Write(k, "a", "2");
        Write(k, "b", "1");

        // Nothing named a is on disk yet, because a=1 is held before its rename, while the writer
        // already answers with the 2 queued behind it.
        Assert.False(File.Exists(PathOf(k, "a")));
        Assert.Equal("2", Encoding.UTF8.GetString(saves.ReadAllBytes(PathOf(k, "a"), 100)));
        Assert.True(saves.Exists(PathOf(k, "b")));
        // The second argument is a size limit that also holds for bytes still waiting: the one
        // byte of b is over a limit of 0.
        Assert.Throws<IOException>(() => saves.ReadAllBytes(PathOf(k, "b"), 0));

        saves.Delete(PathOf(k, "b"));
        Assert.False(saves.Exists(PathOf(k, "b")));
        // Assert.Throws wants the exact type, so a removed file is told apart from one over the
        // limit, although FileNotFoundException derives from IOException.
        Assert.Throws<FileNotFoundException>(() => saves.ReadAllBytes(PathOf(k, "b"), 100));

        watch.Release();
        saves.Flush();
        Assert.Equal("2", File.ReadAllText(PathOf(k, "a")));
        Assert.False(File.Exists(PathOf(k, "b")));
    }

    [Fact]
    public void A_write_equal_to_the_last_one_is_skipped_unless_the_file_went_missing()
    {
        using var k = new TestKernel();

        Assert.Equal(SaveWriteOutcome.Written, Write(k, "a", "1"));
        Assert.Equal(SaveWriteOutcome.Unchanged, Write(k, "a", "1"));
        Assert.Equal(SaveWriteOutcome.Written, Write(k, "a", "2"));
        // The file is deleted behind the writer's back. Equal bytes alone would then give
        // Unchanged and leave no file, so the skip must also depend on the file still being there.
        File.Delete(PathOf(k, "a"));
        Assert.Equal(SaveWriteOutcome.Written, Write(k, "a", "2"));
        Assert.Equal("2", File.ReadAllText(PathOf(k, "a")));
    }

    [Fact]
    public void Bytes_lent_from_a_buffer_are_copied_when_new_and_skipped_when_equal_to_the_last_ones()
    {
        using var k = new TestKernel(backgroundSaves: true);
        var saves = k.Kernel.Saves;
        var buffer = Encoding.UTF8.GetBytes("1");
        saves.BeginSet(); // nothing reaches the disk before the set ends, after the buffer is reused

        Assert.Equal(SaveWriteOutcome.Queued, saves.Write(PathOf(k, "a"), buffer.AsSpan()));
        Assert.Equal(SaveWriteOutcome.Unchanged, saves.Write(PathOf(k, "a"), "1"u8));
        // The caller reuses its buffer while the save is still waiting. The file must end up as 1,
        // which holds only if Write copied the bytes.
        buffer[0] = (byte)'9';
        saves.EndSet();
        saves.Flush();

        Assert.Equal("1", File.ReadAllText(PathOf(k, "a")));
        // The buffer now reads 9, which differs from the 1 last written, so the same memory counts
        // as a new save.
        Assert.Equal(SaveWriteOutcome.Queued, saves.Write(PathOf(k, "a"), buffer.AsSpan()));
    }

    private static string PathOf(TestKernel k, string name) => Path.Combine(k.DataPath, name);

    private static SaveWriteOutcome Write(TestKernel k, string name, string text) =>
        k.Kernel.Saves.Write(PathOf(k, name), Encoding.UTF8.GetBytes(text));

    /// <summary>Saves its files on quit and again when destroyed, as the game's managers do.</summary>
    private sealed class QuitSaver(TestKernel k, string[] names) : Behaviour
    {
        protected internal override void OnApplicationQuit() => SaveAll();

        protected internal override void OnDestroy() => SaveAll();

        private void SaveAll()
        {
            foreach (var name in names)
                Write(k, name, "on quit");
        }
    }
}
