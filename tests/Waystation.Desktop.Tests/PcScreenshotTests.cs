namespace Waystation.Desktop.Tests;

/// <summary>
/// The office PC as a player sees it at 1280×720: the home page with the cash in green and the
/// motel's switch, and the store with its chosen category in teal, the tiles' amber buttons and the
/// cart's amber total and buy button, the clock undimmed above it, and the wall paints' second row
/// and the cart's last lines brought into view by the wheel and the cart's bar, as a hand does it.
/// Checked for what anyone would see, never pixel for pixel.
/// </summary>
public sealed class PcScreenshotTests : IDisposable
{
    private readonly ShotFolder shots = new("waystation-pc-");

    public void Dispose() => shots.Dispose();

    [WindowFact]
    public void The_home_page_shows_the_cash_in_green_and_the_closed_motel_switch_in_grey()
    {
        var image = Shoot("pc", "--scene", "screen:pc", "--frames", "120");

        Assert.True(image.Count(175, 527, 640, 587, c => c.G > 150 && c.G > c.R + 50) > 800, "the cash should read in large green digits");
        var track = image.Mean(1040, 302, 1095, 337);
        Assert.True(Math.Abs(track.R - track.B) < 40 && track.R > 70, $"the closed switch should be grey, it was {track}");
        Assert.True(image.Count(975, 297, 1025, 342, c => c.R > 230 && c.G > 230 && c.B > 230) > 600, "the switch's knob should sit white at its left");
        Assert.True(image.Count(30, 55, 230, 95, c => c.R > 210 && c.G > 210 && c.B > 210) > 150, "the clock should read undimmed at the top left, above the PC");
    }

    [DrivenWindowFact]
    public void The_wheel_scrolls_the_stores_tiles_to_their_last_row_and_dragging_the_carts_bar_brings_its_last_lines_into_view()
    {
        var file = Path.Combine(shots.Root, "store-scrolled.png");
        var args = new[] { "--scene", "screen:store-paint", "--frames", "900", "--screenshot", file, "--data-dir", Path.Combine(shots.Root, "data-scrolled", "files") };
        var (exit, output, errors) = DesktopRun.WindowDriven(args, 6,
            "mousemove 580 400", "click --repeat 8 --delay 60 5",
            "mousemove 1120 290", "mousedown 1", "mousemove 1120 330", "mousemove 1120 420", "mousemove 1120 520", "mousemove 1120 600", "mouseup 1");
        Assert.True(exit == 0, $"the desktop ended with {exit}: {output} {errors}");
        var image = PngImage.Load(file);

        AssertAmber(image.Mean(340, 634, 470, 650), "the second row's main button, scrolled into view");
        var tilesHandle = image.Mean(855, 600, 862, 670);
        Assert.True(tilesHandle.B > 140, $"the tiles' bar should show its handle at the bottom, it was {tilesHandle}");
        var cartHandle = image.Mean(1116, 500, 1124, 525);
        Assert.True(cartHandle.B > 130, $"the cart's bar should show its handle dragged to the bottom, it was {cartHandle}");
        Assert.True(image.Mean(1116, 262, 1124, 290).B < 60, "the cart's handle should have left the top of its bar");
    }

    [WindowFact]
    public void The_store_shows_the_chosen_category_in_teal_amber_tile_buttons_and_the_cart_with_its_lines_and_total()
    {
        var image = Shoot("store", "--scene", "screen:store", "--frames", "200");

        var chosen = image.Mean(150, 193, 290, 222);
        Assert.True(chosen.G > chosen.R + 60 && chosen.B > chosen.R + 40, $"the chosen category should be teal, it was {chosen}");
        var other = image.Mean(460, 193, 600, 222);
        Assert.True(other.G < chosen.G - 40, $"the other categories should be slate, one was {other}");
        AssertAmber(image.Mean(340, 458, 470, 477), "a tile's main button");
        AssertAmber(image.Mean(890, 614, 1020, 650), "the cart's buy button");
        Assert.True(image.Count(1050, 541, 1130, 576, c => c.R > 200 && c.G > 130 && c.B < 110) > 100, "the cart's total should read in amber");
        var letters = image.Count(885, 252, 1000, 317, c => c.R > 170 && c.G > 170 && c.B > 170);
        Assert.True(letters > 80, $"the cart's lines should name their items in light letters, {letters} light pixels");
    }

    private static void AssertAmber((double R, double G, double B) c, string what) =>
        Assert.True(c.R > 200 && c.G > 130 && c.G < 210 && c.B < 110, $"{what} should be amber, its mean colour was {c}");

    private PngImage Shoot(string name, params string[] args) => shots.ShootWindow(name, args);
}
