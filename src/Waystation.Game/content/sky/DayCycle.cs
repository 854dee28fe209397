using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Sky;

/// <summary>
/// Passes the day over the site: each frame, after the game controller has moved its clock, reads the
/// hour from <c>currentTime</c> and the day's length, and sets the sun's direction, colour and strength,
/// the sky, haze and ambient light, the lot's lamps (on at dusk, off in the morning), the store's
/// lamps (a cool white by day, warm at night, when the blue night ambient would leave its aisles
/// cold) and the glow of lit windows. Built with the site's lighting; without a game controller the site keeps an afternoon.
/// </summary>
public sealed class DayCycle : Behaviour
{
    /// <summary>The hour shown where no game clock runs (a site built on its own, in a fixture).</summary>
    public const float NoClockHour = 14f;

    /// <summary>Colour of the light behind windows of lit interiors at full night.</summary>
    public static readonly Rgba WindowLight = Rgba.Hex("#e0a05a");

    /// <summary>The store's lamps by day: a cool white beside the daylight through its glass front.</summary>
    public static readonly Rgba StoreLampDay = Rgba.Hex("#f4f7ff");

    /// <summary>The store's lamps at night: warm, and a little stronger in place of the daylight, short of blowing out its white floor.</summary>
    public static readonly Rgba StoreLampNight = Rgba.Hex("#ffc78a");

    public const float StoreLampDayIntensity = 0.7f, StoreLampNightIntensity = 1.5f;

    public Light? sun;

    /// <summary>The store's lamps, warmed as the night comes.</summary>
    public List<Light> storeLamps = [];

    /// <summary>Lamps outdoors, switched with the daylight; interior lamps stay on at every hour.</summary>
    public List<Light> outdoorLamps = [];

    private bool? lampsOn;

    /// <summary>The daylight last handed to the scene.</summary>
    public Daylight Current { get; private set; } = DaylightCurve.At(NoClockHour);

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    /// <summary>The clock hour the world shows now.</summary>
    public static float ClockHour()
    {
        var controller = GameController.instance;
        if (!Alive(controller))
            return NoClockHour;
        // Until the save is read the day is a new one: it starts at the new game's hour.
        var seconds = controller.gameData?.currentTime ?? new GameData().currentTime;
        return DaylightCurve.HourOf(seconds, controller.dayCycleMinutes);
    }

    private void Apply()
    {
        var daylight = DaylightCurve.At(ClockHour());
        Current = daylight;
        var scene = RenderScene.Current;
        scene.SkyTop = daylight.SkyTop;
        scene.SkyHorizon = daylight.SkyHorizon;
        scene.FogColor = daylight.Fog;
        scene.Ambient = daylight.Ambient;
        scene.LampsOn = daylight.LampsOn;
        scene.WindowGlow = WindowLight.Scaled(daylight.WindowGlow);
        if (Alive(sun))
        {
            sun.Transform.Rotation = Euler.LookRotation(daylight.SunDirection, Vector3.UnitY);
            sun.Color = daylight.SunColor;
            sun.Intensity = daylight.SunIntensity;
        }
        // The store warms over the same twilight as the windows begin to glow.
        foreach (var lamp in storeLamps)
            if (Alive(lamp))
            {
                lamp.Color = Rgba.Lerp(StoreLampDay, StoreLampNight, daylight.WindowGlow);
                lamp.Intensity = StoreLampDayIntensity + (StoreLampNightIntensity - StoreLampDayIntensity) * daylight.WindowGlow;
            }
        if (lampsOn == daylight.LampsOn)
            return;
        lampsOn = daylight.LampsOn;
        foreach (var lamp in outdoorLamps)
            if (Alive(lamp))
                lamp.Enabled = daylight.LampsOn;
    }
}
