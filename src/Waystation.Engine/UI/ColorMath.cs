using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>Colour arithmetic the UI needs: a button's state tint multiplies its image's own colour.</summary>
public static class ColorMath
{
    /// <summary>Channel by channel product, white being the identity.</summary>
    public static Rgba Multiply(Rgba a, Rgba b) => new(Mul(a.R, b.R), Mul(a.G, b.G), Mul(a.B, b.B), Mul(a.A, b.A));

    private static byte Mul(byte x, byte y) => (byte)((x * y + 127) / 255);
}
