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

    public void Unload()
    {
        foreach (var texture in textures.Values.Distinct())
            Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
