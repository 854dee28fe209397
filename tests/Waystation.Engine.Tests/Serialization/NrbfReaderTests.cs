/*
 * Checks what the reader accepts and how it rebuilds objects. Most tests write a sample with
 * NrbfWriter, read it back under another class or other options, and look at Succeeded and Value.
 * Where the writer cannot give the needed bytes, Craft emits the records by hand or the written
 * bytes are patched. Unreadable files give a failed result, while a target class the reader cannot
 * support throws.
 */
using System.Numerics;
using Waystation.Engine.Serialization;
using static Waystation.Engine.Tests.Serialization.Samples;

namespace Waystation.Engine.Tests.Serialization;

public class NrbfReaderTests
{
    [Fact]
    public void Members_the_file_lacks_keep_the_records_defaults_and_members_the_class_lacks_are_ignored()
    {
        var file = NrbfWriter.Write(new V1.Sample { a = 5 }, Options());

        var newer = NrbfReader.Read<V2.Sample>(file, Options());

        // The file holds a and b. V2 has no b, so it is dropped, and its c is not in the file, so
        // it keeps what the field initialiser gave it.
        Assert.True(newer.Succeeded, newer.Error);
        Assert.Equal((5, "default"), (newer.Value!.a, newer.Value.c));
    }

    [Fact]
    public void A_member_of_another_type_than_the_class_declares_makes_the_read_fail()
    {
        var file = NrbfWriter.Write(new V1.Sample(), Options());

        // V1 wrote a as an Int32 and V3 declares it as a float. The reader does not convert
        // between them, and it returns no half-filled object.
        var broken = NrbfReader.Read<V3.Sample>(file, Options());

        Assert.False(broken.Succeeded);
        Assert.Null(broken.Value);
    }

    [Fact]
    public void The_root_is_matched_by_class_name_alone_not_namespace_or_library()
    {
        var file = Craft(e =>
        {
            e.Library(2, "Some.Other.Game, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null");
            e.Class(1, "Some.Namespace.Sample", ["a"], [NrbfMemberType.Int32Member], 2);
            e.Int32(9);
        });

        Assert.Equal(9, NrbfReader.Read<V2.Sample>(file, Options()).Value!.a);
        // Flat shares no member with the file, and missing members alone would only leave its
        // defaults, so it is the differing class name that makes this fail.
        Assert.False(NrbfReader.Read<Flat>(file, Options()).Succeeded);
    }

    [Fact]
    public void Vectors_are_read_by_their_member_names_whatever_type_and_library_they_were_written_under()
    {
        // Only the writing side uses these names. The reading side has the default surrogate under
        // another type and library name, so the match must come from the members x and y.
        var foreign = Options(surrogates: new Vector2Surrogate("Elsewhere.Point", "Elsewhere, Version=2.0.0.0"));
        var file = NrbfWriter.Write(new Spots { a = new Vector2(1.5f, -2f), b = new Vector2(0f, 3.25f) }, foreign);

        var spots = NrbfReader.Read<Spots>(file, Options()).Value!;

        Assert.Equal((new Vector2(1.5f, -2f), new Vector2(0f, 3.25f)), (spots.a, spots.b));
    }

    /// <summary>
    /// The root counts as depth 0, so a chain of 65 nodes ends at depth 64, exactly the limit, and
    /// one of 66 goes a level past it.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(65, true)]  // the last node sits 64 records below the root
    [InlineData(66, false)]
    [InlineData(5000, false)]
    public void Records_nested_deeper_than_the_limit_are_refused(int nodes, bool readable)
    {
        var file = NrbfWriter.Write(Chain(nodes), Options());

        var read = NrbfReader.Read<Node>(file, Options(maxDepth: 64));

        Assert.Equal(readable, read.Succeeded);
    }

    [Fact]
    public void A_record_that_contains_itself_is_refused_but_a_record_shared_by_two_members_is_one_object()
    {
        var a = new Node { value = 1 };
        // Two nodes now lead to each other. The writer can still store this, as the second visit
        // is only a reference, so the refusal comes from the reader.
        a.next = new Node { value = 2, next = a };
        var shared = new Node { value = 3 };

        Assert.False(NrbfReader.Read<Node>(NrbfWriter.Write(a, Options()), Options()).Succeeded);
        var pair = NrbfReader.Read<Pair>(NrbfWriter.Write(new Pair { left = shared, right = shared }, Options()), Options()).Value!;
        Assert.Same(pair.left, pair.right);
        Assert.Equal(3, pair.left!.value);
    }

