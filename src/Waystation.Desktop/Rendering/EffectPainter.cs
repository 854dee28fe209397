using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The see-through touches of the world, each kind in one batch: soft shadows on the ground under
/// moving things and furniture, each fitted to its footprint, two-point lines (the fuel hose) as ribbons facing the eye, and dust puffs as
/// fading soft dots. Drawn after the solid world, without writing depth.
/// </summary>
public sealed class EffectPainter
{
    private const int SpriteSize = 64;
    private readonly Texture2D soft;
    private readonly Texture2D shadowSprites;
    private readonly Texture2D white;
    private readonly List<ShadowFootprint> shadows = [];
    private readonly ShadowGround ground = new();

    public EffectPainter(TextureLibrary textures)
    {
        white = textures.White;
        var pixels = new Rgba[SpriteSize * SpriteSize];
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
                pixels[y * SpriteSize + x] = new Rgba(255, 255, 255, (byte)(Smooth(1f - Distance(x, y, 2f)) * 255));
        soft = TextureLibrary.Upload(pixels, SpriteSize, SpriteSize, repeat: false);
        shadowSprites = TextureLibrary.Upload(ShadowSprites(), SpriteSize * 2, SpriteSize, repeat: false);
    }

    /// <summary>Where the moving things' shadows land, remembered between frames.</summary>
    public ShadowGround Ground => ground;

    /// <summary>
    /// Two shadow pictures side by side, so every shadow goes in one batch: on the left a round
    /// blob, dark in the middle; on the right a rounded box, dark over the footprint (the middle
    /// 1/<see cref="ShadowFootprint.Edge"/> of the picture) and fading to nothing at the edge.
    /// </summary>
    private static Rgba[] ShadowSprites()
    {
        var width = SpriteSize * 2;
        var pixels = new Rgba[width * SpriteSize];
        var core = 1f / ShadowFootprint.Edge;
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
            {
                pixels[y * width + x] = new Rgba(255, 255, 255, (byte)(Smooth(1f - Distance(x, y, 2f)) * 255));
                var r = Distance(x, y, 4f);
                // Full dark over most of the footprint, still three quarters at its edge, gone at the sprite's.
                var a = Smooth(Math.Clamp((1f - r) / (1f - core * 0.85f), 0f, 1f));
                pixels[y * width + SpriteSize + x] = new Rgba(255, 255, 255, (byte)(a * 255));
            }
        return pixels;
    }

    /// <summary>How far a pixel of a sprite is from its middle, 0 there and 1 at the edge, measured as a superellipse of power <paramref name="power"/> (2 a circle, 4 a rounded box).</summary>
    private static float Distance(int x, int y, float power)
    {
        var dx = MathF.Abs((x + 0.5f) / SpriteSize * 2f - 1f);
        var dy = MathF.Abs((y + 0.5f) / SpriteSize * 2f - 1f);
        return MathF.Pow(MathF.Pow(dx, power) + MathF.Pow(dy, power), 1f / power);
    }

    private static float Smooth(float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        return a * a * (3 - 2 * a);
    }

    /// <summary>
    /// Gathers the shadow of a moving renderer (a person, a car, a box): fitted to its mesh's
    /// footprint on the first surface below it (its own colliders skipped), fainter the higher it
    /// is, turned with the thing so a car's shadow runs along the car.
    /// </summary>
    public void AddShadow(Aabb bounds, MeshRenderer renderer)
    {
        var local = renderer.Mesh!.Bounds;
        var floor = ground.Below(bounds, renderer);
        var size = local.Max - local.Min;
        var underside = new Vector3(local.Center.X, local.Min.Y, local.Center.Z);
        var world = renderer.Transform.LocalToWorld;
        if (ShadowFootprint.Fit(world, underside, new Vector2(size.X, size.Z), floor) is { } fitted)
            shadows.Add(fitted);
        else if (ShadowFootprint.Fit(Matrix4x4.CreateTranslation(bounds.Center.X, bounds.Min.Y, bounds.Center.Z), Vector3.Zero, new Vector2(MathF.Max(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z)), floor) is { } round)
            // Turned on its side, the thing has no clear footprint: a disc as wide as it.
            shadows.Add(round with { Round = true });
    }

