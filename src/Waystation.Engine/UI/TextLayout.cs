namespace Waystation.Engine.UI;

/// <summary>
/// Breaks a label's text into lines with the host's measure: at line breaks always, and at
/// spaces (or inside a word longer than the width) when wrapping. Pure, so it is tested alone.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>. Runs of spaces
    /// between words count as one. A width of zero or less still gives one character per line,
    /// so a squeezed label never loops or throws.
    /// </summary>
    public static void Break(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraph = end < 0 ? text[start..] : text[start..end];
            if (paragraph.EndsWith('\r'))
                paragraph = paragraph[..^1];
            if (wrap)
                WrapParagraph(paragraph, fontSize, maxWidth, measurer, lines);
            else
                lines.Add(new TextLine(paragraph, measurer.MeasureWidth(paragraph, fontSize)));
            if (end < 0)
                return;
            start = end + 1;
        }
    }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public static float WidestLine(string text, float fontSize, ITextMeasurer measurer)
    {
        // A single line (most labels) is measured as it is, with no copies made.
        if (!text.Contains('\n'))
            return measurer.MeasureWidth(text.TrimEnd('\r'), fontSize);
        var widest = 0f;
        foreach (var line in text.Split('\n'))
            widest = MathF.Max(widest, measurer.MeasureWidth(line.TrimEnd('\r'), fontSize));
        return widest;
    }

    /// <summary>Not empty, no space at either end and never two together: splitting at spaces and joining again gives the same text.</summary>
    private static bool IsSingleSpaced(string paragraph) =>
        paragraph.Length > 0 && paragraph[0] != ' ' && paragraph[^1] != ' ' && !paragraph.Contains("  ", StringComparison.Ordinal);

    private static void WrapParagraph(string paragraph, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        // A paragraph that fits as it stands, with its words already one space apart, is its own
        // line: a label that changes often (the clock, a counter) is laid out with no copies.
        if (IsSingleSpaced(paragraph))
        {
            var width = measurer.MeasureWidth(paragraph, fontSize);
            if (width <= maxWidth)
            {
                lines.Add(new TextLine(paragraph, width));
                return;
            }
        }
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            lines.Add(new TextLine("", 0f));
            return;
        }
        var line = "";
        var lineWidth = 0f;
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            var candidateWidth = measurer.MeasureWidth(candidate, fontSize);
            if (candidateWidth <= maxWidth)
            {
                line = candidate;
                lineWidth = candidateWidth;
                continue;
            }
            if (line.Length > 0)
                lines.Add(new TextLine(line, lineWidth));
            line = word;
            lineWidth = measurer.MeasureWidth(word, fontSize);
            // A word wider than the whole line is cut where it stops fitting.
            while (line.Length > 1 && lineWidth > maxWidth)
            {
                var cut = LongestFittingPrefix(line, fontSize, maxWidth, measurer);
                var head = line[..cut];
                lines.Add(new TextLine(head, measurer.MeasureWidth(head, fontSize)));
                line = line[cut..];
                lineWidth = measurer.MeasureWidth(line, fontSize);
            }
        }
        lines.Add(new TextLine(line, lineWidth));
    }

    /// <summary>At least one character, so every cut makes progress.</summary>
    private static int LongestFittingPrefix(string word, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var low = 1;
        var high = word.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (measurer.MeasureWidth(word[..mid], fontSize) <= maxWidth)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }
}
