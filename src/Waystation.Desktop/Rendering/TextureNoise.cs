namespace Waystation.Desktop.Rendering;

/// <summary>Tileable value noise and fixed hashes for <see cref="ProceduralTextures"/> and <see cref="DecalTextures"/>: the same pictures on every run.</summary>
public static class TextureNoise
{
    /// <summary>Smooth value noise in 0..1 that repeats every <paramref name="period"/> pixels; <paramref name="cells"/> lattice cells across it.</summary>
    public static float Noise(int x, int y, int cells, int seed, int period) => Stretched(x, y, cells, cells, seed, period);

    /// <summary>Value noise with its own cell count along each axis (grain, brushed streaks), still repeating every <paramref name="period"/> pixels.</summary>
    public static float Stretched(int x, int y, int cellsX, int cellsY, int seed, int period)
    {
        var fx = x * cellsX / (float)period;
        var fy = y * cellsY / (float)period;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float At(int cx, int cy) => Hash(((cx % cellsX) + cellsX) % cellsX, ((cy % cellsY) + cellsY) % cellsY, seed);
        var a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    /// <summary>Three octaves of <see cref="Noise"/> from <paramref name="cells"/> up, weighted 4:2:1, in 0..1.</summary>
    public static float Fractal(int x, int y, int cells, int seed, int period) =>
        (Noise(x, y, cells, seed, period) * 4f + Noise(x, y, cells * 2, seed + 1, period) * 2f + Noise(x, y, cells * 4, seed + 2, period)) / 7f;

    /// <summary>A fixed pseudo-random value in 0..1 for a lattice point (the same on every run).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    public static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float v) => Smooth(Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f));
}
