using System.Text;

namespace Waystation.Game.Localisation;

/// <summary>
/// The language table read from its text: line 0 names the languages (a name marked " -1" is
/// written right to left with joined letters), every further line is a source text and its
/// translations, cells split by tabs. A body that is not a table (too big, no header, no entry,
/// too many cells: a captive portal's page, a broken or hostile download) is refused whole with
/// the reason, so the caller keeps the table it has. Read by <see cref="LocalizationManager"/>.
/// </summary>
public sealed class LocalizationTable
{
    /// <summary>The marker a right-to-left joined-script language carries in the header.</summary>
    public const string RightToLeftMarker = " -1";

    /// <summary>Caps far above the shipped table (about 40 kB, 6 languages, some 400 lines).</summary>
    public const int MaxBytes = 1 << 20;
    public const int MaxLanguages = 32;
    public const int MaxLines = 20_000;
    public const int MaxCellLength = 2_000;
    public const int MaxLanguageNameLength = 40;

    private LocalizationTable(List<string> _languages, List<string> _arabicStyle, List<(string Key, LocalizedTexts Texts)> _entries)
    {
        languages = _languages;
        arabicStyleLanguages = _arabicStyle;
        entries = _entries;
    }

    /// <summary>Language names from the header, markers removed.</summary>
    public IReadOnlyList<string> languages { get; }

    /// <summary>The names that were marked right to left.</summary>
    public IReadOnlyList<string> arabicStyleLanguages { get; }

    /// <summary>Every entry line in order, keyed by its lower-case source text (the first of equal keys wins where they are stored).</summary>
    public IReadOnlyList<(string Key, LocalizedTexts Texts)> entries { get; }

    /// <summary>The table in a downloaded body (UTF-8, a byte-order mark allowed), or null with the reason.</summary>
    public static LocalizationTable? Read(byte[]? _body, out string _problem)
    {
        if (_body == null || _body.Length == 0)
        {
            _problem = "the body is empty";
            return null;
        }
        if (_body.Length > MaxBytes)
        {
            _problem = $"the body is larger than {MaxBytes} bytes";
            return null;
        }
        return Parse(new UTF8Encoding(false, false).GetString(_body), out _problem);
    }

    /// <summary>The table in <paramref name="_data"/>, or null with the reason.</summary>
    public static LocalizationTable? Parse(string? _data, out string _problem)
    {
        _problem = "";
        if (string.IsNullOrEmpty(_data))
        {
            _problem = "the body is empty";
            return null;
        }
        if (_data.Length > MaxBytes)
        {
            _problem = $"the text is longer than {MaxBytes} characters";
            return null;
        }
        if (_data[0] == '\uFEFF')
            _data = _data[1..];
        var lines = _data.Split('\n');
        if (lines.Length > MaxLines)
        {
            _problem = $"more than {MaxLines} lines";
            return null;
        }
        var header = Cells(lines[0]);
        if (header.Length < 2 || header.Length > MaxLanguages)
        {
            _problem = header.Length < 2 ? "no header naming at least two languages" : $"more than {MaxLanguages} languages";
            return null;
        }
        var languages = new List<string>(header.Length);
        var arabicStyle = new List<string>();
        foreach (var cell in header)
        {
            var name = cell.Replace(RightToLeftMarker, "", StringComparison.Ordinal).Trim();
            if (name.Length == 0 || name.Length > MaxLanguageNameLength || name.Any(c => char.IsControl(c) || c is '<' or '>' or '{' or '}'))
            {
                _problem = "the header is not a list of language names";
                return null;
            }
            if (cell.Contains(RightToLeftMarker, StringComparison.Ordinal))
                arabicStyle.Add(name);
            languages.Add(name);
        }
        var entries = new List<(string, LocalizedTexts)>(lines.Length - 1);
        var realEntries = 0;
        for (var l = 1; l < lines.Length; l++)
        {
            var cells = Cells(lines[l]);
            if (cells.Any(c => c.Length > MaxCellLength))
            {
                _problem = $"line {l} has a cell longer than {MaxCellLength} characters";
                return null;
            }
            // Extra cells are ignored; missing ones are empty, so the source text shows.
            var texts = new string[languages.Count];
            for (var j = 0; j < texts.Length; j++)
                texts[j] = j < cells.Length ? cells[j] : "";
            if (cells.Length >= 2 && cells[0].Length > 0)
                realEntries++;
            entries.Add((texts[0].ToLowerInvariant(), new LocalizedTexts(texts)));
        }
        if (realEntries == 0)
        {
            _problem = "no entry line with a translation";
            return null;
        }
        return new LocalizationTable(languages, arabicStyle, entries);
    }

    /// <summary>A line's cells; a carriage return ending the line (a table saved with CRLF) is not part of its last cell.</summary>
    private static string[] Cells(string _line)
    {
        if (_line.EndsWith('\r'))
            _line = _line[..^1];
        // Cells past the language cap are never read: the split stops there instead of making thousands.
        return _line.Split('\t', MaxLanguages + 1);
    }
}
