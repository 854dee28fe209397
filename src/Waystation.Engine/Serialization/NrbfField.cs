using System.Reflection;

namespace Waystation.Engine.Serialization;

/// <summary>One public field of a record class, with the shape of its type and a compiled writer of its value.</summary>
internal sealed class NrbfField
{
    public NrbfField(FieldInfo info, NrbfShape shape)
    {
        Name = info.Name;
        Info = info;
        Shape = shape;
        Write = NrbfFieldWriter.Compile(info, shape);
    }

    public string Name { get; }

    public FieldInfo Info { get; }

    public NrbfShape Shape { get; }

    /// <summary>Writes this field's value of a record as a member: read straight from the field, primitives never boxed.</summary>
    public Action<object, NrbfWriteContext> Write { get; }
}
