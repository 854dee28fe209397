using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Input;

namespace Waystation.Desktop;

/// <summary>Draws over the 3D view: the frame-time line when asked for, in the top-left corner.</summary>
public sealed class OverlayPainter(FontLibrary fonts)
{
    public void Draw(InputState input, Vector2 screen, DrawStats stats, string? frameLine)
    {
        if (frameLine == null)
            return;
        var font = fonts.ForSize(16);
        var size = Raylib.MeasureTextEx(font, frameLine, 16, 0);
        Raylib.DrawRectangle(6, 6, (int)size.X + 12, (int)size.Y + 8, new Color(0, 0, 0, 150));
        Raylib.DrawTextEx(font, frameLine, new Vector2(12, 10), 16, 0, Color.White);
    }
}
