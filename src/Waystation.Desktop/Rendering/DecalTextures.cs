using Waystation.Engine.Rendering;
using static Waystation.Desktop.Rendering.TextureNoise;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The picture the floor stains and dust patches are cut from: four different soft-edged blobs in
/// the four quarters of one square (so every stain shares one material and one batch), each
/// uneven at its rim, a little darker where a spill dried at its edge, fading to nothing well inside
/// its quarter so mipmaps never pull a neighbour in. Pixels are white in colour with the blob in
/// alpha and a gentle shading; the stain material gives the colour.
/// </summary>
public static class DecalTextures
{
    public const string Stains = "stains";

    public const int Size = 256;

    private const int Quarter = Size / 2;

    public static Rgba[] MakeStains()
    {
        var pixels = new Rgba[Size * Size];
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var shape = (y / Quarter) * 2 + x / Quarter;
                var (shade, alpha) = Blob(x % Quarter, y % Quarter, shape);
                var v = (byte)Math.Clamp(MathF.Round(shade * 255f), 0f, 255f);
                pixels[y * Size + x] = new Rgba(v, v, v, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
            }
        });
        return pixels;
    }

    /// <summary>One blob's shade and coverage at a pixel of its quarter.</summary>
    private static (float Shade, float Alpha) Blob(int x, int y, int shape)
    {
        var dx = (x + 0.5f) / Quarter * 2f - 1f;
        var dy = (y + 0.5f) / Quarter * 2f - 1f;
        var angle = MathF.Atan2(dy, dx);
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        // The rim wanders with the angle: a few broad lobes, then smaller wobbles; shapes 1 and 3
        // are splashier, with a satellite drop off their rim.
        var lobes = 2 + (shape + 1) / 2;
        var phase = Hash(shape, 0, 31) * MathF.Tau;
        var rim = 0.66f
            + 0.07f * MathF.Sin(angle * lobes + phase)
            + 0.035f * MathF.Sin(angle * (lobes * 2 + 1) + phase * 1.7f)
            + 0.12f * (Noise(x, y, 6, 40 + shape, Quarter) - 0.5f);
        var inside = 1f - SmoothStep(rim - 0.16f, rim, distance);
        if (shape % 2 == 1)
        {
            var drop = new System.Numerics.Vector2(MathF.Cos(phase) * 0.72f, MathF.Sin(phase) * 0.72f);
            var toDrop = (new System.Numerics.Vector2(dx, dy) - drop).Length();
            inside = MathF.Max(inside, 1f - SmoothStep(0.06f, 0.13f, toDrop));
        }
        // Darker where it dried at the edge, mottled in the middle.
        var ring = SmoothStep(rim - 0.3f, rim - 0.1f, distance) * (1f - SmoothStep(rim - 0.08f, rim, distance));
        var mottle = Fractal(x, y, 4, 50 + shape, Quarter);
        var alpha = inside * (0.7f + 0.18f * mottle + 0.25f * ring);
        var shade = 1f - 0.25f * ring - 0.12f * mottle;
        // Fade out before the quarter's border.
        alpha *= 1f - SmoothStep(0.9f, 0.98f, MathF.Max(MathF.Abs(dx), MathF.Abs(dy)));
        return (shade, Math.Clamp(alpha, 0f, 1f));
    }
}
