using System.Numerics;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The matrices of one view, in the engine's row-vector convention. The engine's frame is
/// left-handed (+X right, +Y up, +Z forward) and OpenGL's eye space looks down -Z, so the view
/// mirrors Z: what lies to the camera's +X stays on the right of the screen and +Y up, so the
/// picture is the engine's world seen as it is meant to be (a sign reads left to right).
/// </summary>
public readonly struct ViewProjection
{
    public ViewProjection(Vector3 eye, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Eye = eye;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        View = worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        Projection = Perspective(fieldOfViewDegrees * MathF.PI / 180f, MathF.Max(aspect, 1e-3f), near, far);
        ViewProjectionMatrix = View * Projection;
        Frustum = new Frustum(ViewProjectionMatrix);
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    /// <summary>World to OpenGL eye space (Z mirrored).</summary>
    public Matrix4x4 View { get; }

    /// <summary>OpenGL perspective (depth -1..1), row-vector.</summary>
    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjectionMatrix { get; }

    public Frustum Frustum { get; }

    /// <summary>Where a world point lands on a screen of the given size (pixels, origin top-left), or null behind the eye.</summary>
    public Vector2? WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        if (clip.W <= 1e-5f)
            return null;
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector2((ndc.X * 0.5f + 0.5f) * screenSize.X, (0.5f - ndc.Y * 0.5f) * screenSize.Y);
    }

    /// <summary>The OpenGL perspective matrix written for row vectors (the transpose of the usual column form).</summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovY * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
