using System.Numerics;

namespace Waystation.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees for rotations: X is pitch, Y is yaw, Z is roll, applied roll first,
/// then pitch, then yaw (so a yaw turns the whole pitched and rolled object about the world's up).
/// </summary>
public static class Euler
{
    private const float ToRadians = MathF.PI / 180f;
    private const float ToDegreesFactor = 180f / MathF.PI;

    public static Quaternion FromDegrees(Vector3 degrees) => FromDegrees(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromDegrees(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToDegrees(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis; keep it all in yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        return new Vector3(Wrap(pitch * ToDegreesFactor), Wrap(yaw * ToDegreesFactor), Wrap(roll * ToDegreesFactor));
    }

    /// <summary>The rotation that turns +Z to <paramref name="forward"/> with +Y as near to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(Vector3.UnitZ, f).LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.UnitZ, f) : Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of +X, +Y, +Z (row-vector convention).
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Wrap(float degrees)
    {
        var w = degrees % 360f;
        if (w < 0f)
            w += 360f;
        return w >= 359.9999f ? 0f : w;
    }
}
