using System.Text;

namespace Waystation.Engine.UI;

/// <summary>
/// Puts one line written right to left into drawing order (left to right on screen): the order of
/// runs is turned round, and the letters of right-to-left runs too, while runs of Latin letters
/// and numbers keep their own order inside. Used by labels and world text when the language in
/// force reads right to left; enough for interface lines, not a full bidirectional algorithm.
/// </summary>
public static class BidiLine
{
    /// <summary>Whether the character belongs to a script read right to left (Hebrew, Arabic and their presentation forms).</summary>
    public static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' && !IsEasternDigit(c);

    /// <summary>Eastern Arabic digits are numbers: they are written left to right like any other.</summary>
    private static bool IsEasternDigit(char c) => c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';

    /// <summary>Whether the character starts or continues a left-to-right run (letters and digits of other scripts, and signs stuck to numbers).</summary>
    private static bool IsLeftToRight(char c) => !IsRightToLeft(c) && (char.IsLetterOrDigit(c) || c is '$' or '%' or '€' or '+');

    /// <summary>Whether any character of the text is written right to left (a loop, so a steady frame allocates nothing).</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
            if (IsRightToLeft(c))
                return true;
        return false;
    }

    /// <summary>The line in drawing order; a line with no right-to-left letter comes back as it is.</summary>
    public static string Visual(string line)
    {
        if (string.IsNullOrEmpty(line) || !HasRightToLeft(line))
            return line ?? "";
        var result = new StringBuilder(line.Length);
        var i = line.Length - 1;
        while (i >= 0)
        {
            if (!IsLeftToRight(line[i]))
            {
                result.Append(Mirror(line[i]));
                i--;
                continue;
            }
            // A left-to-right run (a number, Latin words, "$12.50", "W A S D") is copied in its own
            // order; points, commas and spaces inside it belong to it when letters or digits stand on both sides.
            var end = i;
            var start = i;
            while (start > 0 && (IsLeftToRight(line[start - 1]) || (IsJoiner(line[start - 1]) && start > 1 && IsLeftToRight(line[start - 2]))))
                start--;
            result.Append(line, start, end - start + 1);
            i = start - 1;
        }
        return result.ToString();
    }

    private static bool IsJoiner(char c) => c is '.' or ',' or ':' or '/' or '\'' or ' ';

    /// <summary>Brackets face the other way when a line is turned round.</summary>
    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };
}
