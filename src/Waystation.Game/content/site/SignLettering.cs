namespace Waystation.Game.Content.Site;

/// <summary>
/// How wide the world's lettering runs, measured in capital heights, so the site builders can size
/// a sign's text to the panel it is printed on. The figures are those of the world font's widest
/// letters of each kind, rounded up, so text sized by them never runs past its panel.
/// </summary>
public static class SignLettering
{
    /// <summary>Share of a panel's width the lettering may fill, leaving a margin at each end.</summary>
    public const float FillShare = 0.88f;

    /// <summary>Width of the longest line of the text, in metres, at a capital height of <paramref name="_capHeight"/>.</summary>
    public static float Width(string _text, float _capHeight) =>
        _text.Split('\n').Max(line => line.Sum(Advance)) * _capHeight;

    /// <summary>The capital height that fits the text across a panel, never above <paramref name="_wanted"/>.</summary>
    public static float FitHeight(string _text, float _wanted, float _panelWidth)
    {
        var widest = Width(_text, 1f);
        return widest <= 0f ? _wanted : MathF.Min(_wanted, _panelWidth * FillShare / widest);
    }

    /// <summary>
    /// The text on one line or broken at one space into two, whichever lets it stand larger on the
    /// panel, and the capital height it then fits at (never above <paramref name="_wanted"/>).
    /// </summary>
    public static (string Text, float Height) FitLines(string _text, float _wanted, float _panelWidth)
    {
        var best = (Text: _text, Height: FitHeight(_text, _wanted, _panelWidth));
        var words = _text.Split(' ');
        for (var i = 1; i < words.Length; i++)
        {
            var broken = string.Join(' ', words[..i]) + "\n" + string.Join(' ', words[i..]);
            var height = FitHeight(broken, _wanted, _panelWidth);
            if (height > best.Height + 1e-4f)
                best = (broken, height);
        }
        return best;
    }

    /// <summary>Whether the text at its capital height fits within the panel's margins.</summary>
    public static bool Fits(string _text, float _capHeight, float _panelWidth) =>
        Width(_text, _capHeight) <= _panelWidth * FillShare + 1e-4f;

    /// <summary>One character's advance in capital heights.</summary>
    private static float Advance(char _c) => _c switch
    {
        'M' or 'W' or 'm' or 'w' or '@' or '%' or '\u2014' => 1.4f,
        'I' or 'J' or 'i' or 'j' or 'l' or '|' or '\'' => 0.42f,
        ' ' or '.' or ',' or ':' or ';' or '/' => 0.48f,
        'f' or 'r' or 't' or '(' or ')' or '-' or '!' => 0.64f,
        >= 'a' and <= 'z' => 0.9f,
        _ => 1.16f,
    };
}
