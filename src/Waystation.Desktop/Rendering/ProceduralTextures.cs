using Waystation.Engine.Rendering;
using static Waystation.Desktop.Rendering.TextureNoise;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The small seamless pictures materials name ("wood", "tiles", …), made at start-up from tileable
/// noise. They are light greys with quiet structure averaging close to white, so a material's colour
/// decides the hue (a wall painted cream looks cream) and one picture serves every wood or every
/// tiled floor. One picture covers one metre at a texture scale of 1; 256 pixels a metre keeps grout,
/// grain and carpet pile sharp on a floor a step away. The stains' picture is <see cref="DecalTextures"/>.
/// </summary>
public static class ProceduralTextures
{
    public const int Size = 256;

    public static readonly IReadOnlyList<string> Names = ["white", "wood", "tiles", "asphalt", "grass", "concrete", "plaster", "carpet", "metal", "checker", "glass", DecalTextures.Stains];

    /// <summary>The width and height of the picture of that name.</summary>
    public static int SizeOf(string name) => name == DecalTextures.Stains ? DecalTextures.Size : Size;

    /// <summary>The picture's pixels, row by row from the top, or null for an unknown name.</summary>
    public static Rgba[]? Make(string name) => name switch
    {
        "white" => Fill((_, _) => 1f),
        "wood" => Fill(Wood),
        "tiles" => Fill(Tiles),
        "asphalt" => Fill(Asphalt),
        "grass" => Fill((x, y) => 0.74f + 0.16f * Fractal(x, y, 8, 4, Size) + 0.1f * Hash(x / 2, y / 2, 5)),
        "concrete" => Fill(Concrete),
        "plaster" => Fill((x, y) => 0.95f + 0.05f * Fractal(x, y, 8, 8, Size) - 0.025f * Hash(x, y, 9)),
        "carpet" => Fill(Carpet),
        "metal" => Fill(Metal),
        "checker" => Fill((x, y) => ((x / 32) + (y / 32)) % 2 == 0 ? 1f : 0.55f),
        "glass" => Glass(),
        DecalTextures.Stains => DecalTextures.MakeStains(),
        _ => null,
    };

    private static float Wood(int x, int y)
    {
        // Four planks a metre, running along the picture's width, each in two lengths butted at a
        // different place, with long grain, a few knots and a dark seam between.
        const int plankWidth = Size / 4;
        var plank = y / plankWidth;
        var inPlank = y % plankWidth;
        var joint = (int)(Hash(plank, 0, 14) * Size);
        var piece = x < joint ? 0 : 1;
        if (inPlank < 2 || Math.Abs(x - joint) < 1)
            return 0.6f;
        var shift = (int)(Hash(plank, piece, 21) * Size);
        var u = (x + shift) % Size;
        // Grain: noise stretched along the plank (few cells across its length, many across its width).
        var grain = Stretched(u, y, 2, 16, 15 + plank * 2 + piece, Size) * 0.5f + Stretched(u, y, 4, 64, 20 + plank, Size) * 0.5f;
        var lines = 0.5f + 0.5f * MathF.Sin((y + grain * 40f) * 0.9f);
        var tone = 0.06f * Hash(plank, piece, 16);
        var edge = inPlank < 4 || inPlank > plankWidth - 3 ? -0.05f : 0f;
        return 0.82f + 0.08f * grain + 0.05f * lines - tone + edge;
    }

    private static float Tiles(int x, int y)
    {
        // Four tiles a metre, set in light grout, each a touch different in tone, with a soft bevel
        // that catches light on its top-left edge and falls away on the bottom-right.
        const int tile = Size / 4;
        int tx = x % tile, ty = y % tile;
        if (tx < 3 || ty < 3)
            return 0.74f + 0.04f * Hash(x, y, 19);
        var bevel = tx < 6 || ty < 6 ? 0.04f : tx > tile - 4 || ty > tile - 4 ? -0.05f : 0f;
        return 0.92f + 0.05f * Hash(x / tile, y / tile, 17) + 0.03f * Fractal(x, y, 8, 18, Size) + bevel;
    }

    private static float Asphalt(int x, int y)
    {
        // Dark binder with grit a few pixels across (so it survives the first mip levels), the odd
        // light stone, and broad patches where the surface has worn or been patched.
        var grit = Hash(x / 2, y / 2, 2);
        var stone = Hash(x / 3, y / 3, 3) > 0.95f ? 0.12f : 0f;
        var patch = Fractal(x, y, 2, 1, Size);
        // Averages about 0.8, as dark as the lot was before its grit: the lamps' pools at night read against it.
        return 0.64f + 0.16f * patch + 0.12f * grit + 0.05f * Hash(x, y, 24) + stone;
    }

    private static float Concrete(int x, int y)
    {
        // Slabs half a metre across with saw cuts, cloudy with fine pores.
        var seam = x % (Size / 2) < 2 || y % (Size / 2) < 2 ? -0.12f : 0f;
        var pore = Hash(x, y, 7) > 0.97f ? -0.08f : 0f;
        return 0.86f + 0.08f * Fractal(x, y, 4, 6, Size) + 0.03f * Hash(x, y, 22) + seam + pore;
    }

    private static float Carpet(int x, int y)
    {
        // Cut pile: every two pixels a tuft a little lighter or darker, over soft cloudy wear.
        var tuft = Hash(x / 2, y / 2, 11);
        var loop = (x + y) % 4 < 2 ? 0.02f : -0.02f;
        return 0.8f + 0.1f * tuft + 0.07f * Fractal(x, y, 8, 10, Size) + loop;
    }

    private static float Metal(int x, int y)
    {
        // Brushed sheet: fine streaks along the width, a faint cloud over them.
        var streak = Stretched(x, y, 2, 128, 12, Size) * 0.6f + Stretched(x, y, 8, 256, 13, Size) * 0.4f;
        return 0.86f + 0.08f * streak + 0.05f * Fractal(x, y, 2, 23, Size);
    }

    /// <summary>
    /// Window glass: mostly clear (low alpha, so the room behind shows), crossed by two soft diagonal
    /// sheens, a broad one and a narrow one, brighter and more opaque, as the sky catches in a pane.
    /// </summary>
    private static Rgba[] Glass()
    {
        var pixels = new Rgba[Size * Size];
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var d = (x + y) % Size / (float)Size;
                var broad = 1f - SmoothStep(0f, 0.12f, MathF.Abs(d - 0.3f));
                var narrow = 1f - SmoothStep(0f, 0.035f, MathF.Abs(d - 0.52f));
                var sheen = MathF.Max(broad * 0.8f, narrow);
                var v = (byte)MathF.Round((0.84f + 0.16f * sheen) * 255f);
                pixels[y * Size + x] = new Rgba(v, v, v, (byte)MathF.Round((0.62f + 0.38f * sheen) * 255f));
            }
        });
        return pixels;
    }

    /// <summary>A grey picture from a brightness per pixel, its rows made side by side (every pixel is independent of the others).</summary>
    private static Rgba[] Fill(Func<int, int, float> value)
    {
        var pixels = new Rgba[Size * Size];
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                var v = (byte)Math.Clamp(MathF.Round(value(x, y) * 255f), 0f, 255f);
                pixels[y * Size + x] = new Rgba(v, v, v);
            }
        });
        return pixels;
    }
}
