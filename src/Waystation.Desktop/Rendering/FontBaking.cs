using Raylib_cs;
using Waystation.Engine.IO;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The CPU half of loading the game's font, one task per pixel size on the thread pool: glyphs
/// rasterised, packed into an atlas, and the atlas's mipmaps made. Started before the window opens,
/// it is done by the time the window is; <see cref="FontLibrary"/> then only uploads the atlases.
/// Whatever the library does not take is freed on <see cref="Dispose"/>.
/// </summary>
public sealed class FontBaking : IDisposable
{
    private readonly Task<BakedFont?>[] sizes;

    private FontBaking(string path, byte[]? file, IReadOnlyList<int> pixelSizes, int[] codepoints)
    {
        Path = path;
        sizes = [.. pixelSizes.Select(size => file == null ? Task.FromResult<BakedFont?>(null) : Task.Run(() => BakedFont.Bake(file, size, codepoints)))];
    }

    /// <summary>The font file baked (missing or unreadable gives no sizes).</summary>
    public string Path { get; }

    /// <summary>Starts baking the shipped font at <paramref name="path"/> at each of <paramref name="pixelSizes"/>.</summary>
    public static FontBaking Start(AssetStore assets, string path, IReadOnlyList<int> pixelSizes, int[] codepoints) =>
        new(System.IO.Path.Combine(assets.Root, path), assets.ReadBytes(path), pixelSizes, codepoints);

    public int Count => sizes.Length;

    /// <summary>Waits for size <paramref name="index"/>; null when the file could not be read or rasterised. The caller owns what it takes.</summary>
    public BakedFont? Take(int index)
    {
        var baked = sizes[index].Result;
        sizes[index] = Task.FromResult<BakedFont?>(null);
        return baked;
    }

    public void Dispose()
    {
        for (var i = 0; i < sizes.Length; i++)
            Take(i)?.Free();
    }
}

/// <summary>One size of the font on the CPU: raylib's glyph table and glyph rectangles (native memory), and the atlas's whole mipmap chain.</summary>
public sealed unsafe class BakedFont
{
    /// <summary>Room left around each glyph in the atlas, as raylib's own font loading leaves it.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private readonly int glyphCount;
    private readonly int size;
    private readonly byte[] chain;
    private readonly int width;
    private readonly int height;

    private BakedFont(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int size, byte[] chain, int width, int height)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.glyphCount = glyphCount;
        this.size = size;
        this.chain = chain;
        this.width = width;
        this.height = height;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TTF in <paramref name="file"/> at <paramref name="pixelSize"/>; null when the file is no font. Touches no graphics state, so any thread may run it.</summary>
    public static BakedFont? Bake(byte[] file, int pixelSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        if (atlas.Data == null || recs == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null)
                Raylib.MemFree(recs);
            return null;
        }
        var chain = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, 2);
        var baked = new BakedFont(glyphs, recs, codepoints.Length, pixelSize, chain, atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        return baked;
    }

    /// <summary>Uploads the atlas (on the window's thread) and hands over the glyph tables: the font owns them from here, and <see cref="Raylib.UnloadFont"/> frees them.</summary>
    public Font Upload()
    {
        var texture = TextureLibrary.UploadChain(chain, width, height, PixelFormat.UncompressedGrayAlpha);
        var font = new Font { BaseSize = size, GlyphCount = glyphCount, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees the glyph tables of a size never uploaded.</summary>
    public void Free()
    {
        if (glyphs != null)
            Raylib.UnloadFontData(glyphs, glyphCount);
        if (recs != null)
            Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
