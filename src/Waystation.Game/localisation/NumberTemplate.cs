using System.Text;

namespace Waystation.Game.Localisation;

/// <summary>
/// Lets one table entry serve a text that carries numbers ("Day 3", "Served 12 guests", "$1,250"):
/// each run of digits (with the points and commas inside it) becomes {0}, {1}… in the key, and
/// the numbers are put back into the translation's places. Used by <see cref="LocalizationManager"/>
/// when a text has no entry of its own.
/// </summary>
public static class NumberTemplate
{
    /// <summary>The text with its numbers replaced by places, and the numbers in order; null when it has none.</summary>
    public static string? Key(string _text, List<string> _numbers)
    {
        _numbers.Clear();
        StringBuilder? key = null;
        var i = 0;
        while (i < _text.Length)
        {
            if (!char.IsAsciiDigit(_text[i]))
            {
                key?.Append(_text[i]);
                i++;
                continue;
            }
            key ??= new StringBuilder(_text.Length).Append(_text, 0, i);
            var start = i;
            while (i < _text.Length && (char.IsAsciiDigit(_text[i]) || (_text[i] is '.' or ',' && i + 1 < _text.Length && char.IsAsciiDigit(_text[i + 1]))))
                i++;
            key.Append('{').Append(_numbers.Count).Append('}');
            _numbers.Add(_text[start..i]);
        }
        return key?.ToString();
    }

    /// <summary>The translation with its places filled; a place with no number (a broken entry) stays as written.</summary>
    public static string Fill(string _translation, List<string> _numbers)
    {
        var result = _translation;
        for (var n = 0; n < _numbers.Count; n++)
            result = result.Replace("{" + n + "}", _numbers[n], StringComparison.Ordinal);
        return result;
    }
}
