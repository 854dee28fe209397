using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>
/// The look of the world for one kernel: sky, ambient light, fog, the enabled cameras and lights,
/// and the particle puffs in flight. Content sets the look; the host reads it every frame.
/// </summary>
public sealed class RenderScene
{
    /// <summary>The current kernel's render scene, made on first use.</summary>
    public static RenderScene Current => Kernel.Current.Get<RenderScene>() ?? Kernel.Current.Add(new RenderScene());

    public Rgba SkyTop { get; set; } = Rgba.Hex("#4f8fd6");

    public Rgba SkyHorizon { get; set; } = Rgba.Hex("#cfe3f2");

    public Rgba Ambient { get; set; } = Rgba.Hex("#7d8797");

    public Rgba FogColor { get; set; } = Rgba.Hex("#cfe3f2");

    /// <summary>Fog starts at this distance from the eye and is complete at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 220f;

    /// <summary>The site's lamps and lit signs are switched on (materials marked <see cref="Material.SwitchedLamp"/> glow).</summary>
    public bool LampsOn { get; set; } = true;

    /// <summary>Light added to windows of lit interiors (<see cref="Material.Window"/>); black by day.</summary>
    public Rgba WindowGlow { get; set; } = Rgba.Black;

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public PuffSystem Puffs { get; } = new();

    /// <summary>Enabled mesh renderers, in the order they were switched on; the host draws from this list.</summary>
    public List<MeshRenderer> Renderers { get; } = [];

    /// <summary>Enabled world texts.</summary>
    public List<TextMesh3D> Texts { get; } = [];

    /// <summary>Enabled two-point lines.</summary>
    public List<LineRenderer> Lines { get; } = [];

    /// <summary>Enabled contact shadows under furniture, people and cars.</summary>
    public List<ContactShadow> ContactShadows { get; } = [];

    /// <summary>Enabled outline highlights (normally only the one the player aims at).</summary>
    public List<Outline> Outlines { get; } = [];

    /// <summary>Bumped whenever a static renderer is switched on or off, so the host knows its batches may be stale.</summary>
    public int StaticVersion { get; internal set; }

    /// <summary>The enabled camera with the highest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (EngineObject.Alive(c) && c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth))
                    best = c;
            return best;
        }
    }

    /// <summary>The first enabled directional light: the sun.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in Lights)
                if (EngineObject.Alive(l) && l.IsActiveAndEnabled && l.Kind == LightKind.Directional)
                    return l;
            return null;
        }
    }
}
