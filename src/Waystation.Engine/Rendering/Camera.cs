using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>
/// The view the host draws the world from: its transform gives the eye and the look direction
/// (+Z). Game code casts the interaction ray through a screen point with <see cref="ScreenPointToRay"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The camera the host draws with: the enabled camera with the highest depth.</summary>
    public static Camera? Main => RenderScene.Current.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 65f;

    public float Near { get; set; } = 0.05f;

    public float Far { get; set; } = 400f;

    /// <summary>Higher depth wins when several cameras are enabled (the counter view over the player's).</summary>
    public int Depth { get; set; }

    /// <summary>
    /// The ray from the eye through a point of the screen (pixels, origin top-left) for a screen of the
    /// given size; the screen centre gives the view direction.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var nx = (screenPoint.X / MathF.Max(screenSize.X, 1f)) * 2f - 1f;
        var ny = 1f - (screenPoint.Y / MathF.Max(screenSize.Y, 1f)) * 2f;
        var local = Vector3.Normalize(new Vector3(nx * tan * aspect, ny * tan, 1f));
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>
    /// Where a world point shows on a screen of the given size (pixels, origin top-left), the
    /// inverse of <see cref="ScreenPointToRay"/>; null for a point behind the eye.
    /// </summary>
    public Vector2? WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var local = Transform.InverseTransformDirection(worldPoint - Transform.Position);
        if (local.Z <= 1e-4f)
            return null;
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var nx = local.X / local.Z / (tan * aspect);
        var ny = local.Y / local.Z / tan;
        return new Vector2((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y);
    }

    protected internal override void OnEnable() => RenderScene.Current.Cameras.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Cameras.Remove(this);
}
