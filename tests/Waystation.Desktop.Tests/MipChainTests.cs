using Waystation.Desktop.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>The mipmaps made on the CPU have the sizes the texture upload steps through, and each pixel averages the block above it.</summary>
public sealed class MipChainTests
{
    /// <summary>Sides halve rounding down and stop at one pixel, as the upload reads the levels one after another.</summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(8, 2, 4, 16 + 4 + 2 + 1)]
    [InlineData(2, 8, 4, 16 + 4 + 2 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    public void The_chain_runs_from_full_size_to_one_pixel(int _width, int _height, int _levels, int _pixels)
    {
        Assert.Equal(_levels, MipChain.LevelCount(_width, _height));
        Assert.Equal(_pixels * 2, MipChain.ByteCount(_width, _height, 2));
        Assert.Equal(_pixels * 2, MipChain.Build(new byte[_width * _height * 2], _width, _height, 2).Length);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_average_of_its_block_channel_by_channel()
    {
        // 4×2, two channels: the first channel counts up, the second is dark on the left and light on the right.
        byte[] top =
        [
            0, 0, 10, 0, 20, 200, 30, 200,
            40, 0, 50, 0, 60, 200, 70, 201,
        ];
        var chain = MipChain.Build(top, 4, 2, 2);
        Assert.Equal(top, chain[..16]);
        // 2×1: (0+10+40+50)/4 = 25 and (20+30+60+70)/4 = 45; the second channel 0 and 200.25, rounded.
        Assert.Equal([25, 0, 45, 200], chain[16..20]);
        // 1×1 from a level one row high averages along the row only.
        Assert.Equal([35, 100], chain[20..22]);
    }

    [Fact]
    public void An_odd_side_leaves_its_last_row_out_and_a_wrong_buffer_is_refused()
    {
        byte[] top = [10, 20, 99, 30, 40, 99, 99, 99, 99];
        var chain = MipChain.Build(top, 3, 3, 1);
        Assert.Equal(25, chain[9]);
        Assert.Throws<ArgumentException>(() => MipChain.Build(top, 4, 4, 1));
    }
}
