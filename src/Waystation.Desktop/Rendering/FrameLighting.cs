using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>The lighting of one frame as the shader wants it: sun, ambient, fog and the lamps nearest the eye.</summary>
public readonly record struct FrameLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 Eye, Vector3 FogColor, Vector2 FogRange, IReadOnlyList<PointLightData> Points)
{
    /// <summary>Reads the render scene; with no sun the world is lit by ambient light and lamps only.</summary>
    public static FrameLighting From(RenderScene scene, Vector3 eye, List<PointLightData> scratch)
    {
        var sun = scene.Sun;
        var direction = sun != null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var sunColor = sun != null ? ToVector(sun.Color) * MathF.Max(sun.Intensity, 0f) : Vector3.Zero;
        scratch.Clear();
        foreach (var light in scene.Lights)
        {
            if (!EngineObject.Alive(light) || !light.IsActiveAndEnabled || light.Kind != LightKind.Point || light.Range <= 0 || light.Intensity <= 0)
                continue;
            var position = light.Transform.Position;
            scratch.Add(new PointLightData(new Vector4(position, light.Range), new Vector4(ToVector(light.Color) * light.Intensity, 1f), Vector3.DistanceSquared(position, eye)));
        }
        // The lamps closest to the eye light the frame.
        scratch.Sort(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        if (scratch.Count > LitShader.MaxPointLights)
            scratch.RemoveRange(LitShader.MaxPointLights, scratch.Count - LitShader.MaxPointLights);
        return new FrameLighting(direction, sunColor, ToVector(scene.Ambient), eye, ToVector(scene.FogColor), new Vector2(scene.FogStart, scene.FogEnd), scratch);
    }

    public static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