    [Fact]
    public void Dictionaries_and_lists_of_every_element_kind_come_back_whole()
    {
        var bag = FullBag();

        var read = NrbfReader.Read<Bag>(NrbfWriter.Write(bag, Options()), Options()).Value!;

        // Key 5 holds null, and it must come back as an entry with a null value, not as a missing
        // key.
        Assert.Equal([2, 5], read.byId.Keys);
        Assert.Equal((20, (Item?)null), (read.byId[2]!.id, read.byId[5]));
        Assert.Equal(bag.names, read.names);
        Assert.Equal(bag.counts, read.counts);
        Assert.Equal(bag.tags, read.tags);
        Assert.Equal(bag.weights, read.weights);
        Assert.Equal(bag.flags, read.flags);
    }

    [Fact]
    public void A_dictionary_with_a_key_twice_is_refused()
    {
        var bag = new Bag { counts = { [1] = 10, [2] = 20 } };
        var hex = Convert.ToHexString(NrbfWriter.Write(bag, Options()));
        // The pair 2 and 20 is stored as two little-endian Int32 values, 02000000 and 14000000.
        // Finding it exactly once makes sure the replacement below changes that entry and nothing
        // else.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(hex, "0200000014000000"));

        // The second key becomes 1 like the first. The length stays the same, so the repeated key
        // is the only thing wrong with the file.
        var file = Convert.FromHexString(hex.Replace("0200000014000000", "0100000014000000", StringComparison.Ordinal));

        Assert.False(NrbfReader.Read<Bag>(file, Options()).Succeeded);
    }

    [Fact]
    public void A_string_root_reads_only_as_a_string_and_a_record_root_only_as_its_record()
    {
        var text = NrbfWriter.Write("key\tEnglish\nplay\tPlay", Options());
        var record = NrbfWriter.Write(new Flat(), Options());

        Assert.Equal("key\tEnglish\nplay\tPlay", NrbfReader.Read<string>(text, Options()).Value);
        Assert.False(NrbfReader.Read<Flat>(text, Options()).Succeeded);
        Assert.False(NrbfReader.Read<string>(record, Options()).Succeeded);
    }

    [Fact]
    public void A_file_longer_than_the_limit_is_refused_before_it_is_decoded()
    {
        var file = NrbfWriter.Write(new Flat(), Options());

        // The limit is one byte less than the file, which would read well otherwise.
        var read = NrbfReader.Read<Flat>(file, new NrbfOptions { LibraryName = Library, MaxInputBytes = file.Length - 1 });

        Assert.False(read.Succeeded);
    }

    [Fact]
    public void A_class_the_reader_cannot_rebuild_is_a_programmer_error_not_an_unreadable_file()
    {
        // The input is empty, which for a supported class is just a failed read. The exception
        // therefore shows that the class is checked before the bytes.
        Assert.Throws<NotSupportedException>(() => NrbfReader.Read<NoDefaultConstructor>([], Options()));
        Assert.Throws<NotSupportedException>(() => NrbfReader.Read<WithUnregisteredVector>([], Options()));
    }

    /// <summary>
    /// Gives each collection of Bag some content, with null values, a repeated string and an
    /// infinity among them. The hostile input tests cut and overwrite the file made from it, so
    /// more content here also means more positions tried there.
    /// </summary>
    internal static Bag FullBag() => new()
    {
        byId = { [2] = new Item { id = 20 }, [5] = null },
        names = { [1] = "one", [3] = null },
        counts = { [4] = 40 },
        tags = ["a", null, "a"],
        weights = [0.1f, float.NegativeInfinity],
        flags = [true, false],
    };

    private static Node Chain(int nodes)
    {
        // Built from the tail forwards, so the values run from 1 at the head to the node count at
        // the end: Chain(3) gives 1, 2, 3. The count must be at least 1.
        var head = new Node { value = nodes };
        for (var i = nodes - 1; i > 0; i--)
            head = new Node { value = i, next = head };
        return head;
    }

    /// <summary>A file made record by record, between a header and the end record.</summary>
    internal static byte[] Craft(Action<NrbfEmitter> records)
    {
        using var emitter = new NrbfEmitter();
        emitter.Header();
        // The callback writes everything between header and end, in file order. Its callers give
        // the library id 2 and the root id 1, the root that the header names.
        records(emitter);
        emitter.End();
        return emitter.ToArray();
    }
}
