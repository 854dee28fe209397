using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The sky behind the world, drawn flat on the screen before it: a gradient from the scene's top
/// colour overhead to its horizon colour at the horizon line (which follows the camera's pitch), the
/// haze below, and a soft sun disc where the sun stands.
/// </summary>
public static class SkyPainter
{
    private const int Bands = 20;

    /// <summary>Degrees above the horizon over which the sky fades into the haze, so they meet without an edge.</summary>
    private const float HazeDegrees = 7f;

    /// <summary>Height above the horizon, in degrees, where the sky reaches its top colour.</summary>
    private const float ZenithDegrees = 55f;

    public static void Draw(RenderScene scene, in ViewProjection view, float fieldOfView, Vector2 screen, DrawStats stats)
    {
        var pitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        // Screen row of a ray at a given elevation (pixels from the top), and back.
        float RowOf(float elevation) => screen.Y * 0.5f * (1f - MathF.Tan(elevation - pitch) / tanHalf);
        float ElevationOf(float row) => pitch + MathF.Atan((1f - row / (screen.Y * 0.5f)) * tanHalf);

        var horizonRow = Math.Clamp(MathF.Abs(pitch) > 1.5f ? (pitch > 0 ? screen.Y : 0) : RowOf(0f), 0f, screen.Y);
        // The window was cleared to the haze colour; the bands above the horizon are opaque, so
        // they are drawn without blending (each pixel written once, cheaply).
        if (horizonRow > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            // Bands crowd towards the horizon, where the colour changes fastest.
            static float Row(float horizon, int band) => horizon * (1f - MathF.Pow(1f - band / (float)Bands, 2f));
            for (var b = 0; b < Bands; b++)
            {
                var y0 = Row(horizonRow, b);
                var y1 = Row(horizonRow, b + 1);
                Raylib.DrawRectangleGradientV(0, (int)y0, (int)screen.X, (int)MathF.Ceiling(y1 - y0) + 1,
                    SkyAt(scene, ElevationOf(y0)).ToColor(), SkyAt(scene, ElevationOf(y1)).ToColor());
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        DrawSun(scene, view, screen);
        stats.DrawCalls++;
    }

    /// <summary>The sky's colour at an elevation (radians above the horizon): haze at the horizon, the horizon colour a little above, the top colour overhead.</summary>
    public static Rgba SkyAt(RenderScene scene, float elevation)
    {
        var degrees = elevation * 180f / MathF.PI;
        if (degrees < HazeDegrees)
            return Rgba.Lerp(scene.FogColor, scene.SkyHorizon, Math.Clamp(degrees / HazeDegrees, 0f, 1f));
        var t = Math.Clamp((degrees - HazeDegrees) / (ZenithDegrees - HazeDegrees), 0f, 1f);
        return Rgba.Lerp(scene.SkyHorizon, scene.SkyTop, MathF.Sqrt(t));
    }

    private static void DrawSun(RenderScene scene, in ViewProjection view, Vector2 screen)
    {
        var sun = scene.Sun;
        if (sun == null)
            return;
        var towardsSun = -Vector3.Normalize(sun.Transform.Forward);
        if (towardsSun.Y <= 0 || Vector3.Dot(towardsSun, view.Forward) <= 0)
            return;
        var at = view.WorldToScreen(view.Eye + towardsSun * 1000f, screen);
        if (at is not Vector2 p)
            return;
        var radius = screen.Y * 0.035f;
        // The disc takes the sun's colour (warm when low) and fades as it sets.
        var c = Rgba.Lerp(Rgba.White, sun.Color, 0.8f);
        var strength = Math.Clamp(sun.Intensity, 0f, 1f);
        Raylib.DrawCircleGradient((int)p.X, (int)p.Y, radius * 4f, new Color(c.R, c.G, c.B, (byte)(110 * strength)), new Color(c.R, c.G, c.B, (byte)0));
        Raylib.DrawCircleV(p, radius, new Color(c.R, c.G, c.B, (byte)(255 * Math.Clamp(strength * 2f, 0f, 1f))));
    }
}
