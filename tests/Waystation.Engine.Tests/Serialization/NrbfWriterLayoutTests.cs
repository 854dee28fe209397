/*
 * Pins the exact bytes NrbfWriter produces. Most tests turn a sample into upper-case hex and
 * compare the whole text or look for a run of records in it, with numbers in little-endian order.
 * Ids matter throughout: the root is 1, its library 2, and further objects count up from 3. One
 * test decodes the file with the platform's own NrbfDecoder, which checks the layout independently
 * of our reader.
 */
using System.Formats.Nrbf;
using System.Numerics;
using Waystation.Engine.Serialization;
using static Waystation.Engine.Tests.Serialization.Samples;

namespace Waystation.Engine.Tests.Serialization;

/// <summary>The byte-level rules of the standard layout that our writer must follow.</summary>
public class NrbfWriterLayoutTests
{
    [Fact]
    public void A_flat_record_is_a_header_a_library_one_class_record_with_its_values_and_the_end()
    {
        var expected =
            "0001000000FFFFFFFF0100000000000000" +                  // header: root 1, header -1, version 1.0
            "0C02000000014C" +                                      // library 2 "L"
            "050100000004466C617403000000" +                        // class record 1 "Flat", 3 members
            "05636F756E740474696D65046F70656E" +                    // "count" "time" "open"
            "000000" + "080B01" + "02000000" +                      // all primitive: Int32 Single Boolean; library 2
            "03000000" + "0000C03F" + "01" +                        // 3, 1.5, true
            "0B";                                                   // end

        Assert.Equal(expected, Hex(new Flat()));
    }

    /// <summary>
    /// The shortest form depends on the length of the run: one null is a lone 0A, 2 to 255 are 0D
    /// with a one-byte count, and from 256 on it is 0E with a four-byte count. For 1000, or 0x3E8,
    /// that gives E8030000.
    /// </summary>
    [Theory]
    [InlineData(1, "0A")]
    [InlineData(2, "0D02")]
    [InlineData(255, "0DFF")]
    [InlineData(256, "0E00010000")]
    [InlineData(1000, "0EE8030000")]
    public void Empty_list_slots_are_written_as_one_run_of_nulls(int emptySlots, string run)
    {
        // The capacity sets the length of the backing array, and the writer stores that whole
        // array. One item in emptySlots + 1 places leaves exactly emptySlots nulls behind it.
        var holder = new Holder { items = new List<Item?>(emptySlots + 1) { new Item() } };

        // root 1, library 2, list 3, its array 4, then the item 5 right after the run of nulls
        Assert.Contains("0905000000" + run + "0505000000", Hex(holder));
    }

    /// <summary>
    /// For "x y x z", x takes 3 and y takes 4, the second look at x finds 3 again but spends 5, and
    /// so z gets 6. In "x y y z" the repeat spends nothing and z gets 5. Skipping this rule would
    /// shift the ids of all later objects.
    /// </summary>
    [Theory]
    [InlineData("x y x z", "03 04 03 06")] // looking x up again uses up id 5
    [InlineData("x x y z", "03 03 04 05")] // ...except straight after x itself
    [InlineData("x y y z", "03 04 04 05")]
    [InlineData("x - x -", "03 0A 03 0A")] // a null looks nothing up
    public void Object_ids_count_every_look_up_except_a_repeat_of_the_last_one(string members, string ids)
    {
        var items = new Dictionary<string, Item?> { ["x"] = new(), ["y"] = new(), ["z"] = new(), ["-"] = null };
        var names = members.Split(' ');
        var refs = new Refs { a = items[names[0]], b = items[names[1]], c = items[names[2]], d = items[names[3]] };

        // A null member is the single byte 0A. Any other is a reference, 09 followed by the id in
        // four bytes, so 03 becomes 0903000000.
        var expected = string.Concat(ids.Split(' ').Select(id => id == "0A" ? "0A" : "09" + id + "000000"));
        Assert.Contains("02000000" + expected, Hex(refs)); // right after the root's library id
    }

    [Fact]
    public void One_string_object_is_written_once_and_then_referenced_but_equal_copies_are_written_each_time()
    {
        var text = "same";
        // This makes a second object with equal characters. The writer goes by object identity, so
        // the copy gets its own id 4 and its text again, while the same object becomes a reference
        // to 3.
        var copy = new string(text.AsSpan());

        Assert.EndsWith("0603000000" + "0473616D65" + "0903000000" + "0B", Hex(new Texts { a = text, b = text }));
        Assert.EndsWith("0603000000" + "0473616D65" + "0604000000" + "0473616D65" + "0B", Hex(new Texts { a = text, b = copy }));
    }

