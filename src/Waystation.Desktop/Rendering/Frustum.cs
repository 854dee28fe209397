using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping what the camera cannot see (world boxes outside all of it).</summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>Planes from a row-vector view-projection matrix; normals point inwards.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one plane (conservative: may keep a few unseen boxes).</summary>
    public bool Intersects(Aabb box)
    {
        var centre = box.Center;
        var extents = box.Extents;
        return Inside(left, centre, extents) && Inside(right, centre, extents) && Inside(bottom, centre, extents)
            && Inside(top, centre, extents) && Inside(near, centre, extents) && Inside(far, centre, extents);
    }

    private static bool Inside(Vector4 plane, Vector3 centre, Vector3 extents)
    {
        var distance = plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W;
        var radius = MathF.Abs(plane.X) * extents.X + MathF.Abs(plane.Y) * extents.Y + MathF.Abs(plane.Z) * extents.Z;
        return distance + radius >= 0;
    }
}
