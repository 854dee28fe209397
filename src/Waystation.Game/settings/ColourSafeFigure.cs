using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Checkout;

namespace Waystation.Game.Settings;

/// <summary>
/// The counter's change figure with the colour-safe highlights on: besides turning green, red or
/// yellow it is marked "OK" (exact), "&gt;" (too much handed back) or "&lt;" (not enough yet), so it
/// reads without telling red from green. The game sets the figure as ever; the mark is put in front.
/// </summary>
public sealed class ColourSafeFigure : Behaviour
{
    public TextMesh3D? figure;

    private string source = "";
    private string mark = "";
    private int writtenVersion = -1;

    /// <summary>The mark of a figure's colour, or nothing for a colour that means nothing.</summary>
    public static string MarkOf(Rgba _color) =>
        _color == CashChange.Green ? "OK " : _color == CashChange.Red ? "> " : _color == CashChange.Yellow ? "< " : "";

    protected override void LateUpdate()
    {
        if (!Alive(figure))
            return;
        var gameSetIt = figure.Version != writtenVersion;
        if (gameSetIt)
            source = figure.Text;
        var wanted = DisplaySettings.ColourSafe ? MarkOf(figure.Color) : "";
        if (!gameSetIt && wanted == mark)
            return;
        if (gameSetIt && wanted.Length == 0)
        {
            mark = wanted;
            writtenVersion = figure.Version;
            return;
        }
        mark = wanted;
        figure.Text = mark + source;
        writtenVersion = figure.Version;
    }
}
