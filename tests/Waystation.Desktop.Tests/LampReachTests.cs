using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>A draw is lit only by the lamps whose range reaches its box: those, in the frame's order, and no others.</summary>
public sealed class LampReachTests
{
    private static readonly Aabb Box = new(new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 4f));

    [Theory]
    // lamp position, range, reaches the box from (0,0,0) to (4,2,4)
    [InlineData(2f, 1f, 2f, 0.5f, true)]   // inside
    [InlineData(7f, 1f, 2f, 3.5f, true)]   // 3 m off the east face, 3.5 m range
    [InlineData(7f, 1f, 2f, 3f, false)]    // exactly at its range: lights nothing there
    [InlineData(7f, 6f, 7f, 6f, true)]     // off the corner by (3, 4, 3): 5.83 m
    [InlineData(7f, 6f, 7f, 5.8f, false)]
    [InlineData(2f, 12f, 2f, 9f, false)]   // high above
    public void A_lamp_reaches_a_box_when_its_range_passes_the_nearest_point(float x, float y, float z, float range, bool reaches)
    {
        Assert.Equal(reaches, LampReach.Reaches(new Vector3(x, y, z), range, Box));
    }

    [Fact]
    public void Only_the_lamps_that_reach_the_box_are_chosen_in_the_frames_order()
    {
        List<PointLightData> lamps =
        [
            Lamp(30f, 1f, 0f, 12f),
            Lamp(5f, 1f, 5f, 3f),
            Lamp(-20f, 4f, 2f, 14f),
            Lamp(2f, 3f, 2f, 7f),
        ];
        Span<int> chosen = stackalloc int[LitShader.MaxPointLights];

        var count = LampReach.Select(lamps, Box, chosen);

        Assert.Equal([1, 3], chosen[..count].ToArray());
    }

    private static PointLightData Lamp(float x, float y, float z, float range) => new(new Vector4(x, y, z, range), Vector4.One, 0f);
}
