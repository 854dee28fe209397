/*
 * Dispatches on an object's runtime type and emits its record through the context's emitter.
 * Class-like objects follow one pattern: if the context cannot reuse a known layout, the full
 * class record is written and remembered, and then the member values follow in the order of the
 * member names. Objects they refer to are handed to context.WriteReference, while dictionary pairs
 * are written inline inside their array. Dictionary pairs pass through NrbfCollections, which
 * calls back into WritePair with the value's own type.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Writes the objects that stand at top level in a file: record classes, lists, dictionaries and
/// the arrays behind them, each in the layout the standard producer gives it.
/// </summary>
internal static class NrbfObjectWriter
{
    /// <summary>
    /// The order of these names is part of the layout: values are written without names, so
    /// WriteList must emit them in exactly this sequence. The same holds for the arrays below and
    /// their writers.
    /// </summary>
    private static readonly string[] ListMembers = ["_items", "_size", "_version"];
    private static readonly string[] DictionaryMembers = ["Version", "Comparer", "HashSize"];
    private static readonly string[] DictionaryWithPairsMembers = ["Version", "Comparer", "HashSize", "KeyValuePairs"];
    private static readonly string[] PairMembers = ["key", "value"];

    /// <summary>The pairs of one dictionary, written as an array of inline pair records.</summary>
    private sealed class PairArray(IDictionary dictionary, NrbfShape valueShape)
    {
        public IDictionary Dictionary { get; } = dictionary;

        public NrbfShape ValueShape { get; } = valueShape;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(NrbfWriteContext context, object value, int id)
    {
        // Pair arrays, the comparer and arrays are picked out before the shape look-up, which
        // serves only records, lists and dictionaries here; other kinds are refused.
        switch (value)
        {
            case PairArray pairs: WritePairs(context, pairs, id); break;
            case EqualityComparer<int>: WriteComparer(context, id); break;
            case Array array: WriteArray(context, array, id); break;
            default:
                var shape = NrbfShape.Of(value.GetType());
                switch (shape.Kind)
                {
                    case NrbfShapeKind.Record: WriteRecord(context, shape, value, id); break;
                    case NrbfShapeKind.List: WriteList(context, shape, (IList)value, id); break;
                    case NrbfShapeKind.Dictionary: WriteDictionary(context, shape, (IDictionary)value, id); break;
                    default: throw new NotSupportedException($"{shape.Type.Name} cannot stand alone in a save file.");
                }
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteRecord(NrbfWriteContext context, NrbfShape shape, object record, int id)
    {
        var fields = shape.Fields;
        if (!context.TryWriteKnownLayout(shape.Name, id, shape.FieldNames))
        {
            // The library id and all member types are worked out before Out.Class emits its first
            // byte, so anything these calls write lands ahead of the class record and not inside
            // it.
            var library = context.Library(context.Options.LibraryName);
            var types = new NrbfMemberType[fields.Count];
            for (var i = 0; i < types.Length; i++)
                types[i] = context.MemberType(fields[i].Shape);
            context.Out.Class(id, shape.Name, shape.FieldNames, types, library);
            context.Remember(shape.Name, id, shape.FieldNames);
        }
        // Runs for both new and reused layouts, because a layout record carries no values. Fields
        // go out in the order of shape.FieldNames.
        for (var i = 0; i < fields.Count; i++)
            fields[i].Write(record, context);
    }

    private static void WriteList(NrbfWriteContext context, NrbfShape shape, IList list, int id)
    {
        var name = context.ListName(shape);
        if (!context.TryWriteKnownLayout(name, id, ListMembers))
        {
            NrbfMemberType[] types = [ItemsType(context, shape.Element!), NrbfMemberType.Int32Member, NrbfMemberType.Int32Member];
            context.Out.Class(id, name, ListMembers, types, libraryId: null);
            context.Remember(name, id, ListMembers);
        }
        // Three records in a list of capacity 4 give a backing array of 4 slots and a _size of 3;
        // the reader uses _size to drop the spare slot.
        context.WriteReference(NrbfCollections.ListItems(list));
        context.Out.Int32(list.Count);
        context.Out.Int32(NrbfCollections.ListVersion(list));
    }

    /// <summary>
    /// Gives the type of the _items member, which is an array, hence the "[]" after a record's
    /// name. An element kind that is neither string, record nor primitive makes PrimitiveCode
    /// throw.
    /// </summary>
    private static NrbfMemberType ItemsType(NrbfWriteContext context, NrbfShape element) => element.Kind switch
    {
        NrbfShapeKind.String => new NrbfMemberType(NrbfMemberType.StringArrayType),
        NrbfShapeKind.Record => NrbfMemberType.Class(element.Name + "[]", context.Library(context.Options.LibraryName)),
        _ => new NrbfMemberType(NrbfMemberType.PrimitiveArrayType, NrbfMemberType.PrimitiveCode(element.Kind)),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteArray(NrbfWriteContext context, Array array, int id)
    {
        var element = NrbfShape.Of(array.GetType().GetElementType()!);
        if (element.IsPrimitive)
        {
            // Primitive arrays go out whole, spare capacity included, as their slots cannot be
            // null and so form no null runs.
            context.Out.PrimitiveArray(id, array);
            return;
        }
        if (element.Kind == NrbfShapeKind.String)
            context.Out.StringArray(id, array.Length);
        else
            context.Out.BinaryArray(id, array.Length, NrbfMemberType.Class(element.Name, context.Library(context.Options.LibraryName)));

        // Runs of empty slots (a list's unused capacity) are written as one null-run record. Arrays of
        // strings and records are arrays of references, so they are read as object arrays without copying.
        var nulls = 0;
        foreach (var item in (object?[])array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            // Slots are identified by position alone, so a pending run must go out before the next
            // item: [a, null, null, b] becomes a, a run of 2, b.
            if (nulls > 0)
                context.Out.Nulls(nulls);
            nulls = 0;
            if (item is string text)
                context.WriteString(text);
            else
                context.WriteReference(item);
        }
        // Flushes a run that reaches the end. Five records in 8 slots end with a run of 3; without
        // it the array would hold fewer slots than its header declares.
        if (nulls > 0)
            context.Out.Nulls(nulls);
    }

    private static void WriteDictionary(NrbfWriteContext context, NrbfShape shape, IDictionary dictionary, int id)
    {
        // The default comparer is what gets written below, whatever the dictionary uses, so a
        // different one has to be refused or it would be lost silently.
        if (!NrbfCollections.HasDefaultComparer(dictionary))
            throw new NotSupportedException("Only dictionaries with the default key comparer can be saved.");
        var hashSize = NrbfCollections.DictionaryHashSize(dictionary);
        // Without buckets the KeyValuePairs member is left out altogether, and the reader takes
        // its absence as an empty dictionary. Both layouts share one class name, so the member
        // list is passed along with the name when a layout is looked up or remembered. A
        // dictionary that was filled and then emptied still has buckets and writes an array of
        // zero pairs.
        var members = hashSize > 0 ? DictionaryWithPairsMembers : DictionaryMembers;
        var name = context.ListName(shape);
        if (!context.TryWriteKnownLayout(name, id, members))
        {
            var types = new NrbfMemberType[members.Length];
            types[0] = NrbfMemberType.Int32Member;
            types[1] = NrbfMemberType.SystemClass(NrbfTypeNames.IntComparer);
            types[2] = NrbfMemberType.Int32Member;
            if (hashSize > 0)
                types[3] = NrbfMemberType.SystemClass(NrbfTypeNames.KeyValuePair(shape.Element!, context) + "[]");
            context.Out.Class(id, name, members, types, libraryId: null);
            context.Remember(name, id, members);
        }
        // Values follow the member names: Version, Comparer, HashSize, then the pairs if that
        // member was declared.
        context.Out.Int32(NrbfCollections.DictionaryVersion(dictionary));
        context.WriteReference(EqualityComparer<int>.Default);
        context.Out.Int32(hashSize);
        // The wrapper makes the pairs an object of their own; passing the dictionary itself would
        // lead Write back to WriteDictionary.
        if (hashSize > 0)
            context.WriteReference(new PairArray(dictionary, shape.Element!));
    }

    private static void WriteComparer(NrbfWriteContext context, int id)
    {
        // The comparer has no members, so no values follow its class record.
        if (!context.TryWriteKnownLayout(NrbfTypeNames.IntComparer, id, []))
        {
            context.Out.Class(id, NrbfTypeNames.IntComparer, [], [], libraryId: null);
            context.Remember(NrbfTypeNames.IntComparer, id, []);
        }
    }

    private static void WritePairs(NrbfWriteContext context, PairArray pairs, int id)
    {
        var pairName = NrbfTypeNames.KeyValuePair(pairs.ValueShape, context);
        // The declared length is the dictionary's Count, and the enumeration that follows must
        // yield exactly that many pairs, so the dictionary must not change during a save.
        context.Out.BinaryArray(id, pairs.Dictionary.Count, NrbfMemberType.SystemClass(pairName));
        NrbfCollections.WritePairs(context, pairs.Dictionary, pairs.ValueShape, pairName);
    }

    /// <summary>One pair of a dictionary as an inline record: its key, then its value as a member.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void WritePair<T>(NrbfWriteContext context, string pairName, NrbfShape valueShape, int key, T value)
    {
        // Each pair uses up an id even when its layout is known, and the id is negative: if the
        // counter stands at 7, the pair gets -7 and the next object 8.
        var pairId = context.Ids.InlineValue();
        if (!context.TryWriteKnownLayout(pairName, pairId, PairMembers))
        {
            NrbfMemberType[] types = [NrbfMemberType.Int32Member, context.MemberType(valueShape)];
            context.Out.Class(pairId, pairName, PairMembers, types, libraryId: null);
            context.Remember(pairName, pairId, PairMembers);
        }
        context.Out.Int32(key);
        // T is the dictionary's value type, so the value reaches the context without being boxed
        // on the way.
        context.WriteValue(valueShape, value);
    }
}
