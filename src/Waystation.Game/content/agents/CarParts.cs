using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The pieces every car body on the site is made of, for <see cref="CarBodies"/>: the dark sills and
/// bumpers with the painted body between them, the nose (grille and head lamps), the back (tail and
/// reversing lamps, number plate), and a cabin of glass under a painted roof.
/// </summary>
public static class CarParts
{
    /// <summary>Sills under a body from <paramref name="bottom"/> to <paramref name="top"/>, bumpers wrapping its ends, the plate at the back.</summary>
    public static void Chassis(MeshBuilder m, CarStyle s, Rgba paint, float bottom, float top)
    {
        var half = s.Length / 2f;
        m.Box(new Vector3(0f, bottom - 0.07f, 0f), new Vector3(s.Width - 0.1f, 0.16f, s.Length - 0.4f), AgentColors.Trim);
        m.Box(new Vector3(0f, (bottom + top) / 2f, 0f), new Vector3(s.Width, top - bottom, s.Length - 0.2f), paint);
        var bumper = bottom + 0.07f;
        foreach (var z in new[] { half - 0.1f, -half + 0.1f })
            m.Box(new Vector3(0f, bumper, z), new Vector3(s.Width + 0.04f, 0.2f, 0.2f), AgentColors.Trim);
        m.Box(new Vector3(0f, bumper + 0.14f, -half + 0.085f), new Vector3(0.5f, 0.12f, 0.04f), AgentColors.Plate);
    }

    /// <summary>A bonnet panel catching the light a little more than the body under it.</summary>
    public static void Bonnet(MeshBuilder m, CarStyle s, Rgba paint, float top, float fromZ, float toZ) =>
        m.Box(new Vector3(0f, top + 0.015f, (fromZ + toZ) / 2f), new Vector3(s.Width - 0.06f, 0.03f, toZ - fromZ), paint.Scaled(1.05f));

    /// <summary>The grille and the two head lamps on the nose.</summary>
    public static void Nose(MeshBuilder m, CarStyle s, float lampY, float grilleWidth = 0.7f, float grilleTall = 0.14f)
    {
        var z = s.Length / 2f - 0.09f;
        m.Box(new Vector3(0f, lampY - 0.04f, z), new Vector3(grilleWidth, grilleTall, 0.04f), AgentColors.Trim);
        foreach (var x in new[] { -1f, 1f })
            m.Box(new Vector3(x * (s.Width / 2f - 0.28f), lampY, z - 0.005f), new Vector3(0.34f, 0.13f, 0.04f), AgentColors.HeadLight);
    }

    /// <summary>The unlit tail and reversing lamps at the style's places, both sides.</summary>
    public static void RearLamps(MeshBuilder m, CarStyle s)
    {
        Pair(m, s.TailLamp, AgentColors.TailLight, 0f);
        Pair(m, s.ReverseLamp, AgentColors.ReverseLamp, 0f);
    }

    /// <summary>A lamp and its mirror on the right; <paramref name="proud"/> stands it that far out of the back and that much larger, so a lit lamp covers the unlit one.</summary>
    public static void Pair(MeshBuilder m, (Vector3 Centre, Vector3 Size) lamp, Rgba color, float proud)
    {
        foreach (var x in new[] { -1f, 1f })
            m.Box(lamp.Centre with { X = x * MathF.Abs(lamp.Centre.X), Z = lamp.Centre.Z - proud }, lamp.Size + new Vector3(proud, proud, 0f), color);
    }

    /// <summary>A band of glass all round from <paramref name="bottom"/> up, corner pillars (and one each side in the middle), the roof on top at <paramref name="top"/>.</summary>
    public static void Cabin(MeshBuilder m, Rgba paint, float bottom, float top, float z, float length, float width, bool middlePillars = true)
    {
        var glass = top - 0.065f - bottom;
        var mid = bottom + glass / 2f;
        m.Box(new Vector3(0f, mid, z), new Vector3(width, glass, length), AgentColors.Glass);
        m.Box(new Vector3(0f, bottom + glass * 0.79f, z + 0.2f), new Vector3(width + 0.005f, 0.12f, MathF.Max(0.3f, length - 0.7f)), AgentColors.GlassLight);
        foreach (var (x, dz) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f), (-1f, 0f), (1f, 0f) })
        {
            if (dz == 0f && !middlePillars)
                continue;
            m.Box(new Vector3(x * (width / 2f - 0.03f), mid, z + dz * (length / 2f - 0.05f)), new Vector3(0.08f, glass + 0.01f, 0.12f), paint.Scaled(0.95f));
        }
        m.Box(new Vector3(0f, top - 0.035f, z), new Vector3(width + 0.04f, 0.07f, length + 0.04f), paint.Scaled(0.97f));
    }
}
