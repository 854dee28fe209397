namespace Waystation.Desktop.Tests;

/// <summary>
/// The day passes in the window: the pump seen at noon and at night (<c>--time</c>), each picture
/// checked for what a player sees — at night the sky darker than at noon, the canopy's lamps
/// throwing a pool of light on the forecourt, the HUD drawn exactly as by day.
/// </summary>
public sealed class DayNightScreenshotTests : IDisposable
{
    private readonly ShotFolder shots = new("waystation-daynight-");

    public void Dispose() => shots.Dispose();

    [WindowFact]
    public void At_night_the_sky_is_darker_than_at_noon_the_lamps_light_a_pool_on_the_forecourt_and_the_hud_is_unchanged()
    {
        var noon = shots.ShootWindow("pump-noon", "--scene", "world:pump", "--time", "12:00", "--frames", "120");
        var night = shots.ShootWindow("pump-night", "--scene", "world:pump", "--time", "23:00", "--frames", "120");

        // The sky to the right of the canopy, above the trees.
        var noonSky = noon.Mean(1100, 200, 1260, 250);
        var nightSky = night.Mean(1100, 200, 1260, 250);
        Assert.True(noonSky.B > noonSky.R + 25 && noonSky.B > 150, $"the noon sky should be blue, was {noonSky}");
        Assert.True(Brightness(nightSky) < Brightness(noonSky) / 3, $"the night sky {nightSky} should be far darker than the noon one {noonSky}");
        Assert.True(nightSky.B > nightSky.R, $"the night sky should stay a dark blue, was {nightSky}");

        // Under the canopy the forecourt is lit by its lamps; the lot beyond their reach is dark.
        var pool = night.Mean(700, 470, 900, 540);
        var dark = night.Mean(20, 580, 300, 700);
        Assert.True(Brightness(pool) > 2.5 * Brightness(dark) && Brightness(pool) > 70,
            $"at night the lamps should light a pool under the canopy ({pool}) well above the dark lot ({dark})");
        // By day the sun lights both alike: the pool is the lamps' doing.
        var noonPool = noon.Mean(700, 470, 900, 540);
        var noonDark = noon.Mean(20, 580, 300, 700);
        Assert.True(Brightness(noonPool) < 1.8 * Brightness(noonDark), $"at noon the forecourt ({noonPool}) and the lot ({noonDark}) are both in the sun");

        // The HUD's solid parts (the tutorial's button, the money badge) look the same at any hour.
        foreach (var (x0, y0, x1, y1, what) in new[] { (45, 233, 195, 262, "the tutorial's Next button"), (990, 40, 1018, 64, "the money badge") })
        {
            var day = noon.Mean(x0, y0, x1, y1);
            var dark2 = night.Mean(x0, y0, x1, y1);
            Assert.True(Math.Abs(day.R - dark2.R) + Math.Abs(day.G - dark2.G) + Math.Abs(day.B - dark2.B) < 6,
                $"{what} should look the same by day ({day}) and at night ({dark2})");
        }
    }

    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;
}
