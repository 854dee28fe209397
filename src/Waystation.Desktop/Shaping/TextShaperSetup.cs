using Waystation.Desktop.Rendering;
using Waystation.Engine.Core;
using Waystation.Engine.UI;

namespace Waystation.Desktop.Shaping;

/// <summary>
/// Makes the window's text shaper from the shipped font. Shaping needs the native HarfBuzz
/// library: where it cannot load, or the font is missing, Arabic shows unjoined with one warning
/// and the game goes on. Used by the window frame at start.
/// </summary>
public static class TextShaperSetup
{
    public static ITextShaper? Create(Kernel _kernel)
    {
        var path = Path.Combine(_kernel.Assets.Root, FontLibrary.FontAsset);
        if (!Path.Exists(path))
        {
            _kernel.Log.Warning($"No font at {path} for the text shaper; joined scripts show unjoined");
            return null;
        }
        try
        {
            return new HarfBuzzTextShaper(path);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or InvalidOperationException)
        {
            _kernel.Log.Warning("The text shaper could not start (" + e.GetType().Name + "); joined scripts show unjoined");
            return null;
        }
    }
}
