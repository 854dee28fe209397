/*
 * Compares our reader and writer with stored reference files, in both directions. ReferenceSaves
 * supplies under one name both the bytes and, through Build, the matching object, so a test
 * produces one side and checks it against the other. The writer is tested alone and then through
 * Save; the reader gets reference bytes placed directly on disk.
 */
using System.Reflection;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>Our files against the reference files written by the standard producer (tools/NrbfFixtureMaker).</summary>
public class StandardProducerFilesTests
{
    public static TheoryData<string> AllReferenceFiles() => new(ReferenceSaves.AllNames);

    public static TheoryData<string> GameReferenceFiles() => new(ReferenceSaves.GameRecordNames);

    [Theory]
    [MemberData(nameof(AllReferenceFiles))]
    public void Our_writer_writes_the_same_bytes_as_the_standard_producer_for_the_same_object(string name)
    {
        var ours = NrbfWriter.Write(ReferenceSaves.Build(name), SerializationManager.GetSaveFormat());

        // Compared as hex text, so a mismatch is readable in the failure message.
        Assert.Equal(Convert.ToHexString(ReferenceSaves.Bytes(name)), Convert.ToHexString(ours));
    }

    [Theory]
    [MemberData(nameof(GameReferenceFiles))]
    public void Saving_a_record_leaves_exactly_the_standard_producers_file_on_disk(string name)
    {
        using var saves = new SaveFolder();

        Assert.True(SerializationManager.Save(ReferenceSaves.Build(name), "_key"));

        Assert.Equal(ReferenceSaves.Bytes(name), File.ReadAllBytes(saves.FileOf("_key")));
    }

    [Theory]
    [MemberData(nameof(AllReferenceFiles))]
    public void Every_reference_file_loads_with_the_values_the_standard_producer_wrote(string name)
    {
        using var saves = new SaveFolder();
        // Written without Save, so a mistake shared by our writer and reader cannot cancel itself
        // out.
        File.WriteAllBytes(saves.FileOf("_key"), ReferenceSaves.Bytes(name));
        var expected = ReferenceSaves.Build(name);

        var loaded = LoadAs(expected.GetType(), "_key");

        RecordAssert.Equal(expected, loaded);
        Assert.Empty(saves.Kernel.Log.Lines);
    }

    [Fact]
    public void A_record_referenced_twice_in_a_reference_file_loads_as_one_shared_object()
    {
        var mixed = NrbfReader.Read<MixedRecord>(ReferenceSaves.Bytes("MixedRecord"), SerializationManager.GetSaveFormat()).Value!;

        // Same checks identity, not equal values: slots 0 and 3 and first must be one object, so a
        // change through one is seen through the others. A reader that built a copy for each
        // reference would fail here.
        Assert.Same(mixed.items[0], mixed.items[3]);
        Assert.Same(mixed.items[0], mixed.first);
        Assert.Same(mixed.items[2], mixed.sparse[0]);
    }

    // The format's round trip, values exactly as written; the range rules loading applies on top are LoadedRangeTests' business.
    private static object? LoadAs(Type type, string key) =>
        typeof(SerializationManager).GetMethod(nameof(SerializationManager.ReadAsWritten), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.MakeGenericMethod(type).Invoke(null, [key]);
}
