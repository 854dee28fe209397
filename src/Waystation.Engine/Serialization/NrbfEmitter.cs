using System.Buffers.Binary;
using System.Runtime.CompilerServices;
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

    // The standard producer's strings: UTF-8 bytes after their count as a 7-bit encoded number.
    private static readonly UTF8Encoding Utf8 = new(false);

    private byte[] bytes = new byte[4096];
    private int length;

    public byte[] ToArray() => Written.ToArray();

    /// <summary>Everything written so far, in the buffer itself: valid until the next write or <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    /// <summary>Lets the buffer go; the emitter stays usable and starts a new one.</summary>
    public void Dispose()
    {
        bytes = [];
        length = 0;
    }

    /// <summary>Bytes the buffer holds room for.</summary>
    public int Capacity => bytes.Length;

    /// <summary>Drops everything written, keeping the buffer for the next file.</summary>
    public void Clear() => length = 0;

    /// <summary>Root id 1, header id -1, format version 1.0.</summary>
    public void Header()
    {
        Byte(HeaderRecord);
        Int32(1);
        Int32(-1);
        Int32(1);
        Int32(0);
    }

    public void End() => Byte(EndRecord);

    public void Library(int id, string name)
    {
        Byte(LibraryRecord);
        Int32(id);
        Text(name);
    }

    /// <summary>A class record with member names and types; a system class has no library id.</summary>
    public void Class(int id, string name, IReadOnlyList<string> names, NrbfMemberType[] types, int? libraryId)
    {
        Byte(libraryId.HasValue ? ClassRecord : SystemClassRecord);
        Int32(id);
        Text(name);
        Int32(names.Count);
        foreach (var member in names)
            Text(member);
        foreach (var type in types)
            Byte(type.BinaryType);
        foreach (var type in types)
            TypeDetail(type);
        if (libraryId.HasValue)
            Int32(libraryId.Value);
    }

    /// <summary>A later record of a class already described by record <paramref name="metadataId"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ClassWithId(int id, int metadataId)
    {
        Byte(ClassWithIdRecord);
        Int32(id);
        Int32(metadataId);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void String(int id, string value)
    {
        Byte(StringRecord);
        Int32(id);
        Text(value);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reference(int id)
    {
        Byte(ReferenceRecord);
        Int32(id);
    }

    public void Null() => Byte(NullRecord);

    /// <summary>A run of null array slots, in the shortest form the producer uses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Byte(NullRecord);
        }
        else if (count < 256)
        {
            Byte(NullsShortRecord);
            Byte((byte)count);
        }
        else
        {
            Byte(NullsLongRecord);
            Int32(count);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PrimitiveArray(int id, Array values)
    {
        Byte(PrimitiveArrayRecord);
        Int32(id);
        Int32(values.Length);
        switch (values)
        {
            case int[] ints:
                Byte(NrbfMemberType.Int32);
                foreach (var v in ints) Int32(v);
                break;
            case float[] floats:
                Byte(NrbfMemberType.Single);
                foreach (var v in floats) Single(v);
                break;
            case bool[] flags:
                Byte(NrbfMemberType.Boolean);
                foreach (var v in flags) Boolean(v);
                break;
            default:
                throw new NotSupportedException(values.GetType().Name);
        }
    }

    public void StringArray(int id, int length)
    {
        Byte(StringArrayRecord);
        Int32(id);
        Int32(length);
    }

    /// <summary>A single-dimension array of class records (or inline system records) of one element type.</summary>
    public void BinaryArray(int id, int length, NrbfMemberType element)
    {
        Byte(BinaryArrayRecord);
        Int32(id);
        Byte(0); // single, zero-based
        Int32(1); // rank
        Int32(length);
        Byte(element.BinaryType);
        TypeDetail(element);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Byte(byte value) => Take(1)[0] = value;

    /// <summary>A length-prefixed string as the standard producer writes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Text(string value)
    {
        var count = Utf8.GetByteCount(value);
        for (var rest = (uint)count; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                Byte((byte)rest);
                break;
            }
            Byte((byte)(rest | 0x80));
        }
        Utf8.GetBytes(value, Take(count));
    }

    /// <summary>The next <paramref name="count"/> bytes of the buffer, growing it when full.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Take(int count)
    {
        if (bytes.Length - length < count)
            Grow(count);
        var span = bytes.AsSpan(length, count);
        length += count;
        return span;
    }

    private void Grow(int count) => Array.Resize(ref bytes, Math.Max(Math.Max(bytes.Length * 2, 4096), length + count));

    private void TypeDetail(NrbfMemberType type)
    {
        switch (type.BinaryType)
        {
            case NrbfMemberType.PrimitiveType:
            case NrbfMemberType.PrimitiveArrayType:
                Byte(type.Primitive);
                break;
            case NrbfMemberType.SystemClassType:
                Text(type.ClassName!);
                break;
            case NrbfMemberType.ClassType:
                Text(type.ClassName!);
                Int32(type.LibraryId);
                break;
        }
    }
}
