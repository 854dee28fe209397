using System.Text;

namespace Waystation.Engine.Serialization;

/// <summary>Writes the bytes of single MS-NRBF records; knows nothing of object graphs.</summary>
internal sealed class NrbfEmitter : IDisposable
{
    private const byte HeaderRecord = 0;
    private const byte ClassWithIdRecord = 1;
    private const byte SystemClassRecord = 4;
    private const byte ClassRecord = 5;
    private const byte StringRecord = 6;
    private const byte BinaryArrayRecord = 7;
    private const byte ReferenceRecord = 9;
    private const byte NullRecord = 10;
    private const byte EndRecord = 11;
    private const byte LibraryRecord = 12;
    private const byte NullsShortRecord = 13;
    private const byte NullsLongRecord = 14;
    private const byte PrimitiveArrayRecord = 15;
    private const byte StringArrayRecord = 17;

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter output;

    public NrbfEmitter()
    {
        output = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true);
    }

    public byte[] ToArray()
    {
        output.Flush();
        return buffer.ToArray();
    }

    public void Dispose() => output.Dispose();

    /// <summary>Bytes the buffer holds room for.</summary>
    public int Capacity => buffer.Capacity;

    /// <summary>Drops everything written, keeping the buffer for the next file.</summary>
    public void Clear()
    {
        output.Flush();
        buffer.SetLength(0);
    }

    /// <summary>Root id 1, header id -1, format version 1.0.</summary>
    public void Header()
    {
        output.Write(HeaderRecord);
        output.Write(1);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    public void End() => output.Write(EndRecord);

    public void Library(int id, string name)
    {
        output.Write(LibraryRecord);
        output.Write(id);
        output.Write(name);
    }

    /// <summary>A class record with member names and types; a system class has no library id.</summary>
    public void Class(int id, string name, IReadOnlyList<string> names, NrbfMemberType[] types, int? libraryId)
    {
        output.Write(libraryId.HasValue ? ClassRecord : SystemClassRecord);
        output.Write(id);
        output.Write(name);
        output.Write(names.Count);
        foreach (var member in names)
            output.Write(member);
        foreach (var type in types)
            output.Write(type.BinaryType);
        foreach (var type in types)
            TypeDetail(type);
        if (libraryId.HasValue)
            output.Write(libraryId.Value);
    }

    /// <summary>A later record of a class already described by record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int id, int metadataId)
    {
        output.Write(ClassWithIdRecord);
        output.Write(id);
        output.Write(metadataId);
    }

    public void String(int id, string value)
    {
        output.Write(StringRecord);
        output.Write(id);
        output.Write(value);
    }

    public void Reference(int id)
    {
        output.Write(ReferenceRecord);
        output.Write(id);
    }

    public void Null() => output.Write(NullRecord);

    /// <summary>A run of null array slots, in the shortest form the producer uses.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            output.Write(NullRecord);
        }
        else if (count < 256)
        {
            output.Write(NullsShortRecord);
            output.Write((byte)count);
        }
        else
        {
            output.Write(NullsLongRecord);
            output.Write(count);
        }
    }

    public void Int32(int value) => output.Write(value);

    public void Single(float value) => output.Write(value);

    public void Boolean(bool value) => output.Write(value);

    public void PrimitiveArray(int id, Array values)
    {
        output.Write(PrimitiveArrayRecord);
        output.Write(id);
        output.Write(values.Length);
        switch (values)
        {
            case int[] ints:
                output.Write(NrbfMemberType.Int32);
                foreach (var v in ints) output.Write(v);
                break;
            case float[] floats:
                output.Write(NrbfMemberType.Single);
                foreach (var v in floats) output.Write(v);
                break;
            case bool[] flags:
                output.Write(NrbfMemberType.Boolean);
                foreach (var v in flags) output.Write(v);
                break;
            default:
                throw new NotSupportedException(values.GetType().Name);
        }
    }

    public void StringArray(int id, int length)
    {
        output.Write(StringArrayRecord);
        output.Write(id);
        output.Write(length);
    }

    /// <summary>A single-dimension array of class records (or inline system records) of one element type.</summary>
    public void BinaryArray(int id, int length, NrbfMemberType element)
    {
        output.Write(BinaryArrayRecord);
        output.Write(id);
        output.Write((byte)0); // single, zero-based
        output.Write(1);       // rank
        output.Write(length);
        output.Write(element.BinaryType);
        TypeDetail(element);
    }

    private void TypeDetail(NrbfMemberType type)
    {
        switch (type.BinaryType)
        {
            case NrbfMemberType.PrimitiveType:
            case NrbfMemberType.PrimitiveArrayType:
                output.Write(type.Primitive);
                break;
            case NrbfMemberType.SystemClassType:
                output.Write(type.ClassName!);
                break;
            case NrbfMemberType.ClassType:
                output.Write(type.ClassName!);
                output.Write(type.LibraryId);
                break;
        }
    }
}
