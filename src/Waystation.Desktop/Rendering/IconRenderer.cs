using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The store's pictures of catalogue items ("Icon_" + key), drawn from the item's own model with the
/// world's mesh cache and lit shader into a texture of their own: a three-quarter view from the
/// front that frames the model, under an afternoon sun, on a clear background. A picture is handed
/// out at once and painted at the start of the next frame's drawing, when no other pass is open, so
/// asking for one mid-frame (a box side in the 3D pass, a store card in the UI pass) is safe.
/// </summary>
public sealed class IconRenderer(MeshDrawer drawer, MeshCache cache, TextureLibrary textures, EngineLog log)
{
    /// <summary>Side of a picture in pixels; mipmapped, so it stays smooth on small cards and far boxes.</summary>
    public const int Size = 256;

    private static readonly Color Background = new(150, 150, 150, 0);

    private readonly Dictionary<string, RenderTexture2D> pictures = new(StringComparer.Ordinal);
    private readonly Queue<string> pending = new();
    private readonly DrawStats stats = new();

    /// <summary>Pictures waiting to be painted.</summary>
    public int Pending => pending.Count;

    /// <summary>The picture of the item with that key; blank until the next <see cref="PaintPending"/>.</summary>
    public Texture2D Get(string _key)
    {
        if (pictures.TryGetValue(_key, out var known))
            return known.Texture;
        var target = Raylib.LoadRenderTexture(Size, Size);
        if (!Raylib.IsRenderTextureValid(target))
        {
            log.Warning($"Could not make the picture of \"{_key}\"; drawing it plain white");
            return textures.White;
        }
        pictures[_key] = target;
        pending.Enqueue(_key);
        return target.Texture;
    }

    /// <summary>Paints every picture asked for since the last call. Call with no 3D pass or texture target open.</summary>
    public void PaintPending()
    {
        if (pending.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        while (pending.TryDequeue(out var key))
            Paint(key, pictures[key]);
        MeshDrawer.RestoreCulling();
    }

    private void Paint(string _key, RenderTexture2D _target)
    {
        var model = ItemModels.For(_key);
        var view = IconView.Framing(model);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Background);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
        Rlgl.SetMatrixModelView(view.View.ToRaylib());
        MeshDrawer.CullBackFaces();
        drawer.SetFrame(IconView.Lighting(view.Eye));
        drawer.Shader.SetToneCurve(false);
        foreach (var part in model.Parts)
        {
            var material = part.Material;
            if (material.Emissive)
                drawer.Shader.SetEmissive(true);
            // The picture is drawn upside down (rows from the top, like every other texture), which
            // turns the triangles round: the engine's front faces are culled as if inside out.
            drawer.Draw(cache.Get(part.Mesh), textures.Get(material.Texture), material.Color, part.Local, stats, insideOut: true, textureScale: material.TextureScale);
            if (material.Emissive)
                drawer.Shader.SetEmissive(false);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        TextureLibrary.MakeMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pictures[_key] = _target with { Texture = texture };
    }

    public void Unload()
    {
        foreach (var target in pictures.Values)
            Raylib.UnloadRenderTexture(target);
        pictures.Clear();
        pending.Clear();
    }
}
