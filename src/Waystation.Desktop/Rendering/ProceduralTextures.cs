using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The small seamless pictures materials name ("wood", "tiles", …), made at start-up from tileable
/// noise. They are light greys with a little structure, so a material's colour decides the hue and
/// one picture serves every wood or every tiled floor. One tile covers one metre.
/// </summary>
public static class ProceduralTextures
{
    public const int Size = 128;

    public static readonly IReadOnlyList<string> Names = ["white", "wood", "tiles", "asphalt", "grass", "concrete", "plaster", "carpet", "metal", "checker"];

    /// <summary>The picture's pixels, row by row from the top, or null for an unknown name.</summary>
    public static Rgba[]? Make(string name) => name switch
    {
        "white" => Fill((_, _) => 1f),
        "wood" => Fill(Wood),
        "tiles" => Fill(Tiles),
        "asphalt" => Fill((x, y) => 0.78f + 0.22f * Noise(x, y, 32, 1) * Noise(x, y, 64, 2) + (Hash(x, y, 3) > 0.93f ? 0.12f : 0f)),
        "grass" => Fill((x, y) => 0.72f + 0.18f * Noise(x, y, 8, 4) + 0.12f * Noise(x, y, 64, 5)),
        "concrete" => Fill((x, y) => 0.84f + 0.1f * Noise(x, y, 8, 6) + 0.06f * Noise(x, y, 32, 7) - (x % 64 == 0 || y % 64 == 0 ? 0.12f : 0f)),
        "plaster" => Fill((x, y) => 0.9f + 0.06f * Noise(x, y, 16, 8) + 0.04f * Noise(x, y, 64, 9)),
        "carpet" => Fill((x, y) => 0.78f + 0.12f * Noise(x, y, 64, 10) + 0.08f * Hash(x, y, 11)),
        "metal" => Fill((x, y) => 0.86f + 0.08f * Noise(x, y, 4, 12) + 0.06f * Noise(x, y, 128, 13) * (y % 2 == 0 ? 1f : 0.6f)),
        "checker" => Fill((x, y) => ((x / 16) + (y / 16)) % 2 == 0 ? 1f : 0.55f),
        _ => null,
    };

    private static float Wood(int x, int y)
    {
        // Four planks a metre, running along the picture's width, with grain and a dark seam between.
        var plank = y / (Size / 4);
        var inPlank = y % (Size / 4);
        if (inPlank == 0)
            return 0.55f;
        var shift = (int)(Hash(plank, 0, 14) * Size);
        var grain = Noise((x + shift) % Size, y, 4, 15 + plank) * 0.6f + Noise((x + shift) % Size, y * 4 % Size, 16, 20) * 0.4f;
        return 0.72f + 0.2f * grain + 0.06f * Hash(plank, 1, 16);
    }

    private static float Tiles(int x, int y)
    {
        // Four tiles a metre with light grout.
        const int tile = Size / 4;
        if (x % tile < 2 || y % tile < 2)
            return 0.72f;
        return 0.9f + 0.07f * Hash(x / tile, y / tile, 17) + 0.03f * Noise(x, y, 16, 18);
    }

    private static Rgba[] Fill(Func<int, int, float> value)
    {
        var pixels = new Rgba[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var v = (byte)Math.Clamp(MathF.Round(value(x, y) * 255f), 0f, 255f);
                pixels[y * Size + x] = new Rgba(v, v, v);
            }
        return pixels;
    }

    /// <summary>Smooth value noise in 0..1 that repeats every <see cref="Size"/> pixels; <paramref name="cells"/> lattice cells across.</summary>
    public static float Noise(int x, int y, int cells, int seed)
    {
        var fx = x * cells / (float)Size;
        var fy = y * cells / (float)Size;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float At(int cx, int cy) => Hash(((cx % cells) + cells) % cells, ((cy % cells) + cells) % cells, seed);
        var a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    /// <summary>A fixed pseudo-random value in 0..1 for a lattice point (the same on every run).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
