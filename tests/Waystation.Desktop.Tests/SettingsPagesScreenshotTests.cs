namespace Waystation.Desktop.Tests;

/// <summary>
/// The settings' controls and display pages as a player sees them at 1280×720 over the menu: the
/// page's tab lit amber in the card's tab row, and what the page shows first (the walking keys'
/// table with its lit sub-tab and slate key caps; the field of view with its amber readout above
/// the rows of choice buttons), checked for what anyone would see, never pixel for pixel.
/// </summary>
public sealed class SettingsPagesScreenshotTests : IDisposable
{
    private readonly ShotFolder shots = new("waystation-settings-pages-");

    public void Dispose() => shots.Dispose();

    [WindowTheory]
    // The page, its tab's span across the tab row, an amber mark of the page (left, top, right, bottom) and a slate button on it.
    [InlineData("settings-controls", 655, 730, 410, 168, 530, 190, 545, 215, 625, 240)]
    [InlineData("settings-display", 750, 825, 836, 170, 880, 196, 685, 218, 870, 246)]
    public void A_settings_page_lights_its_tab_and_shows_its_first_rows(string _page, int _tabLeft, int _tabRight, int _markLeft, int _markTop, int _markRight, int _markBottom, int _slateLeft, int _slateTop, int _slateRight, int _slateBottom)
    {
        var image = shots.ShootWindow(_page, "--scene", "screen:" + _page, "--frames", "60");

        var tab = image.Mean(_tabLeft, 108, _tabRight, 136);
        Assert.True(Amber(tab), $"the page's tab should be lit amber, it was {tab}");
        var other = image.Mean(555, 108, 635, 136);
        Assert.False(Amber(other), $"the general tab should be dark, it was {other}");
        var amberMark = image.Count(_markLeft, _markTop, _markRight, _markBottom, c => Amber((c.R, c.G, c.B)));
        Assert.True(amberMark > 40, $"the page's amber mark should show, {amberMark} amber pixels");
        var slate = image.Mean(_slateLeft, _slateTop, _slateRight, _slateBottom);
        Assert.True(slate.B > slate.R && slate.R is > 45 and < 110, $"the first button should be slate, it was {slate}");
        Assert.True(image.Count(_slateLeft, _slateTop, _slateRight, _slateBottom, c => c.R > 200 && c.G > 200 && c.B > 200) > 10, "the first button should name its key or choice in light letters");
    }

    private static bool Amber((double R, double G, double B) c) => c.R > 200 && c.G is > 130 and < 210 && c.B < 110;
}
