/*
 * Runs the desktop once on the icons scene, loads the screenshot and measures each item's cell in
 * it. The cells come from IconsFixture, so its layout and the picture on screen must agree on the
 * columns and the item count.
 */
using Waystation.Desktop.Fixtures;

namespace Waystation.Desktop.Tests;

/// <summary>
/// The store's pictures are drawn from the items' models: in the "icons" grid every catalogue item's
/// card shows a picture with something on it (coverage and shading, not one flat colour), on a clear
/// background that lets the card show through at its corners.
/// </summary>
public sealed class IconPictureTests : IDisposable
{
    private const int Columns = 10;

    private readonly ShotFolder shots = new("waystation-icons-");

    public void Dispose() => shots.Dispose();

    [WindowFact]
    public void Every_catalogue_item_shows_a_picture_of_its_model_on_a_clear_background()
    {
        // Each JSON file under DataLoad counts as one item, except the list of categories.
        var count = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "DataLoad"), "*.json", SearchOption.AllDirectories)
            .Count(f => Path.GetFileName(f) != "categories.json");
        var file = Path.Combine(shots.Root, "icons.png");
        var (exit, output, errors) = DesktopRun.Window("--scene", "icons", "--frames", "20", "--screenshot", file, "--data-dir", Path.Combine(shots.Root, "data"));
        Assert.True(exit == 0 && File.Exists(file), $"the desktop ended with {exit}: {output} {errors}");
        Assert.DoesNotContain("No sprite named", output + errors);
        var image = PngImage.Load(file);
        var card = IconsFixture.CardColor;

        // Problems are gathered so that a single run reports all the failing items.
        var problems = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var picture = IconsFixture.Cell(i, Columns, count).Picture;
            // Edges round inwards to leave out partly covered pixels: X 10.4 and width 50.2 give
            // columns 11 to 59.
            int x0 = (int)MathF.Ceiling(picture.X), y0 = (int)MathF.Ceiling(picture.Y), x1 = (int)(picture.X + picture.Width), y1 = (int)(picture.Y + picture.Height);
            var covered = 0;
            double sum = 0, squares = 0;
            var total = (x1 - x0) * (y1 - y0);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var (r, g, b) = image.At(x, y);
                    // The three channel differences are summed, so 15 in each makes 45 and still
                    // counts as card.
                    if (Math.Abs(r - card.R) + Math.Abs(g - card.G) + Math.Abs(b - card.B) > 45)
                        covered++;
                    var light = (r + g + b) / 3.0;
                    sum += light;
                    squares += light * light;
                }
            // Standard deviation of brightness, 0 for a flat colour. Rounding can push the
            // variance just below zero, and Max keeps the root from becoming NaN.
            var spread = Math.Sqrt(Math.Max(0, squares / total - (sum / total) * (sum / total)));
            // A cell of 100 by 100 pixels needs at least 833 drawn.
            if (covered < total / 12 || spread < 8)
                problems.Add($"item {i}: {covered} of {total} pixels drawn, shading spread {spread:0.0}");
            var corner = image.Mean(x0, y0, x0 + 5, y0 + 5);
            if (Math.Abs(corner.R - card.R) + Math.Abs(corner.G - card.G) + Math.Abs(corner.B - card.B) > 24)
                problems.Add($"item {i}: the picture's corner {corner} hides the card");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
