/*
 * Describes the type of a class member or array element: BinaryType selects which of the other
 * values the emitter writes after it, so the rest may stay at their defaults.
 */
namespace Waystation.Engine.Serialization;

/// <summary>One member's entry in a class record's type information: the binary type and its extra detail.</summary>
internal readonly record struct NrbfMemberType(byte BinaryType, byte Primitive = 0, string? ClassName = null, int LibraryId = 0)
{
    public const byte PrimitiveType = 0;
    public const byte StringType = 1;
    public const byte SystemClassType = 3;
    public const byte ClassType = 4;
    public const byte StringArrayType = 6;
    public const byte PrimitiveArrayType = 7;

    /// <summary>
    /// Primitive codes are numbered separately from the binary types above: 1 means Boolean here
    /// but StringType there.
    /// </summary>
    public const byte Boolean = 1;
    public const byte Int32 = 8;
    public const byte Single = 11;

    public static readonly NrbfMemberType Int32Member = new(PrimitiveType, Int32);
    public static readonly NrbfMemberType SingleMember = new(PrimitiveType, Single);
    public static readonly NrbfMemberType BooleanMember = new(PrimitiveType, Boolean);
    public static readonly NrbfMemberType StringMember = new(StringType);

    public static NrbfMemberType SystemClass(string name) => new(SystemClassType, ClassName: name);

    public static NrbfMemberType Class(string name, int libraryId) => new(ClassType, ClassName: name, LibraryId: libraryId);

    /// <summary>
    /// Throws for kinds other than these three, so callers must deal with strings and records
    /// first, as the list writer does when it types _items.
    /// </summary>
    public static byte PrimitiveCode(NrbfShapeKind kind) => kind switch
    {
        NrbfShapeKind.Int32 => Int32,
        NrbfShapeKind.Single => Single,
        NrbfShapeKind.Boolean => Boolean,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
