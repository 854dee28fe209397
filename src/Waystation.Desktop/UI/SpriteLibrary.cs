using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Desktop.UI;

/// <summary>
/// UI pictures by name: a PNG under assets/sprites when one is shipped, else a catalogue item's
/// picture drawn from its model ("Icon_" + key), else one of the shapes made here (circle, ring,
/// rounded, soft), else plain white with one warning per name.
/// </summary>
public sealed class SpriteLibrary(string assetsRoot, TextureLibrary textures, EngineLog log)
{
    private const int Size = 128;
    private readonly Dictionary<string, Texture2D> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture2D> owned = [];

    public Texture2D Get(string? name)
    {
        if (name == null)
            return textures.White;
        if (sprites.TryGetValue(name, out var found))
            return found;
        var texture = Load(name);
        sprites[name] = texture;
        return texture;
    }

    private Texture2D Load(string name)
    {
        var file = Path.Combine(assetsRoot, "sprites", name + ".png");
        if (System.IO.Path.Exists(file))
        {
            var loaded = Raylib.LoadTexture(file);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                owned.Add(loaded);
                return loaded;
            }
        }
        // The item pictures belong to the texture library's icon renderer, which frees them.
        if (textures.Icons != null && CatalogueKeys.KeyOfIcon(name) != null)
            return textures.Get(name);
        var pixels = Shape(name);
        if (pixels == null)
        {
            if (name != "white")
                log.Warning($"No sprite named \"{name}\"; drawing it plain white");
            return textures.White;
        }
        var made = TextureLibrary.Upload(pixels, Size, Size, repeat: false);
        owned.Add(made);
        return made;
    }

    /// <summary>White shapes with soft edges in the alpha channel; the UI's colour tints them.</summary>
    public static Rgba[]? Shape(string name)
    {
        Func<float, float, float>? coverage = name switch
        {
            "circle" or "knob" => (x, y) => Edge(1f - Radius(x, y)),
            "ring" => (x, y) => Edge(1f - Radius(x, y)) * Edge(Radius(x, y) - 0.78f),
            "soft" => (x, y) => MathF.Pow(Math.Clamp(1f - Radius(x, y), 0f, 1f), 1.5f),
            "rounded" => (x, y) => Edge(Rounded(x, y, 0.28f)),
            _ => null,
        };
        if (coverage == null)
            return null;
        var pixels = new Rgba[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f) / Size * 2f - 1f;
                var v = (y + 0.5f) / Size * 2f - 1f;
                pixels[y * Size + x] = new Rgba(255, 255, 255, (byte)(Math.Clamp(coverage(u, v), 0f, 1f) * 255));
            }
        return pixels;
    }

    private static float Radius(float u, float v) => MathF.Sqrt(u * u + v * v);

    /// <summary>0 outside, 1 inside, with a two-pixel ramp across the edge.</summary>
    private static float Edge(float inside) => Math.Clamp(inside * Size / 4f, 0f, 1f);

    private static float Rounded(float u, float v, float corner)
    {
        var qx = MathF.Max(MathF.Abs(u) - (1f - corner), 0f);
        var qy = MathF.Max(MathF.Abs(v) - (1f - corner), 0f);
        return corner - MathF.Sqrt(qx * qx + qy * qy);
    }

    public void Unload()
    {
        foreach (var texture in owned)
            Raylib.UnloadTexture(texture);
        owned.Clear();
        sprites.Clear();
    }
}
