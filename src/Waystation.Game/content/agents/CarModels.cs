using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The meshes of the site's cars, made once and shared: a body per model and paint (see
/// <see cref="CarStyles"/>), a wheel per tyre size with its axle along X, and the lit lamps per model.
/// The plain constants describe the hatchback, the car a caller gets when it names no model.
/// </summary>
public static class CarModels
{
    public const float Length = 4.3f, Width = 1.8f, WheelRadius = 0.33f;

    private static readonly Dictionary<(CarStyle, Rgba), Mesh> Bodies = [];
    /// <summary>Beyond this many metres from the eye a wheel is drawn with <see cref="FarWheel"/> (its spokes are a pixel or two there).</summary>
    public const float FarDistance = 22f;

    private static readonly Dictionary<float, Mesh> Wheels = [];
    private static readonly Dictionary<float, Mesh> FarWheels = [];
    private static readonly Dictionary<(CarStyle, CarLamps), Mesh> LitLamps = [];

    /// <summary>Where the hatchback's wheels' centres sit: front left, front right, back left, back right.</summary>
    public static Vector3[] WheelCentres => CarStyles.Hatchback.WheelCentres;

    public static Mesh Body(Rgba paint) => Body(CarStyles.Hatchback, paint);

    public static Mesh Body(CarStyle style, Rgba paint)
    {
        if (!Bodies.TryGetValue((style, paint), out var mesh))
        {
            var m = new MeshBuilder();
            style.Shape(m, style, paint);
            Bodies[(style, paint)] = mesh = Undersides.Removed(m.Build());
        }
        return mesh;
    }

    public static Mesh Wheel() => Wheel(WheelRadius);

    /// <summary>A tyre with a light hub and two dark spokes across it, so a turning wheel is seen to turn.</summary>
    public static Mesh Wheel(float radius)
    {
        if (!Wheels.TryGetValue(radius, out var mesh))
            Wheels[radius] = mesh = MakeWheel(radius, tyreSides: 10, hubSides: 8, spokes: true);
        return mesh;
    }

    /// <summary>The wheel seen from afar: a six-sided tyre and its light hub, no spokes; half the triangles.</summary>
    public static Mesh FarWheel(float radius)
    {
        if (!FarWheels.TryGetValue(radius, out var mesh))
            FarWheels[radius] = mesh = MakeWheel(radius, tyreSides: 6, hubSides: 6, spokes: false);
        return mesh;
    }

    private static Mesh MakeWheel(float radius, int tyreSides, int hubSides, bool spokes)
    {
        var m = new MeshBuilder();
        // Turned a half step about the axle so a corner of the tyre stands on the ground.
        var onSide = Matrix4x4.CreateTranslation(0f, -0.11f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationX(MathF.PI / tyreSides);
        m.Cylinder(radius, radius, 0.22f, tyreSides, onSide, AgentColors.Tyre);
        var hub = Matrix4x4.CreateTranslation(0f, -0.116f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        m.Cylinder(radius * 0.6f, radius * 0.6f, 0.232f, hubSides, hub, AgentColors.Hub);
        if (spokes)
        {
            m.Box(Vector3.Zero, new Vector3(0.24f, radius * 1.1f, 0.06f), AgentColors.Trim);
            m.Box(Vector3.Zero, new Vector3(0.24f, 0.06f, radius * 1.1f), AgentColors.Trim);
        }
        return m.Build();
    }

    /// <summary>The lit lamps of a model, drawn glowing just proud of the unlit ones; null when none is lit.</summary>
    public static Mesh? Lamps(CarStyle style, CarLamps lit)
    {
        if (lit == CarLamps.None)
            return null;
        if (!LitLamps.TryGetValue((style, lit), out var mesh))
        {
            var m = new MeshBuilder();
            if ((lit & CarLamps.Brake) != 0)
                CarParts.Pair(m, style.TailLamp, AgentColors.BrakeGlow, 0.006f);
            if ((lit & CarLamps.Reverse) != 0)
                CarParts.Pair(m, style.ReverseLamp, AgentColors.ReverseGlow, 0.006f);
            LitLamps[(style, lit)] = mesh = Undersides.Removed(m.Build());
        }
        return mesh;
    }
}
