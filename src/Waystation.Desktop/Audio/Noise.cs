namespace Waystation.Desktop.Audio;

/// <summary>White noise for synthesised sounds from a fixed seed, so every run makes the same clips.</summary>
public struct Noise(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1u;

    /// <summary>The next sample in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
