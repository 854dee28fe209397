namespace Waystation.Engine.UI;

/// <summary>Alignments as the fraction of free space placed before the aligned content (0 start, 0.5 centre, 1 end).</summary>
public static class Alignments
{
    public static float Fraction(HorizontalAlignment alignment) => alignment switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    public static float Fraction(VerticalAlignment alignment) => alignment switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };
}
