using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Sky;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The site's light: the sun, the sky fading to haze at the horizon, distance fog that hides the
/// road's far ends, and the lamps — the lot's and the canopy's, switched on at dusk, and the office's
/// and the store's, always on (the store's turn warm at night). The <see cref="DayCycle"/> built here moves the sun and the sky with the
/// game's clock; the colours set here are the afternoon's, for the first frame.
/// </summary>
internal static class LightingBuilder
{
    public static Light Sun(GameObject site)
    {
        var scene = RenderScene.Current;
        scene.SkyTop = Rgba.Hex("#4a86cf");
        scene.SkyHorizon = Rgba.Hex("#d6e6ef");
        scene.FogColor = Rgba.Hex("#cfdfe8");
        scene.Ambient = Rgba.Hex("#8a93a3");
        scene.FogStart = 45f;
        scene.FogEnd = 175f;

        var sun = new GameObject("Sun", site.Transform);
        // The light travels along the object's +Z: north-east and down, so the south faces are lit.
        sun.Transform.Rotation = Euler.LookRotation(new Vector3(0.45f, -0.78f, 0.55f), Vector3.UnitY);
        return sun.AddComponent(new Light { Kind = LightKind.Directional, Color = Rgba.Hex("#fff1d8"), Intensity = 1.05f });
    }

    /// <summary>Sets the day going: the sun and the outdoor lamps follow the clock from the first frame.</summary>
    public static DayCycle Cycle(GameObject site, Light sun, IEnumerable<Light> outdoorLamps, IEnumerable<Light> storeLamps)
    {
        var cycle = new GameObject("DayCycle", site.Transform).AddComponent(new DayCycle { sun = sun });
        cycle.outdoorLamps.AddRange(outdoorLamps);
        cycle.storeLamps.AddRange(storeLamps);
        return cycle;
    }

    /// <summary>Builds the site's lamps and returns the outdoor ones, which the day cycle switches, and the store's, which it warms at night.</summary>
    public static List<Light> Lamps(GameObject site, IEnumerable<Vector3> lotLamps, out List<Light> storeLamps)
    {
        var root = SiteKit.Node(site, "Lamps");
        var warm = Rgba.Hex("#ffd9a0");
        var i = 0;
        var outdoor = new List<Light>();
        foreach (var p in lotLamps)
            outdoor.Add(Lamp(root, $"LotLamp_{i++}", p, warm, 1.6f, 14f));
        outdoor.Add(Lamp(root, "CanopyLamp_West", new Vector3(-52f, 4.9f, 4f), Rgba.Hex("#f4f7ff"), 1.8f, 12f));
        outdoor.Add(Lamp(root, "CanopyLamp_East", new Vector3(-44f, 4.9f, 4f), Rgba.Hex("#f4f7ff"), 1.8f, 12f));
        Lamp(root, "OfficeLamp", new Vector3(-14.5f, 3.2f, 29f), warm, 0.7f, 9f);
        storeLamps =
        [
            Lamp(root, "StoreLamp_West", new Vector3(23f, 4f, 17f), DayCycle.StoreLampDay, DayCycle.StoreLampDayIntensity, 12f),
            Lamp(root, "StoreLamp_East", new Vector3(32f, 4f, 17f), DayCycle.StoreLampDay, DayCycle.StoreLampDayIntensity, 12f),
        ];
        return outdoor;
    }

    private static Light Lamp(GameObject parent, string name, Vector3 at, Rgba color, float intensity, float range)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = at;
        return go.AddComponent(new Light { Kind = LightKind.Point, Color = color, Intensity = intensity, Range = range });
    }
}
