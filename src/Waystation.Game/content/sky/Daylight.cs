using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Sky;

/// <summary>
/// The look of the site at one hour of the day, as <see cref="DaylightCurve"/> works it out and the
/// <see cref="DayCycle"/> hands it to the sun, the sky and the lamps: where the sun stands and how it
/// shines, the sky's and the haze's colours, the ambient light, whether the lot's lamps are on, and
/// how strongly lit windows glow.
/// </summary>
public readonly record struct Daylight(
    float Hour,
    float SunElevation,
    Vector3 SunDirection,
    Rgba SunColor,
    float SunIntensity,
    Rgba Ambient,
    Rgba SkyTop,
    Rgba SkyHorizon,
    Rgba Fog,
    bool LampsOn,
    float WindowGlow)
{
    /// <summary>The sun is above the horizon.</summary>
    public bool IsDay => SunElevation > 0f;

    /// <summary>Compass bearing of the sun in degrees (0 north, 90 east, 180 south, 270 west).</summary>
    public float SunBearing
    {
        get
        {
            // The light travels away from the sun: the sun stands opposite its direction.
            var towards = -SunDirection;
            var bearing = MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI;
            return bearing < 0f ? bearing + 360f : bearing;
        }
    }
}
