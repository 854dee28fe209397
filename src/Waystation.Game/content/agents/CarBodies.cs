using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The painted bodies of the site's car models, one shape each for <see cref="CarStyles"/>, built
/// from <see cref="CarParts"/>: how high the body sits, where the cabin is and how long, and what
/// each model has of its own (a sedan's boot, an SUV's roof rails, a van's box, a pickup's bed).
/// </summary>
public static class CarBodies
{
    /// <summary>A small five-door: short bonnet, the cabin running to the back.</summary>
    public static void Hatchback(MeshBuilder m, CarStyle s, Rgba paint)
    {
        CarParts.Chassis(m, s, paint, 0.37f, 0.83f);
        CarParts.Bonnet(m, s, paint, 0.83f, 0.2f, 1.95f);
        CarParts.Nose(m, s, 0.7f);
        CarParts.RearLamps(m, s);
        CarParts.Cabin(m, paint, 0.83f, s.Height, -0.3f, 2.3f, 1.56f);
    }

    /// <summary>A longer, lower car with a bonnet in front of the cabin and a boot behind it.</summary>
    public static void Sedan(MeshBuilder m, CarStyle s, Rgba paint)
    {
        CarParts.Chassis(m, s, paint, 0.36f, 0.8f);
        CarParts.Bonnet(m, s, paint, 0.8f, 0.95f, 2.25f);
        m.Box(new Vector3(0f, 0.84f, -1.8f), new Vector3(s.Width - 0.08f, 0.08f, 0.95f), paint.Scaled(1.03f));
        CarParts.Nose(m, s, 0.67f, 0.8f, 0.1f);
        CarParts.RearLamps(m, s);
        CarParts.Cabin(m, paint, 0.8f, s.Height, -0.2f, 2.2f, 1.58f);
    }

    /// <summary>A tall estate on big wheels, black plastic low down, rails on the roof.</summary>
    public static void Suv(MeshBuilder m, CarStyle s, Rgba paint)
    {
        CarParts.Chassis(m, s, paint, 0.52f, 1.06f);
        m.Box(new Vector3(0f, 0.6f, 0f), new Vector3(s.Width + 0.02f, 0.12f, s.Length - 0.5f), AgentColors.Trim);
        CarParts.Bonnet(m, s, paint, 1.06f, 1.3f, 2.25f);
        CarParts.Nose(m, s, 0.92f, 0.9f, 0.2f);
        CarParts.RearLamps(m, s);
        CarParts.Cabin(m, paint, 1.06f, s.Height - 0.05f, -0.45f, 3.5f, 1.74f);
        foreach (var x in new[] { -0.72f, 0.72f })
            m.Box(new Vector3(x, s.Height - 0.025f, -0.45f), new Vector3(0.05f, 0.05f, 3.0f), AgentColors.Trim);
    }

    /// <summary>A delivery van: a short nose and windscreen, then a tall painted box with a rubbing strip.</summary>
    public static void Van(MeshBuilder m, CarStyle s, Rgba paint)
    {
        var half = s.Length / 2f;
        CarParts.Chassis(m, s, paint, 0.4f, 1.0f);
        CarParts.Nose(m, s, 0.85f, 0.9f, 0.18f);
        CarParts.RearLamps(m, s);
        var boxFront = 0.75f;
        m.Box(new Vector3(0f, (1f + s.Height) / 2f, (boxFront - half + 0.1f) / 2f), new Vector3(s.Width, s.Height - 1f, boxFront + half - 0.1f), paint);
        m.Box(new Vector3(0f, 0.75f, 0f), new Vector3(s.Width + 0.03f, 0.08f, s.Length - 0.5f), AgentColors.Trim);
        CarParts.Cabin(m, paint, 1f, 1.72f, boxFront + 0.38f, 0.8f, s.Width - 0.14f, middlePillars: false);
    }

    /// <summary>A pickup: a cab up front and an open bed behind with a dark liner and a tailgate.</summary>
    public static void Pickup(MeshBuilder m, CarStyle s, Rgba paint)
    {
        var half = s.Length / 2f;
        CarParts.Chassis(m, s, paint, 0.5f, 1.04f);
        CarParts.Bonnet(m, s, paint, 1.04f, 1.45f, 2.5f);
        CarParts.Nose(m, s, 0.9f, 0.95f, 0.22f);
        CarParts.RearLamps(m, s);
        CarParts.Cabin(m, paint, 1.04f, s.Height, 0.55f, 1.75f, 1.76f, middlePillars: false);
        // The bed: its liner, its two sides and the tailgate.
        const float bedFront = -0.4f;
        var bedBack = -half + 0.1f;
        var bedZ = (bedFront + bedBack) / 2f;
        m.Box(new Vector3(0f, 1.05f, bedZ), new Vector3(s.Width - 0.16f, 0.02f, bedFront - bedBack), AgentColors.Trim);
        foreach (var x in new[] { -1f, 1f })
            m.Box(new Vector3(x * (s.Width / 2f - 0.04f), 1.22f, bedZ), new Vector3(0.08f, 0.36f, bedFront - bedBack), paint);
        m.Box(new Vector3(0f, 1.22f, bedBack + 0.04f), new Vector3(s.Width - 0.16f, 0.36f, 0.08f), paint.Scaled(0.96f));
    }
}
