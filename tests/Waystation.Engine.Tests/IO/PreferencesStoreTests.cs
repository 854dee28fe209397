/*
 * Checks what PreferencesStore keeps on disk, how it reads damaged content and how it reports a
 * disk that refuses. The folder is a real one belonging to a TestKernel, and saved values are
 * checked through a fresh store on the same DataPath, so what it reads has to come from the file
 * and not from memory. Refusals are made by throwing from DiskFileSystem.BeforeReplace, which runs
 * when the temporary is complete but the old file is still in place.
 */
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Engine.Tests.IO;

public class PreferencesStoreTests
{
    [Fact]
    public void Missing_keys_read_as_their_defaults_and_values_survive_a_restart()
    {
        using var k = new TestKernel();
        Assert.Equal(1, Prefs.GetInt("Sound", 1));
        Assert.Equal(8f, Prefs.GetFloat("Sensitivity", 8f));

        Prefs.SetInt("Sound", 0);
        Prefs.SetFloat("Sensitivity", 3.25f);
        k.Step(); // written at the end of the frame

        // The defaults passed to the reopened store, 1 and 8, differ from the saved 0 and 3.25, so
        // a value that never reached the disk cannot pass unnoticed.
        var reopened = new PreferencesStore(new SaveWriter(k.Files), k.DataPath, _ => { });
        Assert.Equal(0, reopened.GetInt("Sound", 1));
        Assert.Equal(3.25f, reopened.GetFloat("Sensitivity", 8f));
        Assert.False(File.Exists(reopened.FilePath + ".tmp"));
    }

    /// <summary>
    /// The last case is well-formed JSON with the wrong types inside, text for Sound and a number
    /// for the floats, so a successful parse is not enough: each key must still fall back to its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\": {\"Sound\": \"loud\"}, \"floats\": 7}")]
    public void An_unreadable_preferences_file_reads_as_defaults(string content)
    {
        using var k = new TestKernel();
        Directory.CreateDirectory(k.DataPath);
        File.WriteAllText(Path.Combine(k.DataPath, PreferencesStore.FileName), content);
        var store = new PreferencesStore(new SaveWriter(k.Files), k.DataPath, _ => { });
        Assert.Equal(1, store.GetInt("Sound", 1));
        Assert.Equal(8f, store.GetFloat("Sensitivity", 8f));
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_previous_file_whole()
    {
        using var k = new TestKernel();
        var store = new PreferencesStore(new SaveWriter(k.Files), k.DataPath, _ => { });
        store.SetInt("Music", 0);
        store.Flush();

        var failures = new List<string>();
        var failing = new DiskFileSystem { BeforeReplace = _ => throw new IOException("disk full") };
        var second = new PreferencesStore(new SaveWriter(failing), k.DataPath, failures.Add);
        second.SetInt("Music", 1);
        second.Flush();

        Assert.Single(failures);
        // The store stays dirty after the refusal, which is what makes a later Flush try again.
        Assert.True(second.IsDirty);
        // The default asked for, 1, equals the value that was refused, so a 0 can only come from
        // the earlier file.
        Assert.Equal(0, new PreferencesStore(new SaveWriter(k.Files), k.DataPath, _ => { }).GetInt("Music", 1));
        Assert.False(File.Exists(second.FilePath + ".tmp"));
    }

    [Fact]
    public void A_disk_that_keeps_refusing_is_reported_once_retried_later_and_reported_again_only_after_a_write_went_through()
    {
        using var k = new TestKernel();
        var refusing = true;
        var files = new DiskFileSystem { BeforeReplace = _ => { if (refusing) throw new IOException("disk full"); } };
        var failures = new List<string>();
        var store = new PreferencesStore(new SaveWriter(files), k.DataPath, failures.Add);
        store.SetInt("Music", 1);

        // An hour of frames would have written 216,000 lines.
        for (var frame = 0; frame < 3600; frame++)
            store.Flush();
        Assert.Single(failures);
        Assert.Contains("disk full", failures[0]);
        Assert.Contains(PreferencesStore.FileName, failures[0]);

        // The retry need not come with the first flush after the disk recovers, so up to 200 are
        // allowed.
        refusing = false;
        for (var frame = 0; frame < 200 && store.IsDirty; frame++)
            store.Flush();
        Assert.False(store.IsDirty, "written once the disk takes it");
        Assert.Equal(1, new PreferencesStore(new SaveWriter(k.Files), k.DataPath, _ => { }).GetInt("Music", 0));

        // The write that went through makes the next refusal reportable again: value 2 adds the
        // second report, and value 3, refused in the same spell, adds none.
        refusing = true;
        store.SetInt("Music", 2);
        store.Flush();
        store.SetInt("Music", 3);
        store.Flush();
        Assert.Equal(2, failures.Count);
    }
}
