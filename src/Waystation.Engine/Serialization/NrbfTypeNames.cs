/*
 * Builds type names as strings by recursion: Qualified picks a name by shape kind, and for a
 * nested list or dictionary calls back into List or Dictionary with the element's shape. Record
 * and surrogate names take their library from the context, so those need a file in progress,
 * between Begin and End.
 */
namespace Waystation.Engine.Serialization;

/// <summary>The type names the standard layout uses for system types and generic collections.</summary>
internal static class NrbfTypeNames
{
    /// <summary>
    /// Part of each name built here, so changing it changes the written form of them all.
    /// </summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private const string Int32 = "System.Int32, " + SystemLibrary;

    /// <summary>``System.Collections.Generic.List`1[[element]]``.</summary>
    public static string List(NrbfShape element, NrbfWriteContext context) =>
        "System.Collections.Generic.List`1[[" + Qualified(element, context) + "]]";

    /// <summary>
    /// The key is fixed because NrbfShape rejects other key types. A float value gives
    /// Dictionary`2[[System.Int32, mscorlib…],[System.Single, mscorlib…]], with no library after
    /// the outer brackets; Qualified appends that when the dictionary is itself an argument.
    /// </summary>
    public static string Dictionary(NrbfShape value, NrbfWriteContext context) =>
        "System.Collections.Generic.Dictionary`2[[" + Int32 + "],[" + Qualified(value, context) + "]]";

    /// <summary>
    /// Takes the shape of the dictionary's value, not of the dictionary.
    /// </summary>
    public static string KeyValuePair(NrbfShape value, NrbfWriteContext context) =>
        "System.Collections.Generic.KeyValuePair`2[[" + Int32 + "],[" + Qualified(value, context) + "]]";

    /// <summary>
    /// Constant, since it depends only on the int key.
    /// </summary>
    public const string IntComparer = "System.Collections.Generic.GenericEqualityComparer`1[[" + Int32 + "]]";

    /// <summary>Assembly-qualified name of a type as it appears inside a generic argument list.</summary>
    public static string Qualified(NrbfShape shape, NrbfWriteContext context) => shape.Kind switch
    {
        NrbfShapeKind.Int32 => Int32,
        NrbfShapeKind.Single => "System.Single, " + SystemLibrary,
        NrbfShapeKind.Boolean => "System.Boolean, " + SystemLibrary,
        NrbfShapeKind.String => "System.String, " + SystemLibrary,
        NrbfShapeKind.Record => shape.Name + ", " + context.Options.LibraryName,
        NrbfShapeKind.List => List(shape.Element!, context) + ", " + SystemLibrary,
        NrbfShapeKind.Dictionary => Dictionary(shape.Element!, context) + ", " + SystemLibrary,
        NrbfShapeKind.Surrogate => context.Surrogate(shape).TypeName + ", " + context.Surrogate(shape).LibraryName,
        _ => throw new NotSupportedException(shape.Type.Name),
    };
}
