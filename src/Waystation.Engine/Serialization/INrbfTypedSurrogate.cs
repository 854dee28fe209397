namespace Waystation.Engine.Serialization;

/// <summary>
/// A surrogate that also takes its value with its own type: the writer calls this form when a
/// surrogate offers it, so writing a vector member does not box it. Both forms add the same members.
/// </summary>
public interface INrbfTypedSurrogate<in T> : INrbfSurrogate
{
    /// <summary>Adds the value's members, in the order they should appear in the file.</summary>
    void GetObjectData(T value, NrbfMemberSink members);
}
