using Waystation.Desktop.Rendering;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>The generated surface pictures tile without a visible seam, stay light enough for a material's colour to read true, and the stains' picture keeps its four blobs apart.</summary>
public sealed class ProceduralTextureTests
{
    public static TheoryData<string> Surfaces => ["wood", "tiles", "asphalt", "grass", "concrete", "plaster", "carpet", "metal"];

    /// <summary>Across the wrap (last column to first, last row to first) the picture changes no more than between neighbours elsewhere.</summary>
    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_surface_picture_repeats_without_a_seam(string _name)
    {
        var pixels = ProceduralTextures.Make(_name)!;
        var size = ProceduralTextures.SizeOf(_name);
        float Step(int x0, int y0, int x1, int y1) => Math.Abs(pixels[y0 * size + x0].R - pixels[y1 * size + x1].R);
        float Mean(Func<int, float> step) => Enumerable.Range(0, size).Average(step);
        var acrossWrap = Mean(i => Step(size - 1, i, 0, i)) + Mean(i => Step(i, size - 1, i, 0));
        // The middle lines straddle a plank seam and a line of grout just as the wrap does.
        var inside = Mean(i => Step(size / 2 - 1, i, size / 2, i)) + Mean(i => Step(i, size / 2 - 1, i, size / 2));
        Assert.True(acrossWrap <= inside * 1.6f + 2f, $"{_name}: {acrossWrap:0.0} across the wrap against {inside:0.0} inside");
    }

    /// <summary>Walls, floors and furniture are tinted by their material: the picture under the paint averages close to white.</summary>
    [Theory]
    [InlineData("plaster", 0.93f)]
    [InlineData("tiles", 0.88f)]
    [InlineData("wood", 0.8f)]
    [InlineData("carpet", 0.8f)]
    public void A_painted_surface_picture_keeps_the_paint_s_colour(string _name, float _least)
    {
        var mean = ProceduralTextures.Make(_name)!.Average(p => p.R) / 255f;
        Assert.InRange(mean, _least, 1f);
    }

    [Fact]
    public void The_stains_picture_fades_to_nothing_along_every_quarter_s_border_and_is_solid_in_each_middle()
    {
        var pixels = ProceduralTextures.Make(DecalTextures.Stains)!;
        const int size = DecalTextures.Size, quarter = size / 2;
        Rgba At(int x, int y) => pixels[y * size + x];
        for (var q = 0; q < 4; q++)
        {
            int left = q % 2 * quarter, top = q / 2 * quarter;
            var border = Enumerable.Range(0, quarter).SelectMany(i => new[] { At(left + i, top), At(left, top + i), At(left + i, top + quarter - 1), At(left + quarter - 1, top + i) });
            Assert.All(border, p => Assert.Equal(0, p.A));
            Assert.True(At(left + quarter / 2, top + quarter / 2).A > 150, $"quarter {q} has no blob in its middle");
        }
    }
}
