namespace Waystation.Engine.Core;

/// <summary>
/// The one seeded random source (xoshiro128**). The same seed gives the same game, which is what
/// makes a test run or a --seed run repeatable.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // splitmix64 spreads a small seed over the whole state; never all zero.
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        ulong Next()
        {
            x += 0x9E3779B97F4A7C15UL;
            var z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
        var a = Next();
        var b = Next();
        s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32) | 1;
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / (1 << 24));

    /// <summary>Uniform float in [min, max] (both ends reachable, as game code expects of a range).</summary>
    public float Range(float min, float max) => min + (float)((NextUInt() >> 8) / (double)((1 << 24) - 1)) * (max - min);

    /// <summary>Uniform integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        var span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));
}
