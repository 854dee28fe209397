using Waystation.Engine.Input;
using Waystation.Game.Settings;

namespace Waystation.Game.Tests.Settings;

public class DisplaySettingsTests
{
    /// <summary>Sets one setting away from its default, or reads it back, by its name on the display page.</summary>
    private static object Setting(string _name, bool _set)
    {
        switch (_name)
        {
            case "Field of view": if (_set) DisplaySettings.FieldOfView = 90f; return DisplaySettings.FieldOfView;
            case "Head bob": if (_set) DisplaySettings.HeadBob = false; return DisplaySettings.HeadBob;
            case "Text size": if (_set) DisplaySettings.TextSize = 2; return DisplaySettings.TextSize;
            case "Colour-safe": if (_set) DisplaySettings.ColourSafe = true; return DisplaySettings.ColourSafe;
            case "Window": if (_set) DisplaySettings.WindowMode = 2; return DisplaySettings.WindowMode;
            case "Window size": if (_set) DisplaySettings.WindowSize = 1; return DisplaySettings.WindowSize;
            case "Vsync": if (_set) DisplaySettings.VSync = false; return DisplaySettings.VSync;
            case "Frame cap": if (_set) DisplaySettings.FrameCap = 2; return DisplaySettings.FrameCap;
            case "Invert Y": if (_set) DisplaySettings.InvertY = true; return DisplaySettings.InvertY;
            case "Use key": if (_set) KeyBindings.TryBind(ControlAction.Use, Key.G, out _); return KeyBindings.KeyFor(ControlAction.Use);
            default: throw new ArgumentException(_name);
        }
    }

    [Theory]
    [InlineData("Field of view", 90f)]
    [InlineData("Head bob", false)]
    [InlineData("Text size", 2)]
    [InlineData("Colour-safe", true)]
    [InlineData("Window", 2)]
    [InlineData("Window size", 1)]
    [InlineData("Vsync", false)]
    [InlineData("Frame cap", 2)]
    [InlineData("Invert Y", true)]
    [InlineData("Use key", Key.G)]
    public void A_setting_changed_in_one_run_is_there_in_the_next(string _name, object _changed)
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        var first = new GameHarness(root);
        first.StartApp();
        var before = Setting(_name, false);
        Setting(_name, true);
        first.Step();
        // Quitting writes the preferences file as the desktop does when the window closes.
        first.Kernel.Quit();

        using var second = new GameHarness(root);
        second.StartApp();

        Assert.NotEqual(_changed, before);
        Assert.Equal(_changed, Setting(_name, false));
    }

    [Theory]
    [InlineData("{\"Display.FieldOfView\": \"300\"}", "{\"Display.TextSize\": 9, \"Display.WindowMode\": -1, \"Bind.Use\": 9999}")]
    [InlineData("{\"Display.FieldOfView\": \"10\"}", "{\"Display.TextSize\": -2, \"Display.FrameCap\": 77, \"Bind.Use\": 24}")]
    public void Values_out_of_range_in_the_preferences_file_read_as_the_nearest_allowed_or_the_default(string _floats, string _ints)
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "files"));
        File.WriteAllText(Path.Combine(root, "files", "prefs.json"), "{ \"ints\": " + _ints + ", \"floats\": " + _floats + " }");
        using var game = new GameHarness(root);

        Assert.InRange(DisplaySettings.FieldOfView, DisplaySettings.MinFieldOfView, DisplaySettings.MaxFieldOfView);
        Assert.Equal((0, 0, 0), (DisplaySettings.TextSize, DisplaySettings.WindowMode, DisplaySettings.FrameCap));
        Assert.Equal(Key.E, KeyBindings.KeyFor(ControlAction.Use));
    }
}
