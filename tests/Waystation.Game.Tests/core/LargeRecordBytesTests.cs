/*
 * Writes the large records with NrbfWriter in the save format and compares the result with the
 * stored bytes, once directly and once after a run of other writes. Names feeds both theories from
 * LargeRecords. Comparing hex strings makes a mismatch readable in the failure.
 */
using Waystation.Engine.Serialization;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

/// <summary>The bytes of big records stay exactly as pinned, whatever the writer kept from the file it wrote before.</summary>
public class LargeRecordBytesTests
{
    public static TheoryData<string> Names() => new(LargeRecords.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_big_record_is_written_with_the_pinned_bytes(string name)
    {
        var ours = NrbfWriter.Write(LargeRecords.Build(name), SerializationManager.GetSaveFormat());

        Assert.Equal(Convert.ToHexString(LargeRecords.Bytes(name)), Convert.ToHexString(ours));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_big_record_written_right_after_other_records_has_the_same_bytes(string name)
    {
        var format = SerializationManager.GetSaveFormat();
        // Fills whatever the writer keeps between calls with other shapes first, ending on a bare
        // string, so leftovers of a different size and type would show in the bytes.
        foreach (var other in LargeRecords.Names)
            NrbfWriter.Write(LargeRecords.Build(other), format);
        NrbfWriter.Write(ReferenceSaves.Build("MixedRecord"), format);
        NrbfWriter.Write("a lone string", format);

        var ours = NrbfWriter.Write(LargeRecords.Build(name), format);

        Assert.Equal(Convert.ToHexString(LargeRecords.Bytes(name)), Convert.ToHexString(ours));
    }
}
