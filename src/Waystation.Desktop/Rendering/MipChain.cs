namespace Waystation.Desktop.Rendering;

/// <summary>
/// A picture's whole mipmap chain worked out on the CPU: each level halves the one above (rounded
/// down, never below one pixel) and every pixel is the average of the 2×2 block above it, channel by
/// channel. The levels lie one after another, as the texture upload reads them.
/// The graphics driver could make the same levels, but the software renderer compiles a drawing
/// program for every pixel format it first makes mipmaps of, about 0.1 s each before the window could
/// show its first frame; on the CPU a whole chain costs a few milliseconds, on any thread.
/// </summary>
public static class MipChain
{
    /// <summary>Levels from full size down to 1×1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2)
            levels++;
        return levels;
    }

    /// <summary>Bytes of the whole chain of a picture with <paramref name="bytesPerPixel"/> bytes a pixel.</summary>
    public static int ByteCount(int width, int height, int bytesPerPixel)
    {
        var total = 0;
        var levels = LevelCount(width, height);
        for (var level = 0; level < levels; level++)
        {
            total += width * height * bytesPerPixel;
            (width, height) = Half(width, height);
        }
        return total;
    }

    /// <summary>The chain of <paramref name="top"/> (rows from the top, no padding); its first level is <paramref name="top"/> itself.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int bytesPerPixel)
    {
        if (width < 1 || height < 1 || bytesPerPixel < 1 || top.Length != width * height * bytesPerPixel)
            throw new ArgumentException($"a {width}×{height} picture of {bytesPerPixel} bytes a pixel needs {width * height * bytesPerPixel} bytes, not {top.Length}");
        var chain = new byte[ByteCount(width, height, bytesPerPixel)];
        top.CopyTo(chain);
        var above = 0;
        var levels = LevelCount(width, height);
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = Half(width, height);
            var here = above + width * height * bytesPerPixel;
            Shrink(chain.AsSpan(above, width * height * bytesPerPixel), width, height, chain.AsSpan(here, w * h * bytesPerPixel), w, h, bytesPerPixel);
            (width, height, above) = (w, h, here);
        }
        return chain;
    }

    /// <summary>The size of the level below: each side halved, rounded down, never under one pixel.</summary>
    public static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>One level from the one above; a side already one pixel wide averages only along the other.</summary>
    private static void Shrink(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h, int channels)
    {
        var dx = width > 1 ? 1 : 0;
        var dy = height > 1 ? 1 : 0;
        var stride = width * channels;
        for (var y = 0; y < h; y++)
        {
            var row0 = y * (dy + 1) * stride;
            var row1 = row0 + dy * stride;
            var outRow = y * w * channels;
            for (var x = 0; x < w; x++)
            {
                var left = x * (dx + 1) * channels;
                var right = left + dx * channels;
                for (var c = 0; c < channels; c++)
                    target[outRow + x * channels + c] = (byte)((source[row0 + left + c] + source[row0 + right + c] + source[row1 + left + c] + source[row1 + right + c] + 2) >> 2);
            }
        }
    }
}
