namespace Waystation.Desktop.Tests;

/// <summary>
/// The window draws what a person expects: each fixture or viewpoint is run for a set number of
/// fixed steps under Xvfb and its screenshot checked for what anyone would see — the picture's size,
/// the sky's blue along the top, a lit floor lower down — never pixel for pixel.
/// </summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly ShotFolder shots = new("waystation-shots-");

    public void Dispose() => shots.Dispose();

    [WindowTheory]
    [InlineData("empty-room", true)]
    [InlineData("empty-room-inside", false)]
    [InlineData("axes", true)]
    [InlineData("bench", true)]
    [InlineData("world:parking", true)]
    [InlineData("world:office", false)]
    [InlineData("world:motel-room", false)]
    [InlineData("world:supermarket", false)]
    [InlineData("world:stocked-racks", false)]
    [InlineData("world:store-line", false)]
    [InlineData("world:pump", true)]
    [InlineData("world:overview", true)]
    public void A_view_shows_sky_at_the_top_when_outdoors_and_a_lit_floor_below(string scene, bool outdoors)
    {
        var image = Shoot(scene.Replace(':', '-'), "--scene", scene);

        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertSkyAtTop(image, scene, outdoors);
        AssertLitFloor(image, scene);
    }

    [WindowFact]
    public void Entering_the_world_from_the_menu_shows_the_site_from_the_players_eyes()
    {
        var image = Shoot("world", "--world", "--frames", "240");

        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertSkyAtTop(image, "the world", outdoors: true);
        AssertLitFloor(image, "the world");
    }

    /// <summary>Outdoors, some stretch of the top of the picture is sky blue; indoors none is.</summary>
    private static void AssertSkyAtTop(PngImage image, string scene, bool outdoors)
    {
        var patches = Enumerable.Range(0, 8).Select(i => image.Mean(i * 160, 0, i * 160 + 160, 40)).ToList();
        var sky = patches.Count(c => c.B > c.R + 25 && c.B > 150);
        if (outdoors)
            Assert.True(sky >= 2, $"{scene}: the top of the picture should show sky blue, its patches were {string.Join(" ", patches)}");
        else
            Assert.True(sky == 0, $"{scene}: the view stands indoors but shows sky at the top ({string.Join(" ", patches)})");
    }

    /// <summary>The lower middle of the picture is a floor in the light: not dark, and not sky.</summary>
    private static void AssertLitFloor(PngImage image, string scene)
    {
        var floor = image.Mean(image.Width / 4, image.Height - 120, image.Width * 3 / 4, image.Height - 20);
        Assert.True((floor.R + floor.G + floor.B) / 3 > 60, $"{scene}: the floor in the lower part of the picture should be lit, its mean colour was {floor}");
        Assert.False(floor.B > floor.R + 25 && floor.B > 150, $"{scene}: the lower part of the picture should be floor, not sky ({floor})");
    }

    [WindowFact]
    public void Looking_along_forward_the_right_of_the_screen_is_plus_x_and_up_is_plus_y()
    {
        var image = Shoot("axes", "--scene", "axes");

        var red = Centre(image, c => c.R > 180 && c.G < 90 && c.B < 90);
        var blue = Centre(image, c => c.B > 180 && c.R < 90 && c.G < 140);
        var green = Centre(image, c => c.G > 150 && c.R < 100 && c.B < 120);
        Assert.True(red.X > image.Width / 2 + 100, $"the red block on +X should be on the right, was at {red}");
        Assert.True(blue.X < image.Width / 2 - 100, $"the blue block on -X should be on the left, was at {blue}");
        Assert.True(green.Y < red.Y - 80, $"the green block on +Y should be above the others, was at {green} (red {red})");
    }

    [WindowTheory]
    // At rest in the merged scenery (merged after two seconds), then moved at 3.5 s: 210 frames.
    [InlineData(180, true)]
    [InlineData(260, false)]
    public void A_prop_resting_in_the_merge_is_drawn_where_it_is_after_it_moves(int frames, bool onTheLeft)
    {
        var (image, output) = ShootWithOutput("resting-" + frames, "--scene", "resting-prop", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // Resting, the crate is part of a merged mesh; just moved, it is drawn on its own.
        Assert.Contains(onTheLeft ? ", 0 drawn alone" : ", 1 drawn alone", output);
        var crate = Centre(image, c => c.R > 180 && c.G < 80 && c.B < 80);
        var left = Count(image, 0, image.Width / 2, c => c.R > 180 && c.G < 80 && c.B < 80);
        Assert.Equal(onTheLeft, crate.X < image.Width / 2);
        if (!onTheLeft)
            Assert.True(left < 20, $"the crate still shows where it stood before it moved ({left} red pixels on the left)");
    }

    [WindowFact]
    public void The_ui_is_drawn_over_the_world_with_its_text_in_the_shipped_font()
    {
        var image = Shoot("ui-panel", "--scene", "ui-panel");

        // The panel covers the top-left of the view: dark, with light lines of text on it.
        var panel = image.Mean(40, 40, 420, 440);
        Assert.True((panel.R + panel.G + panel.B) / 3 < 90, $"the panel should be dark over the sky, its mean colour was {panel}");
        var lit = 0;
        for (var y = 40; y < 160; y++)
            for (var x = 40; x < 420; x++)
            {
                var (r, g, b) = image.At(x, y);
                if (r > 200 && g > 200 && b > 200)
                    lit++;
            }
        Assert.True(lit > 300, $"the panel's title and text should show as light pixels, found {lit}");
        // The rest of the view is still the world: sky to the right of the panel.
        var sky = image.Mean(900, 0, 1280, 40);
        Assert.True(sky.B > sky.R + 25, $"the sky should show beside the panel, was {sky}");
    }

    private PngImage Shoot(string name, params string[] args) => ShootWithOutput(name, args).Image;

    /// <summary>A shot run for 60 frames unless the arguments say how many.</summary>
    private (PngImage Image, string Output) ShootWithOutput(string name, params string[] args) =>
        shots.Shoot(name, [.. args, .. args.Contains("--frames") ? Array.Empty<string>() : ["--frames", "60"]]);

    private static int Count(PngImage image, int x0, int x1, Func<(int R, int G, int B), bool> match)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y += 2)
            for (var x = x0; x < x1; x += 2)
                if (match(image.At(x, y)))
                    n++;
        return n;
    }

    private static (double X, double Y) Centre(PngImage image, Func<(int R, int G, int B), bool> match)
    {
        double x = 0, y = 0;
        var n = 0;
        for (var py = 0; py < image.Height; py += 2)
            for (var px = 0; px < image.Width; px += 2)
                if (match(image.At(px, py)))
                {
                    x += px; y += py; n++;
                }
        Assert.True(n > 50, "the coloured block is not in the picture");
        return (x / n, y / n);
    }
}
