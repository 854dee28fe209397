using System.Formats.Nrbf;

namespace Waystation.Engine.Serialization;

/// <summary>
/// The members of one nested record read back from a file, handed to a surrogate so it can rebuild
/// its value. Members are found by name only: the record's own type and library names are ignored.
/// </summary>
public sealed class NrbfMemberSource
{
    private readonly ClassRecord record;

    internal NrbfMemberSource(ClassRecord record)
    {
        this.record = record;
    }

    /// <summary>The 32-bit float member <paramref name="name"/>; a missing member or one of another type makes the whole read fail.</summary>
    public float GetSingle(string name)
    {
        if (!record.HasMember(name))
            throw new NrbfFormatException($"member '{name}' is missing from '{record.TypeName.Name}'");
        return record.GetRawValue(name) is float value
            ? value
            : throw new NrbfFormatException($"member '{name}' of '{record.TypeName.Name}' is not a float");
    }
}
