/*
 * Rebuilds live collections from decoded class records, with the target shape deciding the element
 * type. Both entry points check the record's type name, fetch its members by name, have the mapper
 * check the array length, and only then pull out the elements. Primitive and string list elements
 * are copied in bulk; other list elements and dictionary values go back through the mapper's
 * ReadValue with the depth passed on unchanged. Data that does not fit raises NrbfFormatException.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Waystation.Engine.Serialization;

/// <summary>Rebuilds generic lists (from <c>_items</c> and <c>_size</c>) and int-keyed dictionaries (from <c>KeyValuePairs</c>) for <see cref="NrbfRecordMapper"/>.</summary>
internal static class NrbfCollectionReader
{
    public static object ReadList(NrbfRecordMapper mapper, ClassRecord record, NrbfShape shape, int depth)
    {
        if (record.TypeName.Name != "List`1")
            throw new NrbfFormatException($"a '{record.TypeName.Name}' record where a list was expected");
        var size = Member(record, "_size") is int count ? count : throw new NrbfFormatException("a list without an int _size");
        if (size < 0)
            throw new NrbfFormatException("a list with a negative size");
        var items = Member(record, "_items");
        // A null backing array is accepted only for an empty list; null with a size of 3 falls
        // through to the next check and fails.
        if (items is null && size == 0)
            return Activator.CreateInstance(shape.Type)!;
        if (items is not ArrayRecord array)
            throw new NrbfFormatException("a list whose _items is not an array");
        mapper.CheckArrayLength(array);
        // The backing array may be longer than the list, since its length is the capacity: size 3
        // over 4 slots yields three elements. Size 5 over 4 slots is refused here, which keeps the
        // span and the index loop below in range.
        if (size > array.Lengths[0])
            throw new NrbfFormatException($"a list of {size} elements backed by an array of {array.Lengths[0]}");

        var element = shape.Element!;
        switch (element.Kind)
        {
            case NrbfShapeKind.Int32:
                return Prefix(Primitives<int>(array), size);
            case NrbfShapeKind.Single:
                return Prefix(Primitives<float>(array), size);
            case NrbfShapeKind.Boolean:
                return Prefix(Primitives<bool>(array), size);
            case NrbfShapeKind.String:
                return Prefix(Elements<string>(array), size);
            default:
                // The element type is known only at run time, so the list is created from its Type
                // and filled through IList.
                var records = Elements<SerializationRecord>(array);
                var list = (IList)Activator.CreateInstance(shape.Type, size)!;
                for (var i = 0; i < size; i++)
                    list.Add(mapper.ReadValue(element, records[i], depth));
                return list;
        }
    }

    public static object ReadDictionary(NrbfRecordMapper mapper, ClassRecord record, NrbfShape shape, int depth)
    {
        if (record.TypeName.Name != "Dictionary`2")
            throw new NrbfFormatException($"a '{record.TypeName.Name}' record where a dictionary was expected");
        // Entries are added afresh, so the stored Version, Comparer and HashSize are not read.
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        // A dictionary that never held an entry is written without its pairs member.
        if (!record.HasMember("KeyValuePairs") || record.GetRawValue("KeyValuePairs") is not { } raw)
            return dictionary;
        if (raw is not ArrayRecord array)
            throw new NrbfFormatException("a dictionary whose KeyValuePairs is not an array");
        mapper.CheckArrayLength(array);
        foreach (var item in Elements<SerializationRecord>(array))
        {
            if (item is not ClassRecord pair)
                throw new NrbfFormatException("a dictionary pair that is not a record");
            var key = Member(pair, "key") is int k ? k : throw new NrbfFormatException("a dictionary pair without an int key");
            // Checked before Add, whose own ArgumentException for a duplicate would not be the
            // exception type used for bad files.
            if (dictionary.Contains(key))
                throw new NrbfFormatException($"the dictionary key {key} appears twice");
            dictionary.Add(key, mapper.ReadValue(shape.Element!, Member(pair, "value"), depth));
        }
        return dictionary;
    }

    /// <summary>
    /// An absent member throws, while one that is present but null returns null and leaves the
    /// decision to the caller.
    /// </summary>
    private static object? Member(ClassRecord record, string name) =>
        record.HasMember(name) ? record.GetRawValue(name) : throw new NrbfFormatException($"'{record.TypeName.Name}' has no member {name}");

    /// <summary>
    /// Copies only the used slots: [7, 8, 0, 0] with size 2 becomes [7, 8].
    /// </summary>
    private static List<T> Prefix<T>(T[] items, int size)
    {
        var list = new List<T>(size);
        list.AddRange(items.AsSpan(0, size));
        return list;
    }

    private static T[] Primitives<T>(ArrayRecord array)
        where T : unmanaged =>
        array is SZArrayRecord<T> typed
            ? typed.GetArray()
            : throw new NrbfFormatException($"an array of {array.TypeName.Name} where {typeof(T).Name} elements were expected");

    /// <summary>
    /// Nulls must be allowed because a list's unused capacity is stored as null slots.
    /// </summary>
    private static T?[] Elements<T>(ArrayRecord array)
        where T : class =>
        array is SZArrayRecord<T> typed
            ? typed.GetArray(allowNulls: true)
            : throw new NrbfFormatException($"an array of {array.TypeName.Name} where {typeof(T).Name} elements were expected");
}
