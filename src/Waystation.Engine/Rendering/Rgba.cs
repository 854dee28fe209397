using System.Globalization;

namespace Waystation.Engine.Rendering;

/// <summary>A colour with 8-bit channels, used by materials, lights, lines, text and UI.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; throws on a malformed literal (a programmer error in content code).</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Colour \"{hex}\" is not #RRGGBB or #RRGGBBAA.");
        byte At(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(At(0), At(2), At(4), s.Length == 8 ? At(6) : (byte)255);
    }

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Each channel multiplied by <paramref name="factor"/> (clamped), alpha kept.</summary>
    public Rgba Scaled(float factor) => new(Clamp(R * factor), Clamp(G * factor), Clamp(B * factor), A);

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        Clamp(a.R + (b.R - a.R) * t), Clamp(a.G + (b.G - a.G) * t), Clamp(a.B + (b.B - a.B) * t), Clamp(a.A + (b.A - a.A) * t));

    private static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
