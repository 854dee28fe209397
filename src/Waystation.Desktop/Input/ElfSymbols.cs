using System.Buffers.Binary;

namespace Waystation.Desktop.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, for the mouse-button
/// hook: the window library links its windowing layer in without exporting it, but keeps the
/// names in the file's symbol table, so a function's place in memory is the library's load
/// address plus its value there.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The values of the named symbols (0 for a name not found), or null when the bytes are no 64-bit little-endian ELF with a symbol table.</summary>
    public static IReadOnlyDictionary<string, ulong>? Find(ReadOnlySpan<byte> _file, IReadOnlyCollection<string> _names)
    {
        if (_file.Length < 64 || !_file[..4].SequenceEqual("\u007fELF"u8) || _file[4] != 2 || _file[5] != 1)
            return null;
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(_file[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(_file[0x3C..]);
        var found = _names.ToDictionary(n => n, _ => 0UL);
        for (var i = 0; i < sectionCount; i++)
        {
            if (Section(_file, sectionsAt, i) is not { } section || section.Type != SymbolTableType)
                continue;
            if (Section(_file, sectionsAt, (int)section.Link) is not { } names)
                return null;
            for (var at = section.Offset; at + SymbolSize <= section.Offset + section.Size && at + SymbolSize <= (ulong)_file.Length; at += SymbolSize)
            {
                var symbol = _file.Slice((int)at, SymbolSize);
                var name = Name(_file, names, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name != null && found.ContainsKey(name))
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
            return found;
        }
        return null;
    }

    private readonly record struct SectionHeader(uint Type, ulong Offset, ulong Size, uint Link);

    private static SectionHeader? Section(ReadOnlySpan<byte> _file, ulong _table, int _index)
    {
        var at = _table + (ulong)(_index * SectionHeaderSize);
        if (at + SectionHeaderSize > (ulong)_file.Length)
            return null;
        var header = _file.Slice((int)at, SectionHeaderSize);
        return new SectionHeader(
            BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
    }

    private static string? Name(ReadOnlySpan<byte> _file, SectionHeader _names, uint _offset)
    {
        var start = _names.Offset + _offset;
        if (_offset >= _names.Size || start >= (ulong)_file.Length)
            return null;
        var rest = _file[(int)start..];
        var end = rest.IndexOf((byte)0);
        return end < 0 ? null : System.Text.Encoding.ASCII.GetString(rest[..end]);
    }
}
