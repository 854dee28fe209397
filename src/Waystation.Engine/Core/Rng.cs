using System.Numerics;

namespace Waystation.Engine.Core;

/// <summary>Static front of the current kernel's random source, for game code.</summary>
public static class Rng
{
    public static float Range(float min, float max) => Kernel.Current.Random.Range(min, max);

    public static int Range(int min, int maxExclusive) => Kernel.Current.Random.Range(min, maxExclusive);

    public static float Value => Kernel.Current.Random.Value;

    /// <summary>A point inside the sphere of radius 1, every point as likely as any other.</summary>
    public static Vector3 InsideUnitSphere()
    {
        Vector3 p;
        do
            p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p;
    }
}
