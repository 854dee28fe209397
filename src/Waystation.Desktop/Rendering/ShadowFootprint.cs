using System.Numerics;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// The soft shadow under one thing, as the effect painter lays it on the ground: its middle, its
/// two half axes along the thing's own right and forward (as wide and deep as its footprint, a
/// little more for the soft edge), how dark it is, and whether it is round (a person, a small prop)
/// or a rounded box (furniture, boxes, cars).
/// </summary>
public readonly record struct ShadowFootprint(Vector3 Centre, Vector3 Right, Vector3 Forward, float Strength, bool Round)
{
    /// <summary>Darkness where a thing stands right on the ground.</summary>
    public const float Contact = 0.62f;

    /// <summary>A thing higher than this above its ground casts no shadow at all.</summary>
    public const float Fade = 2.5f;

    /// <summary>Footprints smaller than this on their longer side get a round blob.</summary>
    public const float RoundBelow = 0.7f;

    /// <summary>How far the soft edge reaches past the footprint, as a share of it.</summary>
    public const float Edge = 1.3f;

    /// <summary>Lifted just off the ground so it never fights the floor for depth.</summary>
    private const float Lift = 0.015f;

    /// <summary>
    /// Fits the shadow to a footprint (<paramref name="centre"/> the middle of the underside and
    /// <paramref name="size"/> the width and depth, both in the thing's own space) under
    /// <paramref name="world"/>, on ground at height <paramref name="ground"/>: darkest touching the
    /// ground, fainter and wider as the thing rises; none when the footprint has no clear extent on
    /// the ground (a thing turned on its side) or the thing is too high.
    /// </summary>
    public static ShadowFootprint? Fit(in Matrix4x4 world, Vector3 centre, Vector2 size, float ground)
    {
        var bottom = Vector3.Transform(centre, world);
        var height = MathF.Max(0f, bottom.Y - ground);
        var closeness = 1f - height / Fade;
        if (closeness <= 0.02f)
            return null;
        var right = new Vector3(world.M11, 0f, world.M13) * (size.X * 0.5f);
        var forward = new Vector3(world.M31, 0f, world.M33) * (size.Y * 0.5f);
        if (right.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f || MathF.Abs(Vector3.Dot(Vector3.Normalize(right), Vector3.Normalize(forward))) > 0.2f)
            return null;
        var spread = Edge * (1f + height * 0.3f);
        var round = MathF.Max(right.Length(), forward.Length()) * 2f < RoundBelow;
        return new ShadowFootprint(new Vector3(bottom.X, ground + Lift, bottom.Z), right * spread, forward * spread, Contact * closeness * closeness, round);
    }
}
