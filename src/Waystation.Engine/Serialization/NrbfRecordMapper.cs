using System.Formats.Nrbf;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Copies decoded records onto fresh objects of the target classes, member by member, by name.
/// Guards against hostile graphs: a depth limit, a cycle check (a record met again while it is
/// still being read), and array lengths checked before anything is allocated for them.
/// A record referenced twice becomes one shared object, as it was when it was written.
/// </summary>
internal sealed class NrbfRecordMapper(NrbfOptions options)
{
    private readonly Dictionary<SerializationRecordId, object> finished = [];
    private readonly HashSet<SerializationRecordId> reading = [];

    public object ReadRoot(SerializationRecord root, NrbfShape shape)
    {
        if (root is not ClassRecord record)
            throw new NrbfFormatException($"the root is a {root.RecordType} record, not a class");
        return ReadRecord(record, shape, 0);
    }

    /// <summary>A member, list element or dictionary value of <paramref name="shape"/> from its decoded form.</summary>
    public object? ReadValue(NrbfShape shape, object? raw, int depth) => shape.Kind switch
    {
        NrbfShapeKind.Int32 => raw is int i ? i : throw WrongType(shape, raw),
        NrbfShapeKind.Single => raw is float f ? f : throw WrongType(shape, raw),
        NrbfShapeKind.Boolean => raw is bool b ? b : throw WrongType(shape, raw),
        NrbfShapeKind.String => raw is null or string ? raw : throw WrongType(shape, raw),
        NrbfShapeKind.Surrogate => raw is ClassRecord nested ? ReadSurrogate(shape, nested, depth + 1) : throw WrongType(shape, raw),
        _ when raw is null => null,
        _ when raw is not ClassRecord => throw WrongType(shape, raw),
        NrbfShapeKind.Record => ReadRecord((ClassRecord)raw, shape, depth + 1),
        NrbfShapeKind.List => Shared((ClassRecord)raw, shape, depth + 1, NrbfCollectionReader.ReadList),
        NrbfShapeKind.Dictionary => Shared((ClassRecord)raw, shape, depth + 1, NrbfCollectionReader.ReadDictionary),
        _ => throw WrongType(shape, raw),
    };

    public void CheckArrayLength(ArrayRecord array)
    {
        if (array.Rank != 1)
            throw new NrbfFormatException($"an array of rank {array.Rank} where a list was expected");
        if (array.Lengths[0] > options.MaxArrayLength)
            throw new NrbfFormatException($"an array of {array.Lengths[0]} elements is longer than any save holds");
    }

    private object ReadRecord(ClassRecord record, NrbfShape shape, int depth)
    {
        if (record.TypeName.Name != shape.Name)
            throw new NrbfFormatException($"a '{record.TypeName.Name}' record where '{shape.Name}' was expected");
        return Shared(record, shape, depth, FillRecord);
    }

    private object FillRecord(NrbfRecordMapper mapper, ClassRecord record, NrbfShape shape, int depth)
    {
        var target = shape.CreateRecord();
        foreach (var field in shape.Fields)
        {
            // A member the file does not have keeps the default of the fresh record.
            if (record.HasMember(field.Name))
                field.Info.SetValue(target, ReadValue(field.Shape, record.GetRawValue(field.Name), depth));
        }
        return target;
    }

    private object ReadSurrogate(NrbfShape shape, ClassRecord record, int depth)
    {
        CheckDepth(depth);
        var surrogate = options.FindSurrogate(shape.Type)!;
        var value = surrogate.SetObjectData(new NrbfMemberSource(record));
        return value.GetType() == shape.Type
            ? value
            : throw new NotSupportedException($"The surrogate for {shape.Type.Name} rebuilt a {value.GetType().Name}.");
    }

    private object Shared(ClassRecord record, NrbfShape shape, int depth, Func<NrbfRecordMapper, ClassRecord, NrbfShape, int, object> read)
    {
        CheckDepth(depth);
        if (finished.TryGetValue(record.Id, out var known))
            return known.GetType() == shape.Type ? known : throw new NrbfFormatException("one record is read as two different types");
        if (!reading.Add(record.Id))
            throw new NrbfFormatException($"the '{record.TypeName.Name}' record contains itself");
        var value = read(this, record, shape, depth);
        reading.Remove(record.Id);
        finished.Add(record.Id, value);
        return value;
    }

    private void CheckDepth(int depth)
    {
        if (depth > options.MaxDepth)
            throw new NrbfFormatException($"records nest deeper than {options.MaxDepth}");
    }

    private static NrbfFormatException WrongType(NrbfShape shape, object? raw) =>
        new($"a {Describe(raw)} where {shape.Type.Name} was expected");

    private static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => $"{record.RecordType} record '{record.TypeName.Name}'",
        _ => raw.GetType().Name,
    };
}
