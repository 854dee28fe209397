/*
 * Checks ViewProjection from three sides: where world points land on screen, whether
 * Camera.ScreenPointToRay undoes that mapping, and which boxes its frustum keeps. The cases share
 * a 1280×720 screen, whose ratio also sets the view's aspect. Only the ray test needs a kernel,
 * because it makes a GameObject to carry the camera.
 */
using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>The view keeps the engine's frame the right way round on screen, and culling drops only what is out of sight.</summary>
public sealed class ViewProjectionTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Theory]
    // Camera at the origin looking along +Z: +X is right, +Y is up.
    [InlineData(0f, 2f, 0f, 10f, 1, 0)]
    [InlineData(0f, -2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 2f, 10f, 0, 1)]
    [InlineData(0f, 0f, -2f, 10f, 0, -1)]
    // Turned +90° about Y the camera looks along +X, and its right is -Z.
    [InlineData(90f, 10f, 0f, -2f, 1, 0)]
    [InlineData(90f, 10f, 0f, 2f, -1, 0)]
    public void A_point_lands_on_the_side_of_the_screen_its_axis_points_to(float yaw, float x, float y, float z, int right, int up)
    {
        var view = new ViewProjection(Vector3.Zero, Euler.FromDegrees(0, yaw, 0), 60f, Screen.X / Screen.Y, 0.1f, 100f);

        var p = view.WorldToScreen(new Vector3(x, y, z), Screen)!.Value;

        // Offsets are taken from the screen's middle and rounded to whole pixels, so float noise
        // on a centred axis counts as 0 instead of giving a stray sign.
        Assert.Equal(right, Math.Sign(MathF.Round(p.X - Screen.X / 2)));
        // Screen Y grows downwards, so the sign is flipped to make up positive.
        Assert.Equal(up, -Math.Sign(MathF.Round(p.Y - Screen.Y / 2)));
    }

    [Fact]
    public void The_screen_ray_of_a_camera_passes_through_where_the_view_draws_that_point()
    {
        var eye = new Vector3(3, 1.7f, -2);
        var rotation = Euler.FromDegrees(15, 40, 0);
        var view = new ViewProjection(eye, rotation, 65f, Screen.X / Screen.Y, 0.05f, 400f);
        var target = new Vector3(8, 0.5f, 6);
        var pixel = view.WorldToScreen(target, Screen)!.Value;

        using var kernel = new TestKernel();
        var go = new Waystation.Engine.Objects.GameObject("Eye");
        go.Transform.SetPositionAndRotation(eye, rotation);
        // The camera keeps its default field of view, so the ray meets the target only while that
        // default agrees with the 65 degrees given to the view above.
        var camera = go.AddComponent<Camera>();
        var (origin, direction) = camera.ScreenPointToRay(pixel, Screen);

        // Projects the target onto the ray to find the ray's nearest point; this holds only for a
        // direction of unit length.
        var closest = origin + direction * Vector3.Dot(target - origin, direction);
        Assert.True(Vector3.Distance(closest, target) < 0.02f, $"the ray passes {Vector3.Distance(closest, target)} m from the point");
    }

    /// <summary>
    /// Boxes reach 1 unit either way from their centre. The one at 99.5 spans 98.5 to 100.5 and
    /// straddles the far plane at 100, so it stays; the one at 150 starts at 149 and goes. At x =
    /// 60 the box begins at 59, while the view there reaches at most about 11 units sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(60f, 0f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 99.5f, true)]
    public void Culling_keeps_boxes_in_view_and_drops_the_rest(float x, float y, float z, bool seen)
    {
        var view = new ViewProjection(Vector3.Zero, Quaternion.Identity, 60f, Screen.X / Screen.Y, 0.1f, 100f);
        var centre = new Vector3(x, y, z);

        Assert.Equal(seen, view.Frustum.Intersects(new Aabb(centre - Vector3.One, centre + Vector3.One)));
    }
}
