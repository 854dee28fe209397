namespace Waystation.Desktop.Rendering;

/// <summary>
/// The GLSL of <see cref="LitShader"/>, one source compiled into variants by a few defines:
/// WORLD_SPACE for merged scenery (no model transform), LAMPS for the fixed lamp count, PIXEL_LAMPS
/// for how many of them — the nearest to the eye, first in the list — are added up per pixel instead
/// of per vertex (a lamp's pool then shows on a big floor or lot panel whose corners are metres
/// apart), and the tone curve's KNEE and WHITE_POINT.
/// </summary>
public static class LitShaderSource
{
    /// <summary>The defines a variant is compiled with, after the version line.</summary>
    public static string Header(bool worldSpace, int lamps, int pixelLamps, float knee, float whitePoint) =>
        "#version 330\n"
        + FormattableString.Invariant($"#define KNEE {knee:0.0###}\n#define WHITE_POINT {whitePoint:0.0###}\n#define LAMPS {lamps}\n#define PIXEL_LAMPS {Math.Min(pixelLamps, lamps)}\n")
        + (worldSpace ? "#define WORLD_SPACE\n" : "");

    public const string Vertex = """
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
        #if PIXEL_LAMPS > 0
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragBase;
        #endif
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
        #if LAMPS > PIXEL_LAMPS
            for (int i = PIXEL_LAMPS; i < LAMPS; i++)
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
        #if PIXEL_LAMPS > 0
            fragWorld = world.xyz;
            fragNormal = n;
            fragBase = vertexColor;
        #endif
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

    public const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        #if PIXEL_LAMPS > 0
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragBase;
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float emissive;
        uniform float toneCurve;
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
            vec4 lit = fragColor;
        #if PIXEL_LAMPS > 0
            if (emissive < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 lamps = vec3(0.0);
                for (int i = 0; i < PIXEL_LAMPS; i++)
                {
                    vec3 toLight = pointPosition[i].xyz - fragWorld;
                    float d = length(toLight);
                    float fall = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                    float facing = max(dot(n, toLight / max(d, 0.001)), 0.0) * 0.8 + 0.2;
                    lamps += pointColor[i].rgb * fall * fall * facing;
                }
                lit.rgb += fragBase.rgb * lamps;
            }
        #endif
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * lit;
            // Glowing things (lamps, screens, signs) show their own colour, past the curve; so do the
            // store's pictures, which are drawn for their cards rather than seen on the site.
            vec3 shown = emissive > 0.5 || toneCurve < 0.5 ? c.rgb : tone(c.rgb);
            finalColor = vec4(mix(shown, fogColor, fragFog), c.a);
        }
        """;
}
