/*
 * Checks screens by asking the ShotFolder for one picture per test and measuring fixed rectangles
 * of it. Mean colours judge solid areas such as buttons and cards, while counts of light pixels
 * judge text, because thin letters hardly move a mean. The coordinates are pixels of a 1280×720
 * window with the right and bottom edges excluded, so moving something in the layout means moving
 * its rectangle here too. The frame count passed with each shot decides which moment of a timed
 * screen is seen.
 */
namespace Waystation.Desktop.Tests;

/// <summary>
/// The game's own screens as a player sees them at 1280×720: the main menu, the settings panel, the
/// loading screen, the HUD aimed at the crate with an instruction up, the tool hint after a click
/// at a stain a step too far, the pause panel, the consent question and the two full-screen house
/// ads, each
/// checked for what anyone would see there (the amber play and resume buttons, the green switches,
/// light text on dark cards, the white pick button, a dimmed world), never pixel for pixel.
/// </summary>
public sealed class ScreenStateScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so tests do not share
    /// this object.
    /// </summary>
    private readonly ShotFolder shots = new("waystation-screens-");

    public void Dispose() => shots.Dispose();

    [WindowFact]
    public void The_main_menu_shows_the_title_the_balance_and_an_amber_play_button_on_its_dark_column()
    {
        // No scene is named here, unlike in the other tests: this is the screen the program comes
        // up with by itself.
        var image = Shoot("menu", "--frames", "60");

        AssertAmber(image.Mean(90, 350, 390, 405), "the play button");
        // The rectangle holds 357 * 60 = 21,420 pixels, so about 2% of them being light is enough;
        // letters cover little of their box.
        Assert.True(Light(image, 73, 80, 430, 140) > 400, "the title should read in light letters");
        Assert.True(Light(image, 90, 260, 300, 305) > 150, "the balance should read in light digits");
        var column = image.Mean(0, 600, 470, 720);
        Assert.True(Brightness(column) < 50, $"the menu's column should be dark, its mean colour was {column}");
    }

    [WindowFact]
    public void The_settings_panel_is_a_dark_card_over_the_dimmed_menu_with_both_switches_on()
    {
        var image = Shoot("settings", "--scene", "screen:settings", "--frames", "60");

        var card = image.Mean(380, 130, 740, 200);
        Assert.True(Brightness(card) < 60, $"the card should be dark, its mean colour was {card}");
        foreach (var (top, name) in new[] { (179, "sound"), (253, "music") })
        {
            // The sound switch is measured on rows 185 to 220 and the music switch on rows 259 to
            // 294. Green must beat red by 40, which a grey switch could not do however bright it
            // was.
            var sw = image.Mean(770, top + 6, 830, top + 42);
            Assert.True(sw.G > sw.R + 40 && sw.G > 130, $"the {name} switch should be green (on), it was {sw}");
        }
        var play = image.Mean(90, 350, 360, 405);
        // The menu test wants more than 200 red from this same button, so a value under 140 shows
        // that the dimming lies over it.
        Assert.True(play.R < 140, $"the play button behind should be dimmed, it was {play}");
        Assert.True(Light(image, 400, 103, 520, 138) > 100, "the title should read in light letters");
    }

    [WindowFact]
    public void The_loading_screen_shows_a_picture_above_a_dark_band_with_its_amber_edge_and_the_loading_line()
    {
        var image = Shoot("loading", "--scene", "screen:loading", "--frames", "60");

        var band = image.Mean(0, 660, 1280, 720);
        Assert.True(Brightness(band) < 40, $"the band along the bottom should be dark, it was {band}");
        // Only rows 547 and 548 are averaged, as a thicker strip could blend the picture or the
        // band into the line's colour.
        var edge = image.Mean(0, 547, 1280, 549);
        Assert.True(edge.R > 180 && edge.B < 120, $"the band's top edge should be amber, it was {edge}");
        Assert.True(Light(image, 60, 570, 320, 610) > 200, "\"Loading…\" should read in light letters");
        // Whichever picture was drawn, the top is a scene, not one flat colour.
        var patches = Enumerable.Range(0, 24).Select(i => Brightness(image.Mean(i % 8 * 160, i / 8 * 160, i % 8 * 160 + 160, i / 8 * 160 + 160))).ToList();
        // The patches are 160 pixels square, eight across and three down, and end at row 480,
        // above the amber edge. Number 10 is column 2, row 1, from (320, 160) to (480, 320). A
        // flat fill would give a spread near 0.
        Assert.True(patches.Max() - patches.Min() > 40, $"a picture should fill the top, its patches were {string.Join(" ", patches.Select(p => p.ToString("0")))}");
    }

    [WindowFact]
    public void The_hud_aimed_at_the_crate_shows_its_name_above_the_instruction_clear_of_the_crosshair_the_white_pick_button_and_the_instruction()
    {
        var image = Shoot("hud", "--scene", "screen:hud", "--frames", "240");

        // Pixels are counted because a disc leaves the corners of its rectangle uncovered, which
        // would spoil a mean. The limit of 235 is stricter than the 210 used for text, and 3000 is
        // under a third of the 10,500 pixels.
        Assert.True(image.Count(1050, 500, 1150, 605, c => c.R > 235 && c.G > 235 && c.B > 235) > 3000, "the pick button should be a white disc in the lower right");
        Assert.True(Light(image, 580, 478, 700, 506) > 30, "the crate's name should read just above the instruction");
        var underCrosshair = image.Mean(600, 372, 680, 420);
        // The strip starts 12 rows below the picture's centre at row 360. Red well above blue
        // tells the crate's warm colour from a grey or dark label.
        Assert.True(underCrosshair.R > 110 && underCrosshair.R > underCrosshair.B + 40, $"the crate itself should show just under the crosshair, not a label over it; it was {underCrosshair}");
        Assert.True(Light(image, 450, 527, 830, 570) > 100, "the instruction should read in the lower centre");
        Assert.True(Light(image, 30, 55, 230, 95) > 150, "the clock should read at the top left");
        var coin = image.Mean(990, 40, 1020, 68);
        Assert.True(coin.G > coin.R + 60, $"the cash card's coin should be green, it was {coin}");
    }

    [WindowFact]
    public void A_click_with_empty_hands_at_a_stain_beyond_the_hands_reach_shows_which_tool_to_take()
    {
        var image = Shoot("tool-hint", "--scene", "screen:tool-hint", "--frames", "120");

        Assert.True(Light(image, 470, 527, 810, 570) > 100, "the instruction naming the mop should read in the lower centre");
        // These are the last ten rows of the rectangle counted above, so the dark panel has to
        // reach as far down as the text may.
        var panel = image.Mean(470, 560, 810, 570);
        Assert.True(Brightness(panel) < 60, $"the instruction should sit on its dark panel, it was {panel}");
    }

    [WindowFact]
    public void The_pause_panel_dims_the_world_behind_a_card_with_an_amber_resume_button()
    {
        var image = Shoot("pause", "--scene", "screen:pause", "--frames", "240");

        AssertAmber(image.Mean(500, 270, 780, 320), "the resume button");
        // The bottom left corner is well clear of the card, whose button starts at x = 500.
        var world = image.Mean(0, 600, 300, 720);
        Assert.True(Brightness(world) < 75, $"the world around the panel should be dimmed, it was {world}");
        Assert.True(Light(image, 560, 190, 720, 230) > 100, "\"Paused\" should read in light letters");
    }

    [WindowFact]
    public void A_first_launch_asks_for_consent_on_a_card_beside_the_menu_whose_buttons_stay_clear()
    {
        var image = Shoot("consent", "--scene", "screen:consent", "--frames", "60");

        AssertAmber(image.Mean(1030, 442, 1190, 485), "the accept button");
        var decline = image.Mean(785, 442, 950, 485);
        // Slate is bluish and of middling brightness: (60, 75, 95) averages about 77 and passes,
        // while a near-black card or a light button fails.
        Assert.True(decline.B > decline.R && Brightness(decline) > 55 && Brightness(decline) < 120, $"the decline button should be slate, it was {decline}");
        Assert.True(Light(image, 765, 178, 1015, 210) > 300, "the question's title should read in light letters");
        Assert.True(Brightness(image.Mean(1080, 245, 1230, 390)) < 70, "the card behind the text should be dark");
        // The same rectangle as in the main menu test, so a card that grew over the button would
        // fail here.
        AssertAmber(image.Mean(90, 350, 390, 405), "the menu's play button, not covered");
    }

    [WindowFact]
    public void A_house_interstitial_fills_the_window_with_its_poster_and_the_close_button_once_the_wait_is_over()
    {
        // The 300 frames must outlast the wait, since the close button is expected below.
        var image = Shoot("interstitial", "--scene", "screen:interstitial", "--frames", "300");

        var sky = image.Mean(0, 60, 1000, 200);
        // Both halves matter: blue over red makes it sky, and the low brightness makes it night. A
        // daytime sky would fail the second.
        Assert.True(sky.B > sky.R + 30 && Brightness(sky) < 90, $"a night sky should fill the top of the window, it was {sky}");
        Assert.True(Brightness(image.Mean(300, 440, 1000, 570)) < 50, "the poster should be a dark card");
        Assert.True(Light(image, 290, 365, 710, 420) > 1500, "the poster's title should read in big light letters");
        var close = image.Mean(1105, 22, 1255, 62);
        Assert.True(close.B > close.R && Brightness(close) > 55, $"the close button should be up, slate, in the top right corner; it was {close}");
        Assert.True(Light(image, 1140, 30, 1220, 55) > 60, "\"Close\" should read on it");
    }

    [WindowFact]
    public void A_rewarded_video_counts_down_to_its_reward_with_a_bar_filling_and_the_skip_button()
    {
        // The run has to stop in mid-countdown. The bar must be past x = 120 but leave most of the
        // stretch from 600 unfilled, so a change to the countdown's length may need another frame
        // count.
        var image = Shoot("rewarded", "--scene", "screen:rewarded", "--frames", "150");

        // Amber is counted pixel by pixel because the dark card around the digits would drown it
        // in a mean.
        Assert.True(image.Count(378, 355, 580, 390, c => c.R > 200 && c.G > 130 && c.G < 200 && c.B < 110) > 150, "the countdown should read in amber on the card");
        AssertAmber(image.Mean(0, 713, 120, 719), "the filled part of the bar");
        Assert.True(image.Mean(600, 713, 1280, 719).R < 160, "the rest of the bar should not be filled yet");
        Assert.True(Light(image, 1050, 640, 1200, 668) > 150, "\"Skip (no reward)\" should read on its button");
    }

    /// <summary>
    /// High red, middling green and low blue together: (240, 170, 50) passes, white fails on green
    /// and blue, and a dimmed amber fails on red.
    /// </summary>
    private static void AssertAmber((double R, double G, double B) c, string what) =>
        Assert.True(c.R > 200 && c.G > 130 && c.G < 210 && c.B < 110, $"{what} should be amber, its mean colour was {c}");

    /// <summary>
    /// A plain average of the channels from 0 to 255, with no weighting for the eye: (30, 40, 50)
    /// gives 40.
    /// </summary>
    private static double Brightness((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    /// <summary>
    /// All three channels must pass 210, so amber is left out by its blue, and the softened edges
    /// of letters may not count. Callers therefore ask for far fewer pixels than the text's box
    /// holds.
    /// </summary>
    private static int Light(PngImage image, int x0, int y0, int x1, int y1) =>
        image.Count(x0, y0, x1, y1, c => c.R > 210 && c.G > 210 && c.B > 210);

    /// <summary>
    /// The arguments go on as they are, with no default frame count added, so each test names its
    /// own.
    /// </summary>
    private PngImage Shoot(string name, params string[] args) => shots.ShootWindow(name, args);
}
