using System.Numerics;
using Raylib_cs;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The world's lit shader (its GLSL in <see cref="LitShaderSource"/>): sun, ambient and a few lamps,
/// and distance fog, computed per vertex (cheap on the software renderer) — the lamps optionally per
/// pixel; the fragment stage samples the texture, multiplies, rolls the highlights off (so a white
/// floor in full sun keeps its texture instead of clipping to flat white) and mixes in the fog. Vertex colours carry the material tint and any baked shading. Each variant is
/// compiled for a fixed number of lamps: the software renderer shades vertices on one thread and a
/// loop with a fixed count costs far less there than one bounded by a uniform.
/// </summary>
public sealed class LitShader
{
    /// <summary>Lamps lighting a frame at most (the nearest to the eye win).</summary>
    public const int MaxPointLights = 8;

    /// <summary>Colour values up to here are drawn as they are; above, the tone curve rolls them off.</summary>
    public const float Knee = 0.72f;

    /// <summary>The light level the tone curve maps to full white (full sun on a pale floor comes near it).</summary>
    public const float WhitePoint = 1.6f;

    private readonly int sunDirection, sunColor, ambientColor, pointPosition, pointColor, eyePosition, fogRange, fogColor, emissive, glow, toneCurve, uvScale;
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector4[] colors = new Vector4[MaxPointLights];
    private readonly int[] loadedLamps = new int[MaxPointLights];
    private IReadOnlyList<PointLightData> frameLamps = [];
    private int loaded = -1;

    /// <param name="worldSpace">For merged scenery, whose vertices are already in world space.</param>
    /// <param name="lamps">Lamps this variant adds up (0 to <see cref="MaxPointLights"/>).</param>
    /// <param name="pixelLamps">How many of the lamps, the nearest first, are added up per pixel rather than per vertex.</param>
    public LitShader(bool worldSpace, int lamps, int pixelLamps = 0)
    {
        Lamps = Math.Clamp(lamps, 0, MaxPointLights);
        var header = LitShaderSource.Header(worldSpace, Lamps, pixelLamps, Knee, WhitePoint);
        Shader = Raylib.LoadShaderFromMemory(header + LitShaderSource.Vertex, header + LitShaderSource.Fragment);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
        glow = Raylib.GetShaderLocation(Shader, "glow");
        toneCurve = Raylib.GetShaderLocation(Shader, "toneCurve");
        uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
    }

    public Shader Shader { get; }

    public int Lamps { get; }

    /// <summary>The shader compiled and linked (raylib falls back to its default shader otherwise).</summary>
    public bool IsReady => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetFrame(in FrameLighting lighting)
    {
        Set(sunDirection, lighting.SunDirection);
        Set(sunColor, lighting.SunColor);
        Set(ambientColor, lighting.Ambient);
        Set(eyePosition, lighting.Eye);
        Set(fogColor, lighting.FogColor);
        SetVec2(fogRange, lighting.FogRange);
        frameLamps = lighting.Points;
        loaded = -1;
        UploadLamps(lighting.Points, null, Math.Min(lighting.Points.Count, Lamps));
        SetEmissive(false);
        SetGlow(Vector3.Zero);
        SetToneCurve(true);
    }

    /// <summary>
    /// Lights the next draws with only these of the frame's lamps (positions in its list, at most
    /// <see cref="Lamps"/>): the others' ranges do not reach what is drawn. Sent to the card only
    /// when the choice differs from the one already there.
    /// </summary>
    public void SetLamps(ReadOnlySpan<int> chosen)
    {
        var count = Math.Min(chosen.Length, Lamps);
        if (count == loaded && chosen[..count].SequenceEqual(loadedLamps.AsSpan(0, count)))
            return;
        UploadLamps(frameLamps, chosen[..count], count);
    }

    /// <summary>Whether highlights roll off (the site's view) or colours are drawn as they are (the store's pictures).</summary>
    public void SetToneCurve(bool on)
    {
        var value = on ? 1f : 0f;
        unsafe { Raylib.SetShaderValue(Shader, toneCurve, &value, ShaderUniformDataType.Float); }
    }

    public void SetEmissive(bool on)
    {
        var value = on ? 1f : 0f;
        unsafe { Raylib.SetShaderValue(Shader, emissive, &value, ShaderUniformDataType.Float); }
    }

    /// <summary>Light added to the next things drawn whatever lights them (lit windows after dark); zero for everything else.</summary>
    public void SetGlow(Vector3 light) => Set(glow, light);

    /// <summary>How often the texture repeats per metre for the next moving object drawn.</summary>
    public void SetTextureScale(float scale)
    {
        unsafe { Raylib.SetShaderValue(Shader, uvScale, &scale, ShaderUniformDataType.Float); }
    }

    /// <summary>Sends the chosen lamps (all of the list's first <paramref name="count"/> when none are named) to the card; slots past them light nothing.</summary>
    private void UploadLamps(IReadOnlyList<PointLightData> lamps, ReadOnlySpan<int> chosen, int count)
    {
        for (var i = 0; i < count; i++)
            loadedLamps[i] = chosen.IsEmpty ? i : chosen[i];
        loaded = count;
        if (Lamps == 0)
            return;
        for (var i = 0; i < Lamps; i++)
        {
            positions[i] = i < count ? lamps[loadedLamps[i]].PositionAndRange : new Vector4(0, -1000, 0, 1);
            colors[i] = i < count ? lamps[loadedLamps[i]].Color : Vector4.Zero;
        }
        unsafe
        {
            fixed (Vector4* p = positions)
                Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec4, MaxPointLights);
            fixed (Vector4* c = colors)
                Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec4, MaxPointLights);
        }
    }

    public void Unload() => Raylib.UnloadShader(Shader);

    private unsafe void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private unsafe void SetVec2(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
}
