using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Mathematics;

namespace Waystation.Desktop.Tests;

/// <summary>A soft shadow fitted to a thing's footprint: along its own axes, as wide and deep as it (plus the soft edge), darkest on the ground.</summary>
public sealed class ShadowFootprintTests
{
    [Theory]
    // yaw, width, depth, height above the ground, expected half axes along world X and Z, round
    [InlineData(0f, 2f, 1.6f, 0f, 1f, 0.8f, false)]
    [InlineData(90f, 2f, 1.6f, 0f, 0.8f, 1f, false)]
    [InlineData(0f, 0.5f, 0.4f, 0f, 0.25f, 0.2f, true)]
    [InlineData(0f, 1.8f, 4.2f, 0.5f, 0.9f, 2.1f, false)]
    public void The_shadow_lies_under_the_footprint_turned_with_the_thing(float yaw, float width, float depth, float height, float alongX, float alongZ, bool round)
    {
        var world = Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(3f, 1f + height, -2f);

        var fitted = ShadowFootprint.Fit(world, Vector3.Zero, new Vector2(width, depth), ground: 1f);

        Assert.NotNull(fitted);
        var shadow = fitted.Value;
        var spread = ShadowFootprint.Edge * (1f + height * 0.3f);
        Assert.Equal(alongX * spread, MathF.Abs(shadow.Right.X) + MathF.Abs(shadow.Forward.X), 3);
        Assert.Equal(alongZ * spread, MathF.Abs(shadow.Right.Z) + MathF.Abs(shadow.Forward.Z), 3);
        Assert.Equal(round, shadow.Round);
        // On the ground under the thing's middle, just above the floor.
        Assert.Equal(3f, shadow.Centre.X, 3);
        Assert.Equal(-2f, shadow.Centre.Z, 3);
        Assert.InRange(shadow.Centre.Y, 1f, 1.05f);
    }

    [Fact]
    public void A_thing_is_darkest_touching_the_ground_fainter_above_it_and_casts_none_from_high_up()
    {
        float? Strength(float height) => ShadowFootprint.Fit(Matrix4x4.CreateTranslation(0f, height, 0f), Vector3.Zero, new Vector2(1f, 1f), 0f)?.Strength;

        Assert.Equal(ShadowFootprint.Contact, Strength(0f));
        Assert.True(Strength(0.3f) < Strength(0f));
        Assert.True(Strength(1.2f) < Strength(0.3f));
        Assert.Null(Strength(ShadowFootprint.Fade + 0.5f));
    }
}
