using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Settings;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The highlight of what the player aims at: every mesh under an enabled <see cref="Outline"/> drawn
/// again a little larger, inside out and in the outline colour, so a rim shows around its edges.
/// With the colour-safe highlights on, a dark rim twice as wide goes round the coloured one: the
/// highlight then reads by its two-tone edge as well as by its colour.
/// </summary>
public sealed class OutlinePainter(MeshDrawer drawer, MeshCache cache, TextureLibrary textures)
{
    /// <summary>The dark outer rim of the colour-safe highlight.</summary>
    public static readonly Rgba SafeRim = new(12, 14, 20);

    private readonly List<MeshRenderer> found = [];

    public void Draw(RenderScene scene, in ViewProjection view, DrawStats stats)
    {
        if (scene.Outlines.Count == 0)
            return;
        var colourSafe = Kernel.HasCurrent && DisplaySettings.ColourSafe;
        drawer.Shader.SetEmissive(true);
        foreach (var outline in scene.Outlines)
        {
            if (!EngineObject.Alive(outline) || !outline.IsActiveAndEnabled)
                continue;
            outline.GameObject.GetComponentsInChildren(found);
            foreach (var renderer in found)
            {
                if (renderer.Mesh == null || !renderer.IsActiveAndEnabled || !view.Frustum.Intersects(renderer.WorldBounds))
                    continue;
                var mesh = cache.Get(renderer.Mesh);
                if (colourSafe)
                {
                    var outer = Enlarged(renderer.Mesh.Bounds, renderer.Transform.LossyScale, outline.Width * 2f) * renderer.Transform.LocalToWorld;
                    drawer.Draw(mesh, textures.White, SafeRim, outer, stats, insideOut: true);
                }
                var world = Enlarged(renderer.Mesh.Bounds, renderer.Transform.LossyScale, outline.Width) * renderer.Transform.LocalToWorld;
                drawer.Draw(mesh, textures.White, outline.Color, world, stats, insideOut: true);
            }
        }
        drawer.Shader.SetEmissive(false);
    }

    /// <summary>Grows the mesh about its centre so each side stands out by <paramref name="width"/> metres.</summary>
    public static Matrix4x4 Enlarged(Aabb bounds, Vector3 lossyScale, float width)
    {
        var size = bounds.Max - bounds.Min;
        static float Factor(float size, float scale, float width) =>
            size > 1e-4f && MathF.Abs(scale) > 1e-4f ? (size + 2f * width / MathF.Abs(scale)) / size : 1f;
        var k = new Vector3(Factor(size.X, lossyScale.X, width), Factor(size.Y, lossyScale.Y, width), Factor(size.Z, lossyScale.Z, width));
        var centre = bounds.Center;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(k) * Matrix4x4.CreateTranslation(centre);
    }
}
