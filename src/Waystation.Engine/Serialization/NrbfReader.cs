using System.Formats.Nrbf;

namespace Waystation.Engine.Serialization;

/// <summary>
/// The save store's safe reader: decodes a file with System.Formats.Nrbf (no types are loaded from
/// the file) and copies the members it finds, by name, onto a fresh record of the class the caller
/// expects. Anything that does not fit — a foreign class, a wrong member type, a truncated or
/// hostile file — comes back as a failed result, never as an exception.
/// </summary>
public static class NrbfReader
{
    /// <summary>
    /// Reads a file whose root is a record of class <typeparamref name="T"/> (matched by class name,
    /// namespace and library ignored) or, for <c>string</c>, a string root. Members the file lacks
    /// keep the defaults of <typeparamref name="T"/>'s parameterless constructor; extra members are ignored.
    /// Throws <see cref="NotSupportedException"/> only when <typeparamref name="T"/> itself cannot be read (a programmer error).
    /// </summary>
    public static NrbfReadResult<T> Read<T>(byte[] data, NrbfOptions options)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(options);
        var shape = NrbfShape.Of(typeof(T));
        NrbfShapeCheck.EnsureReadable(shape, options);

        if (data.Length == 0)
            return NrbfReadResult<T>.Failure("the file is empty");
        if (data.Length > options.MaxInputBytes)
            return NrbfReadResult<T>.Failure($"the file is larger than {options.MaxInputBytes} bytes");
        if (!NrbfDecoder.StartsWithPayloadHeader(data))
            return NrbfReadResult<T>.Failure("the file has no serialization header");

        try
        {
            using var stream = new MemoryStream(data, writable: false);
            var root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
            var value = shape.Kind == NrbfShapeKind.String
                ? root is PrimitiveTypeRecord<string> text ? text.Value : throw new NrbfFormatException("the root is not a string")
                : new NrbfRecordMapper(options).ReadRoot(root, shape);
            return NrbfReadResult<T>.Success((T)value);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports malformed input with several exception types (serialization,
            // end of stream, not supported, invalid cast or operation, argument, overflow); all of
            // them, and our own mapping failures, mean the same thing to the game: unreadable.
            return NrbfReadResult<T>.Failure($"{e.GetType().Name}: {e.Message}");
        }
    }
}
