namespace Waystation.Desktop.Rendering;

/// <summary>
/// Hands the frame's triangles to the graphics driver in slices while they are still being sent.
/// The software renderer the game is measured on (Mesa's llvmpipe) only starts its raster threads
/// when it is handed a batch of work; left alone, it takes the whole frame at the end, or, once a
/// frame has brought in more than the driver allows one batch to refer to, stops at the next new
/// texture to draw everything sent so far while the game waits (measured: 5–7 ms a crowd frame).
/// Handing the solid scenery over in slices lets those threads draw one slice while the main
/// thread sends the next, and the crowd, the glass, the shadows and the interface after it.
/// A card with its own processor takes the hand-off as a hint and loses nothing.
/// </summary>
public sealed class RasterHandOff
{
    /// <summary>
    /// Triangles sent between two hand-offs. Measured on the crowd and whole-site benches: slices of
    /// 8,000 to 12,000 draw fastest; 3,000 pays more for starting each slice than it wins.
    /// </summary>
    public const int SliceTriangles = 8000;

    private int handedAt;

    /// <summary>A frame starts: nothing of it has been sent.</summary>
    public void BeginFrame() => handedAt = 0;

    /// <summary>After a draw: hands over what was sent if it makes a slice.</summary>
    public void AfterDraw(DrawStats stats)
    {
        if (stats.Triangles - handedAt >= SliceTriangles)
            Now(stats);
    }

    /// <summary>Hands over whatever was sent since the last hand-off.</summary>
    public void Now(DrawStats stats)
    {
        if (stats.Triangles == handedAt)
            return;
        GraphicsFlush.Flush();
        handedAt = stats.Triangles;
        stats.HandOffs++;
    }
}
