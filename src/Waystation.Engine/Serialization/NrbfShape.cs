using System.Collections.Concurrent;
using System.Reflection;

namespace Waystation.Engine.Serialization;

/// <summary>
/// The layout facts of one .NET type for the writer and the reader: its kind, its record fields in
/// declaration order, the element type of a list or the value type of a dictionary. Built once per
/// type by reflection and cached; an unsupported type is a programmer error and throws.
/// </summary>
internal sealed class NrbfShape
{
    private static readonly ConcurrentDictionary<Type, NrbfShape> Cache = new();

    private readonly Lazy<NrbfField[]> fields;
    private readonly Lazy<string[]> fieldNames;
    private readonly Func<object>? create;

    private NrbfShape(Type type, NrbfShapeKind kind, NrbfShape? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
        fields = new Lazy<NrbfField[]>(() => ReadFields(type));
        fieldNames = new Lazy<string[]>(() => fields.Value.Select(f => f.Name).ToArray());
        if (kind == NrbfShapeKind.Record && type.GetConstructor(Type.EmptyTypes) is { } constructor)
            create = () => constructor.Invoke(null);
    }

    public Type Type { get; }

    public NrbfShapeKind Kind { get; }

    /// <summary>Element of a list, value of a dictionary; null for other kinds.</summary>
    public NrbfShape? Element { get; }

    /// <summary>Class name as written: the type's name without its namespace.</summary>
    public string Name => Type.Name;

    public IReadOnlyList<NrbfField> Fields => fields.Value;

    /// <summary>The record's member names in file order.</summary>
    public IReadOnlyList<string> FieldNames => fieldNames.Value;

    public bool IsPrimitive => Kind is NrbfShapeKind.Int32 or NrbfShapeKind.Single or NrbfShapeKind.Boolean;

    public static NrbfShape Of(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>A fresh record with the defaults its parameterless constructor gives.</summary>
    public object CreateRecord() =>
        create?.Invoke() ?? throw new NotSupportedException($"{Type.Name} needs a public parameterless constructor to be read back.");

    private static NrbfShape Build(Type type)
    {
        if (type == typeof(int)) return new(type, NrbfShapeKind.Int32, null);
        if (type == typeof(float)) return new(type, NrbfShapeKind.Single, null);
        if (type == typeof(bool)) return new(type, NrbfShapeKind.Boolean, null);
        if (type == typeof(string)) return new(type, NrbfShapeKind.String, null);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = Of(type.GetGenericArguments()[0]);
            if (element.Kind is not (NrbfShapeKind.Int32 or NrbfShapeKind.Single or NrbfShapeKind.Boolean or NrbfShapeKind.String or NrbfShapeKind.Record))
                throw new NotSupportedException($"Lists of {element.Type.Name} cannot be saved.");
            return new(type, NrbfShapeKind.List, element);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            if (arguments[0] != typeof(int))
                throw new NotSupportedException("Only dictionaries with int keys can be saved.");
            return new(type, NrbfShapeKind.Dictionary, Of(arguments[1]));
        }
        if (type.IsValueType && !type.IsPrimitive && !type.IsEnum)
            return new(type, NrbfShapeKind.Surrogate, null);
        if (type.IsClass && !type.IsAbstract && !type.IsGenericType && !type.IsArray
            && type.BaseType == typeof(object) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
            return new(type, NrbfShapeKind.Record, null);
        throw new NotSupportedException($"{type.Name} cannot be saved.");
    }

    private static NrbfField[] ReadFields(Type type)
    {
        if (type.IsValueType || type == typeof(string) || type.IsGenericType)
            return [];
        // Declaration order: the metadata token grows with each field as the compiler emits it.
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => new NrbfField(f, Of(f.FieldType)))
            .ToArray();
    }
}
