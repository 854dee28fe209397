namespace Waystation.Desktop.Tests;

/// <summary>
/// The PC's ledger page over a played week as a player sees it at 1280×720: the day's table with
/// the motel's gain in green and the station's loss in red, and the week's bars in the businesses'
/// colours, the motel's standing above the zero line and the startup day's fuel order reaching down
/// below it; and the table paged back a day by a click on its arrow. Checked for what anyone would
/// see, never pixel for pixel.
/// </summary>
public sealed class LedgerScreenshotTests : IDisposable
{
    private readonly ShotFolder shots = new("waystation-ledger-");

    public void Dispose() => shots.Dispose();

    [WindowFact]
    public void The_ledger_page_shows_the_days_table_in_green_and_red_and_a_week_of_bars_around_the_zero_line()
    {
        var image = shots.ShootWindow("ledger", "--scene", "screen:ledger", "--frames", "150");

        var title = image.Count(179, 230, 365, 265, Light);
        Assert.True(title > 300, $"the day's title should read in light letters, {title} light pixels");
        var gain = image.Count(480, 340, 548, 365, c => c.G > 150 && c.G > c.R + 50 && c.B < 150);
        Assert.True(gain > 60, $"the motel's net should read in green, {gain} green pixels");
        var loss = image.Count(490, 423, 548, 448, c => c.R > 190 && c.G < 120 && c.B < 120);
        Assert.True(loss > 40, $"the station's net should read in red, {loss} red pixels");
        var motel = image.Count(690, 330, 1100, 450, Teal);
        Assert.True(motel > 1500, $"the motel's bars should stand teal above the zero line, {motel} teal pixels");
        Assert.True(image.Count(750, 455, 1100, 565, Teal) < 50, "no motel bar should reach below the zero line after the startup day");
        var order = image.Count(725, 455, 745, 565, Blue);
        Assert.True(order > 800, $"the startup day's fuel order should reach down below the zero line in blue, {order} blue pixels");
    }

    [DrivenWindowFact]
    public void A_click_on_the_tables_left_arrow_shows_the_day_before_with_the_stations_gain_in_green()
    {
        var file = Path.Combine(shots.Root, "ledger-day-before.png");
        var args = new[] { "--scene", "screen:ledger", "--frames", "400", "--screenshot", file, "--data-dir", Path.Combine(shots.Root, "data-day-before", "files") };
        var (exit, output, errors) = DesktopRun.WindowDriven(args, 4, "mousemove 473 246", "click 1");
        Assert.True(exit == 0, $"the desktop ended with {exit}: {output} {errors}");
        var image = PngImage.Load(file);

        var gain = image.Count(490, 423, 548, 448, c => c.G > 150 && c.G > c.R + 50 && c.B < 150);
        Assert.True(gain > 40, $"day 7's station net should read in green, {gain} green pixels");
        Assert.True(image.Count(490, 423, 548, 448, c => c.R > 190 && c.G < 120 && c.B < 120) < 10, "day 8's red loss should be gone");
    }

    private static bool Light((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;

    private static bool Teal((int R, int G, int B) c) => c.G > 130 && c.B > 110 && c.R < 90;

    private static bool Blue((int R, int G, int B) c) => c.B > 200 && c.R < 140 && c.G is > 120 and < 190;
}
