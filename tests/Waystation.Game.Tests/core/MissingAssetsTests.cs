using Waystation.Engine.Diagnostics;
using Waystation.Game.Content;

namespace Waystation.Game.Tests.Core;

/// <summary>A game started without its assets folder opens all the same and says, in one line, where it looked.</summary>
public class MissingAssetsTests
{
    [Fact]
    public void Starting_without_the_assets_folder_names_it_in_one_error_line_and_the_menu_still_opens()
    {
        using var saves = new SaveFolder();
        GameBootstrap.Start(saves.Kernel);
        try
        {
            for (var i = 0; i < 30; i++)
                saves.Kernel.Step(1f / 60f);
        }
        finally
        {
            // The menu's managers stay in their static slots until the app ends: end it, or the next test meets them.
            saves.Kernel.Quit();
        }

        var error = Assert.Single(saves.Kernel.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Assets not found", StringComparison.Ordinal));
        Assert.Contains(saves.Root, error.Text);
        Assert.Equal(1, saves.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
