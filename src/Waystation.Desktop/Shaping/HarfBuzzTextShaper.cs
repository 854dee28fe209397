using System.Text;
using HarfBuzzSharp;
using Waystation.Engine.UI;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Waystation.Desktop.Shaping;

/// <summary>
/// The window's text shaper: runs of Arabic letters are shaped by HarfBuzz with the shipped font,
/// and each glyph it picks is written back as the character the font maps to it (the contextual
/// presentation forms and the lam-alef ligatures), in reading order, so the atlas and the
/// engine's line breaking work on plain characters. A glyph with no character of its own keeps
/// the letters it came from. Main loop only; the font stays loaded for the run.
/// </summary>
public sealed class HarfBuzzTextShaper : ITextShaper, IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly HbFont font;
    private readonly HbBuffer buffer = new();
    private readonly Dictionary<uint, char> characterOfGlyph = [];

    public HarfBuzzTextShaper(string fontPath)
    {
        blob = Blob.FromFile(fontPath);
        face = new Face(blob, 0);
        font = new HbFont(face);
        // Every character the font maps, letters and their forms; where a letter standing alone shares its glyph with the letter, either character draws the same picture.
        foreach (var (from, to) in new[] { (0x0600, 0x06FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF) })
            for (var c = from; c <= to; c++)
                if (font.TryGetGlyph((uint)c, out var glyph) && glyph != 0)
                    characterOfGlyph[glyph] = (char)c;
    }

    /// <summary>Whether the character is shaped here (Arabic letters, marks and presentation forms).</summary>
    public static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    public string Shape(string text, bool keepVowelMarks, bool easternDigits)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var result = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (!IsArabic(c) || IsDigit(c))
            {
                result.Append(easternDigits && c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
                i++;
                continue;
            }
            var start = i;
            while (i < text.Length && IsArabic(text[i]) && !IsDigit(text[i]))
                i++;
            var run = text[start..i];
            if (!keepVowelMarks)
                run = new string(run.Where(ch => ch is not (>= '\u064B' and <= '\u0652')).ToArray());
            ShapeRun(run, result);
        }
        return result.ToString();
    }

    private static bool IsDigit(char c) => c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';

    /// <summary>HarfBuzz answers right-to-left runs in drawing order: the glyphs are walked back to put them in reading order.</summary>
    private void ShapeRun(string run, StringBuilder result)
    {
        if (run.Length == 0)
            return;
        buffer.ClearContents();
        buffer.AddUtf16(run);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("ar");
        font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        for (var g = infos.Length - 1; g >= 0; g--)
        {
            if (characterOfGlyph.TryGetValue(infos[g].Codepoint, out var shaped))
            {
                result.Append(shaped);
                continue;
            }
            // No character maps to this glyph: keep the letters of its cluster as written.
            var cluster = (int)infos[g].Cluster;
            var next = run.Length;
            for (var k = 0; k < infos.Length; k++)
                if (infos[k].Cluster > infos[g].Cluster && infos[k].Cluster < next)
                    next = (int)infos[k].Cluster;
            result.Append(run, cluster, Math.Max(0, next - cluster));
        }
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
