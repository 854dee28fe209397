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
    public static unsafe Texture2D Upload(Rgba[] pixels, int width, int height, bool repeat)
    {
        Texture2D texture;
        fixed (Rgba* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Unload()
    {
        foreach (var texture in textures.Values.Distinct())
            Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
