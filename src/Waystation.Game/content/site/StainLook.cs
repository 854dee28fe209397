using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// How one floor stain or dust patch differs from the next: which of the four blobs of the stains'
/// picture it shows (the picture's quarters), mirrored or turned, a little lighter or darker.
/// The same seed always gives the same look, so a room looks the same on every run. Used by <see cref="MessShapes"/>.
/// </summary>
public readonly record struct StainLook(int Shape, bool Mirrored, int QuarterTurns, float Shade)
{
    /// <summary>The blob's rim sits at about this fraction of the decal's half-size; the decal is drawn that much larger than the stain's radius.</summary>
    public const float RimFraction = 0.68f;

    public static StainLook For(int seed)
    {
        var h = Mix((uint)seed);
        return new StainLook(
            Shape: (int)(h % 4),
            Mirrored: (h >> 2 & 1) == 1,
            QuarterTurns: (int)(h >> 3 & 3),
            Shade: 0.86f + 0.22f * ((h >> 8 & 0xFF) / 255f));
    }

    /// <summary>Where a corner of the decal (each coordinate 0 or 1) samples the stains' picture: inside this look's quarter, mirrored and turned.</summary>
    public Vector2 Uv(Vector2 corner)
    {
        var c = Mirrored ? new Vector2(1f - corner.X, corner.Y) : corner;
        for (var i = 0; i < QuarterTurns; i++)
            c = new Vector2(1f - c.Y, c.X);
        return new Vector2((Shape % 2 + c.X) * 0.5f, (Shape / 2 + c.Y) * 0.5f);
    }

    /// <summary>The vertex colour that makes this stain a little lighter or darker than the material.</summary>
    public Rgba Tint => Rgba.White.Scaled(Shade);

    private static uint Mix(uint x)
    {
        unchecked
        {
            x = (x ^ 61u) ^ (x >> 16);
            x *= 9u;
            x ^= x >> 4;
            x *= 0x27d4eb2du;
            x ^= x >> 15;
            return x;
        }
    }
}
