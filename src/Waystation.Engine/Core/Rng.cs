namespace Waystation.Engine.Core;

/// <summary>Static front of the current kernel's random source, for game code.</summary>
public static class Rng
{
    public static float Range(float min, float max) => Kernel.Current.Random.Range(min, max);

    public static int Range(int min, int maxExclusive) => Kernel.Current.Random.Range(min, maxExclusive);

    public static float Value => Kernel.Current.Random.Value;
}
