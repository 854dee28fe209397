using System.Numerics;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

/// <summary>Stains differ from one another, but each one looks the same on every run.</summary>
public class StainLookTests
{
    [Fact]
    public void The_same_seed_gives_the_same_stain_and_a_room_s_worth_of_seeds_shows_every_shape()
    {
        Assert.Equal(StainLook.For(42), StainLook.For(42));
        var looks = Enumerable.Range(0, 12).Select(StainLook.For).ToList();
        Assert.Equal([0, 1, 2, 3], looks.Select(l => l.Shape).Distinct().Order());
        Assert.True(looks.Select(l => (l.Mirrored, l.QuarterTurns)).Distinct().Count() > 2, "stains all face the same way");
        Assert.All(looks, l => Assert.InRange(l.Shade, 0.8f, 1.1f));
    }

    /// <summary>A decal's corners sample only its own quarter of the picture, whichever way it is turned, so no neighbour blob shows at its edge.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_stain_samples_exactly_its_own_quarter_of_the_picture(int _seed)
    {
        var look = StainLook.For(_seed);
        var uvs = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) }.Select(look.Uv).ToList();
        var left = look.Shape % 2 * 0.5f;
        var top = look.Shape / 2 * 0.5f;
        Assert.All(uvs, uv =>
        {
            Assert.InRange(uv.X, left, left + 0.5f);
            Assert.InRange(uv.Y, top, top + 0.5f);
        });
        // All four corners of the quarter are used, so the blob is neither cropped nor stretched.
        Assert.Equal(4, uvs.Distinct().Count());
        Assert.Equal(0.5f, uvs.Max(u => u.X) - uvs.Min(u => u.X), 4);
        Assert.Equal(0.5f, uvs.Max(u => u.Y) - uvs.Min(u => u.Y), 4);
    }
}
