/*
 * Feeds the reader damaged or contradictory files and expects a failed result in place of an
 * exception, a huge allocation or a stack overflow. Two tests take a valid file from NrbfWriter
 * and cut it or overwrite its bytes. The others build files record by record with
 * NrbfReaderTests.Craft, because the writer would not produce such contents from real objects.
 */
using Waystation.Engine.Serialization;
using static Waystation.Engine.Tests.Serialization.Samples;

namespace Waystation.Engine.Tests.Serialization;

/// <summary>Files no writer of ours made: whatever they hold, the reader answers with a result and never throws.</summary>
public class NrbfHostileInputTests
{
    [Fact]
    public void Every_truncation_of_a_file_fails_cleanly()
    {
        var file = NrbfWriter.Write(NrbfReaderTests.FullBag(), Options());

        // The loop runs from an empty file to one lacking only its last byte, the end record, so
        // even a file with all its data is refused without that mark.
        for (var length = 0; length < file.Length; length++)
            Assert.False(NrbfReader.Read<Bag>(file[..length], Options()).Succeeded, $"cut at {length} of {file.Length} bytes");
    }

    [Theory]
    [InlineData(0x00)]
    [InlineData(0xFF)]
    [InlineData(0x7F)]
    public void Overwriting_any_single_byte_gives_a_result_and_never_an_exception(byte value)
    {
        var file = NrbfWriter.Write(NrbfReaderTests.FullBag(), Options());

        for (var at = 0; at < file.Length; at++)
        {
            var damaged = (byte[])file.Clone();
            damaged[at] = value;
            var read = NrbfReader.Read<Bag>(damaged, Options());
            // Either outcome is allowed, since a changed byte may merely alter a value, or already
            // equal the one written. What must hold is that a value is present exactly when the
            // read succeeded.
            Assert.True(read.Succeeded == (read.Value != null), $"byte {at}");
        }
    }

    [Fact]
    public void An_array_claiming_two_billion_empty_slots_is_refused_without_allocating_for_them()
    {
        var file = NrbfReaderTests.Craft(e =>
        {
            // This is 2,147,483,584 slots, about 17 GB of references at eight bytes each, claimed
            // by a file that spends only a few bytes on the run of nulls.
            const int Slots = 0x7FFFFFC0;
            var listName = "System.Collections.Generic.List`1[[Item, L]]";
            e.Library(2, Library);
            e.Class(1, "Holder", ["items"], [NrbfMemberType.SystemClass(listName)], 2);
            e.Reference(3);
            e.Class(3, listName, ["_items", "_size", "_version"], [NrbfMemberType.Class("Item[]", 2), NrbfMemberType.Int32Member, NrbfMemberType.Int32Member], null);
            e.Reference(4);
            // The list says it holds no items, so the claimed array length is the only thing wrong
            // with the file.
            e.Int32(0);
            e.Int32(0);
            e.BinaryArray(4, Slots, NrbfMemberType.Class("Item", 2));
            e.Nulls(Slots);
        });
        // Taken after the file is built, so that only the reader's own allocations count against
        // the 16 MiB allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var read = NrbfReader.Read<Holder>(file, Options());

        Assert.False(read.Succeeded);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
    }

    [Fact]
    public void A_hundred_thousand_records_nested_inline_are_refused_without_exhausting_the_stack()
    {
        const int Depth = 100_000;
        var file = NrbfReaderTests.Craft(e =>
        {
            e.Library(2, Library);
            e.Class(1, "Node", ["value", "next"], [NrbfMemberType.Int32Member, NrbfMemberType.Class("Node", 2)], 2);
            for (var i = 0; i < Depth; i++)
            {
                // Each pass writes a node's value and then opens the next node in place of a
                // reference, reusing the layout of class 1 under a new id. No node is finished
                // until the null after the loop, so a reader that calls itself for each record
                // would go 100,000 calls deep. A stack overflow ends the process and cannot be
                // caught, so the depth has to be limited beforehand.
                e.Int32(i);
                e.ClassWithId(3 + i, 1);
            }
            e.Int32(Depth);
            e.Null();
        });

        var read = NrbfReader.Read<Node>(file, Options());

        Assert.False(read.Succeeded);
    }

    [Fact]
    public void A_list_without_its_array_reads_as_empty_only_when_its_size_is_zero()
    {
        // Builds a bag whose weights list has a null backing array and the given size. Size 0
        // agrees with that and gives an empty list, while size 1 promises an item that is nowhere
        // in the file.
        byte[] ListWithoutItems(int size) => NrbfReaderTests.Craft(e =>
        {
            var listName = "System.Collections.Generic.List`1[[System.Single, mscorlib]]";
            e.Library(2, Library);
            e.Class(1, "Bag", ["weights"], [NrbfMemberType.SystemClass(listName)], 2);
            e.Reference(3);
            e.Class(3, listName, ["_items", "_size", "_version"], [new NrbfMemberType(NrbfMemberType.PrimitiveArrayType, NrbfMemberType.Single), NrbfMemberType.Int32Member, NrbfMemberType.Int32Member], null);
            e.Null();
            e.Int32(size);
            e.Int32(0);
        });

        Assert.Empty(NrbfReader.Read<Bag>(ListWithoutItems(0), Options()).Value!.weights);
        Assert.False(NrbfReader.Read<Bag>(ListWithoutItems(1), Options()).Succeeded);
    }
}
