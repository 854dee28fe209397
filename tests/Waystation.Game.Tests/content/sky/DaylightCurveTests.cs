using Waystation.Engine.Rendering;
using Waystation.Game.Content.Sky;

namespace Waystation.Game.Tests.Sky;

/// <summary>The sun, the sky and the lamps follow the clock through one day.</summary>
public class DaylightCurveTests
{
    [Theory]
    // hour, sun elevation between (degrees), bearing between (0 north, 90 east, 180 south; -1 when down), lamps on, windows glowing
    [InlineData(0f, -90f, -20f, -1f, -1f, true, true)]
    [InlineData(4.5f, -20f, -3f, -1f, -1f, true, true)]
    [InlineData(6f, 2f, 12f, 60f, 110f, false, false)]
    [InlineData(9f, 25f, 45f, 95f, 150f, false, false)]
    [InlineData(12.5f, 62f, 72f, 175f, 185f, false, false)]
    [InlineData(16f, 30f, 50f, 215f, 265f, false, false)]
    [InlineData(19f, 2f, 12f, 250f, 300f, false, false)]
    [InlineData(20.5f, -12f, -2f, -1f, -1f, true, true)]
    [InlineData(22f, -40f, -12f, -1f, -1f, true, true)]
    public void The_sun_rises_in_the_east_stands_south_at_noon_sets_in_the_west_and_the_lamps_burn_from_dusk_to_morning(
        float hour, float minElevation, float maxElevation, float minBearing, float maxBearing, bool lampsOn, bool windowsGlow)
    {
        var d = DaylightCurve.At(hour);

        Assert.InRange(d.SunElevation, minElevation, maxElevation);
        if (minBearing >= 0f)
            Assert.InRange(d.SunBearing, minBearing, maxBearing);
        Assert.Equal(lampsOn, d.LampsOn);
        Assert.Equal(windowsGlow, d.WindowGlow > 0.9f);
        Assert.Equal(!windowsGlow, d.WindowGlow < 0.1f);
        // Sunlight only while the sun is up; below the horizon the sky is lit by twilight and the lamps alone.
        Assert.Equal(d.IsDay, d.SunIntensity > 0.05f);
        Assert.InRange(d.SunDirection.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void The_night_sky_and_ambient_are_darker_than_the_noon_ones_and_the_low_sun_is_warmer_than_the_high_one()
    {
        var noon = DaylightCurve.At(12.5f);
        var night = DaylightCurve.At(0f);
        var evening = DaylightCurve.At(19f);
        var sunset = DaylightCurve.At(19.5f);

        Assert.True(Brightness(night.SkyTop) < Brightness(noon.SkyTop) / 3, $"night sky {night.SkyTop} against noon {noon.SkyTop}");
        // No sun at night, and the ambient well down too.
        Assert.Equal(0f, night.SunIntensity);
        Assert.True(Brightness(night.Ambient) < Brightness(noon.Ambient) * 0.6, $"night ambient {night.Ambient} against noon {noon.Ambient}");
        // Dark, never black: a room is still readable by its ambient light alone.
        Assert.True(Brightness(night.Ambient) > 40, $"night ambient {night.Ambient}");
        Assert.True(evening.SunColor.R - evening.SunColor.B > noon.SunColor.R - noon.SunColor.B + 40, $"evening sun {evening.SunColor} against noon {noon.SunColor}");
        Assert.True(sunset.SkyHorizon.R > sunset.SkyHorizon.B, $"the horizon glows warm at sunset, was {sunset.SkyHorizon}");
    }

    [Theory]
    [InlineData(360f, 24, 6f)]
    [InlineData(750f, 24, 12.5f)]
    [InlineData(1440f, 24, 0f)]
    [InlineData(60f, 4, 6f)]
    [InlineData(1500f, 24, 1f)]
    public void The_hour_is_the_part_of_the_day_that_has_passed(float seconds, int dayCycleMinutes, float hour) =>
        Assert.Equal(hour, DaylightCurve.HourOf(seconds, dayCycleMinutes), 3);

    private static int Brightness(Rgba c) => (c.R + c.G + c.B) / 3;
}
