/*
 * Checks that projecting a world point to a pixel and casting a ray from a pixel undo each other.
 * Each case poses a camera, sends three points in front of it through WorldToScreenPoint and
 * ScreenPointToRay, and compares directions, since a pixel alone does not hold the distance. The
 * screen's middle and a point behind the camera are checked last.
 */
using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>A point projected to the screen and cast back lies on the ray through that pixel, whatever the camera's pose and lens.</summary>
    [Theory]
    [InlineData(0f, 0f, 65f, 1280f, 720f)]
    [InlineData(35f, -20f, 45f, 1280f, 720f)]
    [InlineData(-120f, 40f, 90f, 1920f, 1080f)]
    [InlineData(180f, 5f, 30f, 800f, 800f)]
    public void A_projected_point_lies_on_the_ray_cast_back_through_its_pixel(float _yaw, float _pitch, float _fov, float _width, float _height)
    {
        using var test = new TestKernel();
        var go = new GameObject("Camera");
        go.Transform.SetPositionAndRotation(new Vector3(3f, 2f, -1f), Euler.FromDegrees(_pitch, _yaw, 0f));
        var camera = go.AddComponent(new Camera { FieldOfView = _fov });
        var screen = new Vector2(_width, _height);
        foreach (var local in new[] { new Vector3(0f, 0f, 5f), new Vector3(0.8f, -0.4f, 2f), new Vector3(-1.5f, 1f, 6f) })
        {
            var world = go.Transform.Position + go.Transform.TransformDirection(local);
            var pixel = camera.WorldToScreenPoint(world, screen)!.Value;
            var (origin, direction) = camera.ScreenPointToRay(pixel, screen);
            // Measured from the ray's own origin, which need not be the camera's position. A dot
            // product above 0.99999 allows about a quarter of a degree between the two unit
            // directions.
            var toPoint = Vector3.Normalize(world - origin);
            Assert.True(Vector3.Dot(toPoint, direction) > 0.99999f, $"{local} projects to {pixel}, whose ray misses it");
        }
        Assert.True(Vector2.Distance(screen / 2f, camera.WorldToScreenPoint(go.Transform.Position + go.Transform.Forward * 4f, screen)!.Value) < 0.01f, "the view's middle is the screen's middle");
        // A point behind the camera has no pixel, so the answer is null and not a mirrored
        // position.
        Assert.Null(camera.WorldToScreenPoint(go.Transform.Position - go.Transform.Forward, screen));
    }
}
