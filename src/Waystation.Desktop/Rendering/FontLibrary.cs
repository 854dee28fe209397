using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.IO;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The shipped TTF (DejaVu Sans) loaded at a few pixel sizes: the UI draws each size from the
/// nearest larger atlas, world text uses the largest. A missing or unreadable font falls back to
/// raylib's built-in one with one warning.
/// </summary>
public sealed class FontLibrary
{
    public const string FontAsset = "fonts/DejaVuSans.ttf";

    /// <summary>Capital height as a fraction of the font size, and the line's top-to-baseline distance (DejaVu Sans).</summary>
    public const float CapHeight = 0.729f;
    public const float Ascent = 0.928f;

    private static readonly int[] Sizes = [18, 28, 44, 96];
    private readonly List<Font> fonts = [];

    /// <summary>Uploads what <paramref name="baking"/> (from <see cref="StartBaking"/>) rasterised, waiting for any size not done yet, and frees the rest.</summary>
    public FontLibrary(FontBaking baking, EngineLog log)
    {
        using (baking)
        {
            for (var i = 0; i < baking.Count; i++)
            {
                if (baking.Take(i) is not { } baked)
                    break;
                fonts.Add(baked.Upload());
            }
        }
        if (fonts.Count == 0)
        {
            log.Warning($"Font {baking.Path} could not be loaded; using the built-in font");
            fonts.Add(Raylib.GetFontDefault());
            IsFallback = true;
        }
    }

    /// <summary>Starts rasterising the shipped font at every size on other threads; any thread may call it, before the window is open.</summary>
    public static FontBaking StartBaking(AssetStore assets) => FontBaking.Start(assets, FontAsset, Sizes, Codepoints());

    public bool IsFallback { get; }

    /// <summary>The sharpest atlas, for text standing in the world.</summary>
    public Font World => fonts[^1];

    /// <summary>The smallest atlas at least as large as the size asked for.</summary>
    public Font ForSize(float size)
    {
        foreach (var font in fonts)
            if (font.BaseSize >= size)
                return font;
        return fonts[^1];
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(ForSize(size), text, size, 0f);

    public void Unload()
    {
        if (IsFallback)
            return;
        foreach (var font in fonts)
            Raylib.UnloadFont(font);
        fonts.Clear();
    }

    /// <summary>Printable ASCII, Latin-1, the Latin letters of the game's languages, the few symbols the game writes (dashes, quotes, bullet, euro, arrows, tick, the erase and return keys), and Arabic with its joined forms.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x0152, 0x0153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x232B, 0x23CE]);
        // Arabic letters, marks and digits, and the presentation forms the shaper writes.
        list.AddRange([0x060C, 0x061B, 0x061F]);
        for (var c = 0x0621; c <= 0x0652; c++) list.Add(c);
        for (var c = 0x0660; c <= 0x066C; c++) list.Add(c);
        for (var c = 0xFE70; c <= 0xFEFC; c++) list.Add(c);
        return [.. list];
    }
}
