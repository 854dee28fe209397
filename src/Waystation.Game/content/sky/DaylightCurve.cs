using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Sky;

/// <summary>
/// Hour of the day to daylight, for the day cycle and its tests: a late-spring sun over a mid-northern
/// site (east +X, north +Z), rising a little after 05:00 AM in the east, so the player's day starts
/// in a low morning sun, high in the south at half past noon, setting in the west towards 08:00 PM; a warm low sun at both ends of the day, a
/// twilight of an hour or so, then a blue night. The lot's lamps come on when the sun sinks below
/// a few degrees and go off when it climbs past them in the morning.
/// </summary>
public static class DaylightCurve
{
    /// <summary>Clock hour at which the sun stands highest.</summary>
    public const float SolarNoon = 12.5f;

    /// <summary>Sun elevation in degrees below which the lot's lamps are on.</summary>
    public const float LampsBelow = 4f;

    private const float Latitude = 42f * MathF.PI / 180f;
    private const float Declination = 20f * MathF.PI / 180f;

    private static readonly Rgba DayTop = Rgba.Hex("#4a86cf"), DuskTop = Rgba.Hex("#34558f"), NightTop = Rgba.Hex("#070d1c");
    private static readonly Rgba DayHorizon = Rgba.Hex("#d6e6ef"), LowSunHorizon = Rgba.Hex("#f2c394"), NightHorizon = Rgba.Hex("#172340");
    private static readonly Rgba DayFog = Rgba.Hex("#cfdfe8"), LowSunFog = Rgba.Hex("#d9c3ac"), NightFog = Rgba.Hex("#111a2c");
    private static readonly Rgba DayAmbient = Rgba.Hex("#8a93a3"), LowSunAmbient = Rgba.Hex("#a29aa6"), NightAmbient = Rgba.Hex("#3a4563");
    private static readonly Rgba HighSun = Rgba.Hex("#fff1d8"), LowSun = Rgba.Hex("#ffad6a");

    /// <summary>The daylight at a clock hour (0 to 24; other values wrap round the day).</summary>
    public static Daylight At(float hour)
    {
        hour = ((hour % 24f) + 24f) % 24f;
        var direction = SunDirection(hour);
        var elevation = MathF.Asin(Math.Clamp(-direction.Y, -1f, 1f)) * 180f / MathF.PI;

        // How much of the day's light there is: none below civil twilight's end, all once the sun is well up.
        var light = Smooth(-12f, 10f, elevation);
        // Near the horizon the light turns warm, on either side of sunrise and sunset.
        var lowSun = 1f - Smooth(0f, 18f, MathF.Abs(elevation));
        // The horizon itself glows only while the sun is right at it.
        var horizonGlow = 1f - Smooth(0f, 9f, MathF.Abs(elevation));
        var sky = Smooth(-10f, 6f, elevation);

        var sunIntensity = 1.05f * Smooth(-1f, 10f, elevation);
        var sunColor = Rgba.Lerp(LowSun, HighSun, Smooth(2f, 30f, elevation));
        var ambient = Rgba.Lerp(NightAmbient, Rgba.Lerp(DayAmbient, LowSunAmbient, lowSun), light);
        var top = elevation > 0f ? Rgba.Lerp(DuskTop, DayTop, sky) : Rgba.Lerp(NightTop, DuskTop, sky * sky);
        var horizon = Rgba.Lerp(Rgba.Lerp(NightHorizon, DayHorizon, sky), LowSunHorizon, horizonGlow * Smooth(-10f, -2f, elevation));
        var fog = Rgba.Lerp(Rgba.Lerp(NightFog, DayFog, light), LowSunFog, horizonGlow * Smooth(-10f, -2f, elevation) * 0.7f);
        var glow = 1f - Smooth(-6f, 6f, elevation);
        return new Daylight(hour, elevation, direction, sunColor, sunIntensity, ambient, top, horizon, fog, elevation < LampsBelow, glow);
    }

    /// <summary>
    /// The direction sunlight travels at a clock hour (unit length, pointing down while the sun is up),
    /// from the sun's place on the sky: its hour angle from solar noon, the site's latitude and the season.
    /// </summary>
    public static Vector3 SunDirection(float hour)
    {
        var hourAngle = (hour - SolarNoon) * 15f * MathF.PI / 180f;
        var east = -MathF.Cos(Declination) * MathF.Sin(hourAngle);
        var north = MathF.Cos(Latitude) * MathF.Sin(Declination) - MathF.Sin(Latitude) * MathF.Cos(Declination) * MathF.Cos(hourAngle);
        var up = MathF.Sin(Latitude) * MathF.Sin(Declination) + MathF.Cos(Latitude) * MathF.Cos(Declination) * MathF.Cos(hourAngle);
        return -Vector3.Normalize(new Vector3(east, up, north));
    }

    /// <summary>The clock hour of a moment of the day: <paramref name="seconds"/> into a day lasting <paramref name="dayCycleMinutes"/> minutes of play.</summary>
    public static float HourOf(float seconds, int dayCycleMinutes)
    {
        var dayLength = Math.Max(dayCycleMinutes, 1) * 60f;
        var fraction = seconds / dayLength;
        fraction -= MathF.Floor(fraction);
        return fraction * 24f;
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
