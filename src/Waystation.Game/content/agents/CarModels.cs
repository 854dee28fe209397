using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// A low-poly hatchback about 4.3 m long, on y = 0 and facing +Z, in the site's style: the body
/// (sills, painted body, bumpers, grille, lights, number plate, a cabin with its glass band,
/// pillars and roof) as one mesh per paint, and one wheel mesh with its axle along X for all four.
/// </summary>
public static class CarModels
{
    public const float Length = 4.3f, Width = 1.8f, WheelRadius = 0.33f;

    /// <summary>Where the wheels' centres sit in the car's own space: front left, front right, back left, back right.</summary>
    public static readonly Vector3[] WheelCentres = [new(-0.8f, WheelRadius, 1.35f), new(0.8f, WheelRadius, 1.35f), new(-0.8f, WheelRadius, -1.35f), new(0.8f, WheelRadius, -1.35f)];

    private static readonly Dictionary<Rgba, Mesh> Bodies = [];
    private static Mesh? wheel;

    public static Mesh Body(Rgba paint)
    {
        if (!Bodies.TryGetValue(paint, out var mesh))
            Bodies[paint] = mesh = Undersides.Removed(BuildBody(paint));
        return mesh;
    }

    public static Mesh Wheel() => wheel ??= BuildWheel();

    private static Mesh BuildBody(Rgba paint)
    {
        var m = new MeshBuilder();
        const float half = Length / 2f;
        // Dark sills under the body, the body itself, then the bumpers wrapping its ends.
        m.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.16f, 3.9f), AgentColors.Trim);
        m.Box(new Vector3(0f, 0.6f, 0f), new Vector3(Width, 0.46f, Length - 0.2f), paint);
        m.Box(new Vector3(0f, 0.76f, 0.95f), new Vector3(Width - 0.04f, 0.1f, 1.5f), paint.Scaled(1.04f));
        foreach (var z in new[] { half - 0.1f, -half + 0.1f })
            m.Box(new Vector3(0f, 0.44f, z), new Vector3(Width + 0.04f, 0.2f, 0.2f), AgentColors.Trim);
        m.Box(new Vector3(0f, 0.66f, half - 0.09f), new Vector3(0.7f, 0.14f, 0.04f), AgentColors.Trim);
        // Head lamps at the front, tail lamps and the plate at the back.
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            m.Box(new Vector3(x, 0.7f, half - 0.095f), new Vector3(0.34f, 0.13f, 0.04f), AgentColors.HeadLight);
            m.Box(new Vector3(x, 0.72f, -half + 0.095f), new Vector3(0.3f, 0.14f, 0.04f), AgentColors.TailLight);
        }
        m.Box(new Vector3(0f, 0.58f, -half + 0.085f), new Vector3(0.5f, 0.12f, 0.04f), AgentColors.Plate);
        // The cabin: a band of glass all round, four corner pillars and one each side in the middle, under the roof.
        const float cabinZ = -0.3f, cabinLength = 2.3f, cabinWidth = 1.56f;
        m.Box(new Vector3(0f, 1.08f, cabinZ), new Vector3(cabinWidth, 0.42f, cabinLength), AgentColors.Glass);
        m.Box(new Vector3(0f, 1.2f, cabinZ + 0.2f), new Vector3(cabinWidth + 0.005f, 0.12f, cabinLength - 0.7f), AgentColors.GlassLight);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f), (-1f, 0f), (1f, 0f) })
            m.Box(new Vector3(x * (cabinWidth / 2f - 0.03f), 1.08f, cabinZ + z * (cabinLength / 2f - 0.05f)), new Vector3(0.08f, 0.43f, 0.12f), paint.Scaled(0.95f));
        m.Box(new Vector3(0f, 1.32f, cabinZ), new Vector3(cabinWidth + 0.04f, 0.07f, cabinLength + 0.04f), paint.Scaled(0.97f));
        return m.Build();
    }

    /// <summary>A tyre with a light hub and two dark spokes across it, so a turning wheel is seen to turn.</summary>
    private static Mesh BuildWheel()
    {
        var m = new MeshBuilder();
        var onSide = Matrix4x4.CreateTranslation(0f, -0.11f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        m.Cylinder(WheelRadius, WheelRadius, 0.22f, 10, onSide, AgentColors.Tyre);
        var hub = Matrix4x4.CreateTranslation(0f, -0.116f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        m.Cylinder(0.2f, 0.2f, 0.232f, 8, hub, AgentColors.Hub);
        m.Box(new Vector3(0f, 0f, 0f), new Vector3(0.24f, 0.36f, 0.06f), AgentColors.Trim);
        m.Box(new Vector3(0f, 0f, 0f), new Vector3(0.24f, 0.06f, 0.36f), AgentColors.Trim);
        return m.Build();
    }
}