    /// <summary>
    /// The element's library is part of the list's type name. The same holder is written twice in a
    /// row with different options, so a type name kept from the first write and reused would show
    /// up in the second.
    /// </summary>
    [Fact]
    public void A_list_type_name_carries_the_library_of_the_options_each_file_is_written_with()
    {
        var holder = new Holder { items = [new Item()] };
        string ListOf(string library) =>
            Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes("[[Item, " + library + "]]"));

        var first = Convert.ToHexString(NrbfWriter.Write(holder, new NrbfOptions { LibraryName = "One" }));
        var second = Convert.ToHexString(NrbfWriter.Write(holder, new NrbfOptions { LibraryName = "Two" }));

        Assert.Contains(ListOf("One"), first);
        Assert.Contains(ListOf("Two"), second);
    }

    /// <summary>
    /// Each count byte holds seven bits, lowest first, with the top bit set while more follow. 200
    /// is 72 + 1 * 128, giving C8 and 01; 20000 is 32 + 28 * 128 + 1 * 16384, giving A0, 9C and 01.
    /// </summary>
    [Theory]
    [InlineData("", 1, "00")]
    [InlineData("é漢", 1, "05")]          // byte count, not character count
    [InlineData("a", 127, "7F")]
    [InlineData("a", 200, "C801")]       // counts from 128 take a second byte of seven bits
    [InlineData("x", 20000, "A09C01")]
    public void A_string_is_its_UTF8_byte_count_in_seven_bit_groups_then_its_bytes(string piece, int times, string count)
    {
        var text = string.Concat(Enumerable.Repeat(piece, times));

        var hex = Convert.ToHexString(NrbfWriter.Write(text, Options()));

        // The header takes 17 bytes, or 34 hex digits. After it comes string record 1, with no
        // library or class record, and then the end.
        Assert.Equal("0601000000" + count + Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text)) + "0B", hex[34..]);
    }

    [Fact]
    public void A_vector_is_a_nested_record_with_a_negative_id_whose_library_comes_before_the_first_class_using_it()
    {
        var hex = Hex(new Spots { a = new Vector2(1f, 2f), b = new Vector2(3f, 4f) });

        var vectorLibrary = hex.IndexOf("0C03000000" + "0B" + Convert.ToHexString("TestVectors"u8), StringComparison.Ordinal);
        var rootRecord = hex.IndexOf("0501000000" + "055370" + "6F7473", StringComparison.Ordinal); // class record 1 "Spots"
        // The lower bound of 0 also catches a library record that was not found, as IndexOf then
        // returns -1.
        Assert.InRange(vectorLibrary, 0, rootRecord);
        Assert.Contains("05FCFFFFFF" + "09" + Convert.ToHexString("Test.Vec2"u8), hex);  // first vector: full record, id -4
        Assert.Contains("01FBFFFFFFFCFFFFFF" + "0000404000008040", hex);                 // second: id -5, layout of -4, then 3 and 4
    }

    [Fact]
    public void A_dictionary_that_never_held_an_entry_has_no_pairs_member()
    {
        var bag = new Bag { byId = { [7] = new Item { id = 70 } } };

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(bag, Options())));

        // Only byId received an entry. An untouched dictionary has no KeyValuePairs member at all,
        // not one holding an empty array, so its class layout differs from that of a filled one.
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], root.GetClassRecord("byId")!.MemberNames);
        Assert.Equal(["Version", "Comparer", "HashSize"], root.GetClassRecord("names")!.MemberNames);
        var pair = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetClassRecord("byId")!.GetArrayRecord("KeyValuePairs")!).GetArray()[0]!;
        Assert.Equal((7, 70), (pair.GetInt32("key"), pair.GetClassRecord("value")!.GetInt32("id")));
    }

    /// <summary>
    /// In order: a bare number and a bare list as root, a field declared as object, a dictionary
    /// with string keys, and a Vector3 while the options register a surrogate for Vector2 only.
    /// </summary>
    public static TheoryData<object> Unsupported() => new()
    {
        42, new List<int>(), new WithObjectField(), new WithStringKeys(), new WithUnregisteredVector(),
    };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void A_value_the_layout_has_no_place_for_is_a_programmer_error(object root)
    {
        Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(root, Options()));
    }

    private static string Hex(object root) => Convert.ToHexString(NrbfWriter.Write(root, Options()));
}
