using System.Runtime.InteropServices;
using Raylib_cs;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The generated textures by name, uploaded once with mipmaps and repeating. An item's picture name
/// ("Icon_" + key) is the item's store picture, drawn by <see cref="Icons"/>, so a delivery box's
/// side can show it. A name nobody knows draws plain white, with one warning per name.
/// </summary>
public sealed class TextureLibrary(EngineLog log)
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public Texture2D White => Get("white");

    /// <summary>Draws the items' pictures; without it an "Icon_" name is an unknown texture.</summary>
    public IconRenderer? Icons { get; set; }

    /// <summary>The texture of that name (null gives white); unknown names fall back to white once warned.</summary>
    public Texture2D Get(string? name)
    {
        name ??= "white";
        if (Icons != null && CatalogueKeys.KeyOfIcon(name) is string key)
            return Icons.Get(key);
        if (textures.TryGetValue(name, out var found))
            return found;
        var pixels = ProceduralTextures.Make(name);
        if (pixels == null)
        {
            if (warned.Add(name))
                log.Warning($"No texture named \"{name}\"; drawing it plain white");
            var white = Get("white");
            textures[name] = white;
            return white;
        }
        var size = ProceduralTextures.SizeOf(name);
        var texture = Upload(pixels, size, size, repeat: name != DecalTextures.Stains);
        textures[name] = texture;
        return texture;
    }

    /// <summary>Uploads pixels (rows from the top) as a texture with mipmaps and smooth filtering.</summary>
    public static Texture2D Upload(Rgba[] pixels, int width, int height, bool repeat)
    {
        var texture = UploadWithMipmaps(MemoryMarshal.AsBytes(pixels.AsSpan()), width, height, PixelFormat.UncompressedR8G8B8A8, 4);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Uploads a picture with its mipmaps made on the CPU (<see cref="MipChain"/>), filtered smoothly between them.</summary>
    public static Texture2D UploadWithMipmaps(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format, int bytesPerPixel) =>
        UploadChain(MipChain.Build(pixels, width, height, bytesPerPixel), width, height, format);

    /// <summary>Uploads a whole mipmap chain made by <see cref="MipChain.Build"/>, filtered smoothly between its levels.</summary>
    public static unsafe Texture2D UploadChain(byte[] chain, int width, int height, PixelFormat format)
    {
        Texture2D texture;
        fixed (byte* data = chain)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = MipChain.LevelCount(width, height), Format = format });
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>
    /// Gives a texture painted on the graphics card (a render target's) its mipmaps: its pixels are
    /// read back, which waits for the painting as making them on the card would, and the smaller
    /// levels are made on the CPU and sent to the same texture, so whoever holds it sees them.
    /// Without the GL entry points, or for a format other than 8-bit RGBA, the card makes them.
    /// </summary>
    public static unsafe void MakeMipmaps(ref Texture2D painted)
    {
        if (SystemGl.TexImage2D == null || SystemGl.BindTexture == null || SystemGl.PixelStore == null || painted.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.GenTextureMipmaps(ref painted);
            return;
        }
        var image = Raylib.LoadImageFromTexture(painted);
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref painted);
            return;
        }
        var (width, height) = (painted.Width, painted.Height);
        var chain = MipChain.Build(new ReadOnlySpan<byte>(image.Data, width * height * 4), width, height, 4);
        Raylib.UnloadImage(image);
        var levels = MipChain.LevelCount(width, height);
        SystemGl.PixelStore(SystemGl.UnpackAlignment, 1);
        SystemGl.BindTexture(SystemGl.Texture2D, painted.Id);
        fixed (byte* data = chain)
        {
            // Level 0 is what was painted; the chain's copy of it is skipped.
            var offset = width * height * 4;
            for (var level = 1; level < levels; level++)
            {
                (width, height) = MipChain.Half(width, height);
                SystemGl.TexImage2D(SystemGl.Texture2D, level, SystemGl.Rgba8, width, height, 0, SystemGl.Rgba, SystemGl.UnsignedByte, data + offset);
                offset += width * height * 4;
            }
        }
        SystemGl.BindTexture(SystemGl.Texture2D, 0);
        painted.Mipmaps = levels;
    }

    public void Unload()
    {
        foreach (var texture in textures.Values.Distinct())
            Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
