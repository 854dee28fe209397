using System.Reflection;

namespace Waystation.Engine.Serialization;

/// <summary>One public field of a record class, with the shape of its type.</summary>
internal sealed class NrbfField(FieldInfo info, NrbfShape shape)
{
    public string Name { get; } = info.Name;

    public FieldInfo Info { get; } = info;

    public NrbfShape Shape { get; } = shape;
}
