using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The see-through touches of the world, each kind in one batch: soft round shadows on the ground
/// under moving things, two-point lines (the fuel hose) as ribbons facing the eye, and dust puffs as
/// fading soft dots. Drawn after the solid world, without writing depth.
/// </summary>
public sealed class EffectPainter
{
    private const int SpriteSize = 64;
    private readonly Texture2D soft;
    private readonly Texture2D white;
    private readonly List<(Vector3 Centre, Vector3 Right, Vector3 Forward, float Strength)> shadows = [];
    private readonly ShadowGround ground = new();

    public EffectPainter(TextureLibrary textures)
    {
        white = textures.White;
        var pixels = new Rgba[SpriteSize * SpriteSize];
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
            {
                var dx = (x + 0.5f) / SpriteSize * 2f - 1f;
                var dy = (y + 0.5f) / SpriteSize * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1f - r, 0f, 1f);
                pixels[y * SpriteSize + x] = new Rgba(255, 255, 255, (byte)(a * a * (3 - 2 * a) * 255));
            }
        soft = TextureLibrary.Upload(pixels, SpriteSize, SpriteSize, repeat: false);
    }

    /// <summary>Where the moving things' shadows land, remembered between frames.</summary>
    public ShadowGround Ground => ground;

    /// <summary>
    /// Gathers the shadow of a moving renderer: a soft dark oval on the first surface below it (its
    /// own colliders skipped), fainter the higher it is, turned with the thing so a car's shadow runs
    /// along the car.
    /// </summary>
    public void AddShadow(Aabb bounds, MeshRenderer renderer)
    {
        var size = bounds.Max - bounds.Min;
        var radius = MathF.Max(size.X, size.Z) * 0.95f;
        if (radius <= 0.01f)
            return;
        var floor = ground.Below(bounds, renderer);
        var height = MathF.Max(0f, bounds.Min.Y - floor);
        var strength = 0.6f * Math.Clamp(1f - height / 3f, 0f, 1f);
        if (strength <= 0.02f)
            return;
        var spread = 1f + height * 0.15f;
        var (right, forward) = Footprint(renderer, radius);
        shadows.Add((new Vector3(bounds.Center.X, floor + 0.015f, bounds.Center.Z), right * spread, forward * spread, strength));
    }

    /// <summary>
    /// The oval's half axes on the ground: along the thing's own right and forward, as long as its
    /// mesh is wide and long; a thing turned on its side (no clear footprint) gets a round disc.
    /// </summary>
    private static (Vector3 Right, Vector3 Forward) Footprint(MeshRenderer renderer, float radius)
    {
        var world = renderer.Transform.LocalToWorld;
        var local = renderer.Mesh!.Bounds.Max - renderer.Mesh.Bounds.Min;
        var right = new Vector3(world.M11, 0f, world.M13) * local.X;
        var forward = new Vector3(world.M31, 0f, world.M33) * local.Z;
        if (right.LengthSquared() < 1e-4f || forward.LengthSquared() < 1e-4f || MathF.Abs(Vector3.Dot(Vector3.Normalize(right), Vector3.Normalize(forward))) > 0.2f)
            return (new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius));
        return (right * 0.95f, forward * 0.95f);
    }

    public void Draw(RenderScene scene, in ViewProjection view, double now, DrawStats stats)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (shadows.Count > 0)
        {
            Rlgl.SetTexture(soft.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var (c, r, f, strength) in shadows)
            {
                Rlgl.Color4ub(0, 0, 0, (byte)(strength * 255));
                Vertex(c - r - f, 0, 0);
                Vertex(c - r + f, 0, 1);
                Vertex(c + r + f, 1, 1);
                Vertex(c + r - f, 1, 0);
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

    public void Unload() => Raylib.UnloadTexture(soft);
}
