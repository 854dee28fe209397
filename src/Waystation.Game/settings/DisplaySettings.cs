using Waystation.Engine.Core;

namespace Waystation.Game.Settings;

/// <summary>
/// The display page's choices, kept in the preferences and read from them each time: the player
/// camera, the view sway, the HUD's text size, the colour-safe highlights, invert Y (the controls
/// page's), and the window (mode, size, vsync, frame cap), which the desktop host applies.
/// </summary>
public static class DisplaySettings
{
    public const string FieldOfViewKey = "Display.FieldOfView", HeadBobKey = "Display.HeadBob", TextSizeKey = "Display.TextSize",
        ColourSafeKey = "Display.ColourSafe", WindowModeKey = "Display.WindowMode", WindowSizeKey = "Display.WindowSize",
        VSyncKey = "Display.VSync", FrameCapKey = "Display.FrameCap", InvertYKey = "Controls.InvertY";

    public const float MinFieldOfView = 60f, MaxFieldOfView = 100f, DefaultFieldOfView = 65f;

    /// <summary>The text sizes' scale of the HUD and panels: normal, large, largest.</summary>
    public static readonly float[] TextScales = [1f, 1.15f, 1.3f];

    public static readonly string[] TextSizeNames = ["Normal", "Large", "Largest"];

    public static readonly string[] WindowModeNames = ["Windowed", "Fullscreen", "Borderless"];

    /// <summary>The window sizes offered for the windowed mode.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>Frame caps in frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144];

    public static float FieldOfView
    {
        get => Math.Clamp(Prefs.GetFloat(FieldOfViewKey, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView);
        set => Prefs.SetFloat(FieldOfViewKey, Math.Clamp(MathF.Round(value), MinFieldOfView, MaxFieldOfView));
    }

    public static bool HeadBob { get => Prefs.GetInt(HeadBobKey, 1) == 1; set => Prefs.SetInt(HeadBobKey, value ? 1 : 0); }

    public static int TextSize { get => Step(TextSizeKey, 0, TextScales.Length); set => Prefs.SetInt(TextSizeKey, Math.Clamp(value, 0, TextScales.Length - 1)); }

    public static float TextScale => TextScales[TextSize];

    /// <summary>Highlights and the counter's figures also differ by shape and pattern, not by red and green alone.</summary>
    public static bool ColourSafe { get => Prefs.GetInt(ColourSafeKey, 0) == 1; set => Prefs.SetInt(ColourSafeKey, value ? 1 : 0); }

    public static int WindowMode { get => Step(WindowModeKey, 0, WindowModeNames.Length); set => Prefs.SetInt(WindowModeKey, Math.Clamp(value, 0, WindowModeNames.Length - 1)); }

    public static int WindowSize { get => Step(WindowSizeKey, 0, WindowSizes.Length); set => Prefs.SetInt(WindowSizeKey, Math.Clamp(value, 0, WindowSizes.Length - 1)); }

    public static bool VSync { get => Prefs.GetInt(VSyncKey, 1) == 1; set => Prefs.SetInt(VSyncKey, value ? 1 : 0); }

    /// <summary>The index into <see cref="FrameCaps"/>.</summary>
    public static int FrameCap { get => Step(FrameCapKey, 0, FrameCaps.Length); set => Prefs.SetInt(FrameCapKey, Math.Clamp(value, 0, FrameCaps.Length - 1)); }

    public static bool InvertY { get => Prefs.GetInt(InvertYKey, 0) == 1; set => Prefs.SetInt(InvertYKey, value ? 1 : 0); }

    /// <summary>A stored choice, or the default when the file holds one out of range.</summary>
    private static int Step(string _key, int _default, int _count)
    {
        var value = Prefs.GetInt(_key, _default);
        return value >= 0 && value < _count ? value : _default;
    }
}
