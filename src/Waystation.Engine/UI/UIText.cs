namespace Waystation.Engine.UI;

/// <summary>
/// A label: text in one font size and colour, aligned in its rectangle, wrapped at spaces or left
/// to run over, and cut at the bottom or not. Lines are measured with the host's measure and
/// laid out by the engine; they are worked out again only when the text, size or width changes.
/// </summary>
public sealed class UIText : UIGraphic
{
    private readonly List<TextLine> lines = [];
    private string text = "";
    private string? shownSource;
    private string shown = "";
    private ITextLocalizer? shownLocalizer;
    private int shownVersion;
    private string? linesText;
    private float linesFont = float.NaN;
    private float linesWidth = float.NaN;
    private bool linesWrap;
    private ITextMeasurer? linesMeasurer;
    private string? fitText;
    private float fitFont = float.NaN;
    private float fitWidth = float.NaN;
    private float fitResult;
    private ITextMeasurer? fitMeasurer;
    private string? widestText;
    private float widestFont = float.NaN;
    private float widestResult;
    private ITextMeasurer? widestMeasurer;

    /// <summary>Labels let pointers through to the widget under them unless told otherwise.</summary>
    public UIText() => RaycastTarget = false;

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>
    /// Whether the game's text localiser may replace the text when it is shown (on by default); off
    /// for labels that already hold the text to show (a player's entry, a bound label).
    /// </summary>
    public bool Localize { get; set; } = true;

    /// <summary>The text as drawn: through the localiser when there is one and <see cref="Localize"/> is on (asked again only when the text or the localiser's version changes).</summary>
    public string ShownText(ITextLocalizer? localizer)
    {
        if (localizer == null || !Localize || text.Length == 0)
            return text;
        if (!ReferenceEquals(shownSource, text) || !ReferenceEquals(shownLocalizer, localizer) || shownVersion != localizer.Version)
        {
            shown = localizer.Shown(text) ?? text;
            shownSource = text;
            shownLocalizer = localizer;
            shownVersion = localizer.Version;
        }
        return shown;
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    /// <summary>
    /// For a label that does not wrap: a line wider than the label is drawn at a smaller size that
    /// fits its width (an amount of money that grew, a long name), never below <see cref="MinFontSize"/>.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest size <see cref="ShrinkToFit"/> goes down to, in canvas units.</summary>
    public float MinFontSize { get; set; } = 14f;

    /// <summary>Width of the widest line without wrapping, in canvas units.</summary>
    public float PreferredWidth(in LayoutContext context)
    {
        var fontPixels = FontSize * context.Scale;
        return fontPixels > 0f ? WidestLine(ShownText(context.Localizer), fontPixels, context.Measurer) / context.Scale : 0f;
    }

    /// <summary>Height of every line when laid out at the given width, in canvas units.</summary>
    public float PreferredHeight(float width, in LayoutContext context)
    {
        var fontPixels = FontSize * context.Scale;
        if (fontPixels <= 0f || text.Length == 0)
            return 0f;
        var laid = LinesFor(ShownText(context.Localizer), fontPixels, width * context.Scale, context.Measurer);
        return laid.Count * context.Measurer.LineHeight(fontPixels) / context.Scale;
    }

    internal override void Emit(UIDrawList list, UIRect pixels, in LayoutContext context)
    {
        var color = DrawColor;
        var fontPixels = FontSize * context.Scale;
        if (color.A == 0 || text.Length == 0 || !(fontPixels > 0f))
            return;
        var source = ShownText(context.Localizer);
        fontPixels = FittedPixels(source, fontPixels, pixels.Width, context);
        var laid = LinesFor(source, fontPixels, pixels.Width, context.Measurer);
        var lineHeight = context.Measurer.LineHeight(fontPixels);
        var count = laid.Count;
        if (VerticalOverflow == VerticalOverflow.Truncate && lineHeight > 0f)
            count = Math.Min(count, (int)MathF.Floor(pixels.Height / lineHeight + 1e-4f));
        var top = pixels.Y + (pixels.Height - count * lineHeight) * Alignments.Fraction(VerticalAlignment);
        var across = Alignments.Fraction(Alignment);
        for (var i = 0; i < count; i++)
        {
            var line = laid[i];
            if (line.Text.Length == 0)
                continue;
            var x = pixels.X + (pixels.Width - line.Width) * across;
            list.Add(UIDrawCommand.TextLine(new UIRect(x, top + i * lineHeight, line.Width, lineHeight), color, line.Text, fontPixels, Alignment));
        }
    }

    /// <summary>The font size in pixels the text is drawn at: its own, or smaller to fit the width (worked out again only when the text, size or width changes).</summary>
    private float FittedPixels(string text, float fontPixels, float widthPixels, in LayoutContext context)
    {
        if (!ShrinkToFit || HorizontalOverflow == HorizontalOverflow.Wrap || !(widthPixels > 0f))
            return fontPixels;
        if (string.Equals(fitText, text, StringComparison.Ordinal) && fitFont == fontPixels && fitWidth == widthPixels && ReferenceEquals(fitMeasurer, context.Measurer))
            return fitResult;
        var widest = WidestLine(text, fontPixels, context.Measurer);
        var smallest = MathF.Min(fontPixels, MinFontSize * context.Scale);
        fitResult = widest > widthPixels ? MathF.Max(smallest, MathF.Floor(fontPixels * widthPixels / widest * 100f) / 100f) : fontPixels;
        fitText = text;
        fitFont = fontPixels;
        fitWidth = widthPixels;
        fitMeasurer = context.Measurer;
        return fitResult;
    }

    /// <summary>
    /// The widest line in pixels, kept until the text, size or measure changes: a label in a
    /// layout group is asked for it by every layout pass, and measuring goes through the font.
    /// </summary>
    private float WidestLine(string text, float fontPixels, ITextMeasurer measurer)
    {
        if (string.Equals(widestText, text, StringComparison.Ordinal) && widestFont == fontPixels && ReferenceEquals(widestMeasurer, measurer))
            return widestResult;
        widestResult = TextLayout.WidestLine(text, fontPixels, measurer);
        widestText = text;
        widestFont = fontPixels;
        widestMeasurer = measurer;
        return widestResult;
    }

    /// <summary>
    /// The lines of the shown text at this font size and width in pixels, kept until one of them
    /// changes; lines holding right-to-left letters are broken in reading order and then put in drawing order.
    /// </summary>
    internal List<TextLine> LinesFor(string text, float fontPixels, float widthPixels, ITextMeasurer measurer)
    {
        var wrap = HorizontalOverflow == HorizontalOverflow.Wrap;
        if (!string.Equals(linesText, text, StringComparison.Ordinal) || linesFont != fontPixels || linesWrap != wrap
            || (wrap && linesWidth != widthPixels) || !ReferenceEquals(linesMeasurer, measurer))
        {
            TextLayout.Break(text, fontPixels, widthPixels, wrap, measurer, lines);
            for (var i = 0; i < lines.Count; i++)
                lines[i] = lines[i] with { Text = BidiLine.Visual(lines[i].Text) };
            linesText = text;
            linesFont = fontPixels;
            linesWidth = widthPixels;
            linesWrap = wrap;
            linesMeasurer = measurer;
        }
        return lines;
    }
}
