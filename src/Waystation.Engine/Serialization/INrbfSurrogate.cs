namespace Waystation.Engine.Serialization;

/// <summary>
/// Stands in for a value type that has no fields of its own to write (vectors, rotations): the save
/// store registers one per such type in <see cref="NrbfOptions"/>, and the writer and reader call it
/// each time a member of that type is written or read.
/// </summary>
public interface INrbfSurrogate
{
    /// <summary>The value type this surrogate writes and rebuilds.</summary>
    Type TargetType { get; }

    /// <summary>Type name written into the nested record, for example "System.Numerics.Vector3".</summary>
    string TypeName { get; }

    /// <summary>Library name written for the nested record; it gets a library record of its own.</summary>
    string LibraryName { get; }

    /// <summary>Adds the value's members, in the order they should appear in the file.</summary>
    void GetObjectData(object obj, NrbfMemberSink members);

    /// <summary>Rebuilds the value from the members of a record read back.</summary>
    object SetObjectData(NrbfMemberSource members);
}