    /// <summary>Gathers the contact shadow under a piece of furniture, when its footprint is in view.</summary>
    public void AddContact(ContactShadow shadow, in ViewProjection view)
    {
        var world = shadow.Transform.LocalToWorld;
        var probe = Vector3.Transform(shadow.Center, world);
        var reach = MathF.Max(shadow.Size.X, shadow.Size.Y) * ShadowFootprint.Edge;
        if (!view.Frustum.Intersects(new Aabb(probe - new Vector3(reach, 1f, reach), probe + new Vector3(reach, 0.2f, reach))))
            return;
        // The shadow sits on a child of its thing: the whole thing's colliders are its own.
        var floor = ground.Below(probe, shadow, shadow.Transform.Parent ?? shadow.Transform);
        if (ShadowFootprint.Fit(world, shadow.Center, shadow.Size, floor) is { } fitted)
            shadows.Add(fitted);
    }

    public void Draw(RenderScene scene, in ViewProjection view, double now, DrawStats stats)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (shadows.Count > 0)
        {
            Rlgl.SetTexture(shadowSprites.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var (c, r, f, strength, round) in shadows)
            {
                // The left half of the sprites is the round blob, the right half the rounded box.
                var u0 = round ? 0f : 0.5f;
                Rlgl.Color4ub(0, 0, 0, (byte)(strength * 255));
                Vertex(c - r - f, u0, 0);
                Vertex(c - r + f, u0, 1);
                Vertex(c + r + f, u0 + 0.5f, 1);
                Vertex(c + r - f, u0 + 0.5f, 0);
            }
            Rlgl.End();
            stats.DrawCalls++;
            shadows.Clear();
        }
        ground.EndFrame();
        DrawLines(scene, view, stats);
        DrawPuffs(scene, view, now, stats);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    private void DrawLines(RenderScene scene, in ViewProjection view, DrawStats stats)
    {
        var any = false;
        foreach (var line in scene.Lines)
        {
            if (!EngineObject.Alive(line) || !line.IsActiveAndEnabled)
                continue;
            var axis = line.To - line.From;
            if (axis.LengthSquared() < 1e-8f)
                continue;
            var mid = (line.From + line.To) * 0.5f;
            var side = Vector3.Cross(axis, view.Eye - mid);
            if (side.LengthSquared() < 1e-10f)
                continue;
            side = Vector3.Normalize(side) * (line.Width * 0.5f);
            if (!any)
            {
                Rlgl.SetTexture(white.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            Rlgl.Color4ub(line.Color.R, line.Color.G, line.Color.B, line.Color.A);
            Vertex(line.From - side, 0, 0);
            Vertex(line.From + side, 1, 0);
            Vertex(line.To + side, 1, 1);
            Vertex(line.To - side, 0, 1);
        }
        if (!any)
            return;
        Rlgl.End();
        stats.DrawCalls++;
    }

    private void DrawPuffs(RenderScene scene, in ViewProjection view, double now, DrawStats stats)
    {
        var puffs = scene.Puffs.Active;
        if (puffs.Count == 0)
            return;
        // Dots face the eye: spanned by the view's right and up.
        var inverseView = Matrix4x4.Invert(view.View, out var inv) ? inv : Matrix4x4.Identity;
        var right = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, inverseView));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, inverseView));
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var puff in puffs)
        {
            var age = (float)(now - puff.StartTime);
            var opacity = Puff.Opacity(age);
            if (opacity <= 0)
                continue;
            var size = puff.Size * (1f + age * 1.5f);
            Rlgl.Color4ub(puff.Color.R, puff.Color.G, puff.Color.B, (byte)(puff.Color.A * opacity));
            for (var i = 0; i < puff.Velocities.Count; i++)
            {
                var p = puff.ParticlePosition(i, age);
                var r = right * size;
                var u = up * size;
                Vertex(p - r + u, 0, 0);
                Vertex(p - r - u, 0, 1);
                Vertex(p + r - u, 1, 1);
                Vertex(p + r + u, 1, 0);
            }
        }
        Rlgl.End();
        stats.DrawCalls++;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Unload()
    {
        Raylib.UnloadTexture(soft);
        Raylib.UnloadTexture(shadowSprites);
    }
}
