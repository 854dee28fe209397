using System.Numerics;
using Raylib_cs;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The world's lit shader: sun, ambient and a few lamps, and distance fog, all computed per vertex
/// (cheap on the software renderer); the fragment stage only samples the texture, multiplies, rolls
/// the highlights off (so a white floor in full sun keeps its texture instead of clipping to flat
/// white) and mixes in the fog. Vertex colours carry the material tint and any baked shading. Each variant is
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

    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        uniform vec3 eyePosition;
        uniform vec2 fogRange;
        uniform float emissive;
        uniform vec3 glow;
        uniform float uvScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
        #ifdef WORLD_SPACE
            // Merged scenery is already in world space: no model transform to apply.
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 n = vertexNormal;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #endif
            // Sky light from above, less bounced up from the ground: ceilings are dimmer than floors, never black.
            vec3 light = ambientColor * (0.775 + 0.225 * n.y);
            light += sunColor * max(dot(n, -sunDirection), 0.0);
        #if LAMPS > 0
            for (int i = 0; i < LAMPS; i++)
            {
                vec3 toLight = pointPosition[i].xyz - world.xyz;
                float d = length(toLight);
                float fall = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                float facing = d > 0.001 ? max(dot(n, toLight / d), 0.0) * 0.8 + 0.2 : 1.0;
                light += pointColor[i].rgb * fall * fall * facing;
            }
        #endif
            light = mix(light, vec3(1.0), emissive) + glow;
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
        #ifdef WORLD_SPACE
            fragTexCoord = vertexTexCoord;
        #else
            // Moving meshes keep texture coordinates in metres; the material says how often its picture repeats.
            fragTexCoord = vertexTexCoord * uvScale;
        #endif
            float distance = length(world.xyz - eyePosition);
            fragFog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float emissive;
        out vec4 finalColor;
        // Straight up to the knee; above it the highlights roll off smoothly (extended Reinhard) and
        // reach white only at the white point, so sunlit pale surfaces keep their texture.
        vec3 tone(vec3 x)
        {
            const float knee = KNEE;
            const float range = (WHITE_POINT - KNEE) / (1.0 - KNEE);
            vec3 y = max(x - knee, 0.0) / (1.0 - knee);
            vec3 rolled = y * (1.0 + y / (range * range)) / (1.0 + y);
            return min(x, knee + (1.0 - knee) * rolled);
        }
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Glowing things (lamps, screens, signs) show their own colour, past the curve.
            vec3 shown = emissive > 0.5 ? c.rgb : tone(c.rgb);
            finalColor = vec4(mix(shown, fogColor, fragFog), c.a);
        }
        """;

    private readonly int sunDirection, sunColor, ambientColor, pointPosition, pointColor, eyePosition, fogRange, fogColor, emissive, glow, uvScale;
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector4[] colors = new Vector4[MaxPointLights];

    /// <param name="worldSpace">For merged scenery, whose vertices are already in world space.</param>
    /// <param name="lamps">Lamps this variant adds up (0 to <see cref="MaxPointLights"/>).</param>
    public LitShader(bool worldSpace, int lamps)
    {
        Lamps = Math.Clamp(lamps, 0, MaxPointLights);
        var curve = FormattableString.Invariant($"#define KNEE {Knee:0.0###}\n#define WHITE_POINT {WhitePoint:0.0###}\n");
        var header = "#version 330\n" + curve + (worldSpace ? "#define WORLD_SPACE\n" : "") + $"#define LAMPS {Lamps}\n";
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource, FragmentSource.Replace("#version 330\n", "#version 330\n" + curve));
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
        var count = Math.Min(lighting.Points.Count, Lamps);
        for (var i = 0; i < Lamps; i++)
        {
            // Slots past the frame's lamps light nothing.
            positions[i] = i < count ? lighting.Points[i].PositionAndRange : new Vector4(0, -1000, 0, 1);
            colors[i] = i < count ? lighting.Points[i].Color : Vector4.Zero;
        }
        unsafe
        {
            fixed (Vector4* p = positions)
                Raylib.SetShaderValueV(Shader, pointPosition, p, ShaderUniformDataType.Vec4, MaxPointLights);
            fixed (Vector4* c = colors)
                Raylib.SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec4, MaxPointLights);
        }
        SetEmissive(false);
        SetGlow(Vector3.Zero);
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

    public void Unload() => Raylib.UnloadShader(Shader);

    private unsafe void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private unsafe void SetVec2(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
}
