using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Which of the frame's lamps can light a box of the world: the mesh drawer asks before each draw so
/// that a batch far from every lamp is drawn by the shader that adds up none. A lamp lights nothing
/// past its range, so leaving out a lamp whose range does not reach the box changes no pixel.
/// </summary>
public static class LampReach
{
    /// <summary>Writes the positions in <paramref name="lamps"/> of those whose range touches <paramref name="bounds"/> into <paramref name="chosen"/>, in order; returns how many.</summary>
    public static int Select(IReadOnlyList<PointLightData> lamps, in Aabb bounds, Span<int> chosen)
    {
        var count = 0;
        for (var i = 0; i < lamps.Count && count < chosen.Length; i++)
        {
            var lamp = lamps[i].PositionAndRange;
            if (Reaches(new Vector3(lamp.X, lamp.Y, lamp.Z), lamp.W, bounds))
                chosen[count++] = i;
        }
        return count;
    }

    /// <summary>Whether a lamp at <paramref name="position"/> with that range reaches any point of the box.</summary>
    public static bool Reaches(Vector3 position, float range, in Aabb bounds)
    {
        var nearest = Vector3.Clamp(position, bounds.Min, bounds.Max);
        return Vector3.DistanceSquared(position, nearest) < range * range;
    }
}
