using System.Numerics;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The car models on the site, for the car templates: a room save keeps its guest's car by the index
/// into <see cref="All"/>, so new models go at the end and none is ever moved or changed.
/// </summary>
public static class CarStyles
{
    public static readonly CarStyle Hatchback = new()
    {
        Name = "Hatchback", Length = 4.3f, Width = 1.8f, Height = 1.355f, WheelRadius = 0.33f, Track = 0.8f, FrontAxle = 1.35f, RearAxle = -1.35f,
        TailLamp = Lamp(4.3f, 0.62f, 0.72f, 0.3f, 0.14f), ReverseLamp = Lamp(4.3f, 0.38f, 0.72f, 0.12f, 0.1f), Shape = CarBodies.Hatchback,
    };

    public static readonly CarStyle Sedan = new()
    {
        Name = "Sedan", Length = 4.8f, Width = 1.82f, Height = 1.42f, WheelRadius = 0.33f, Track = 0.8f, FrontAxle = 1.5f, RearAxle = -1.4f,
        TailLamp = Lamp(4.8f, 0.64f, 0.72f, 0.38f, 0.12f), ReverseLamp = Lamp(4.8f, 0.38f, 0.72f, 0.12f, 0.1f), Shape = CarBodies.Sedan,
    };

    public static readonly CarStyle Suv = new()
    {
        Name = "SUV", Length = 4.7f, Width = 1.92f, Height = 1.8f, WheelRadius = 0.4f, Track = 0.84f, FrontAxle = 1.45f, RearAxle = -1.4f,
        TailLamp = Lamp(4.7f, 0.8f, 1.0f, 0.16f, 0.3f), ReverseLamp = Lamp(4.7f, 0.55f, 0.84f, 0.14f, 0.08f), Shape = CarBodies.Suv,
    };

    public static readonly CarStyle Van = new()
    {
        Name = "Van", Length = 5.0f, Width = 1.95f, Height = 2.1f, WheelRadius = 0.34f, Track = 0.85f, FrontAxle = 1.75f, RearAxle = -1.55f,
        TailLamp = Lamp(5.0f, 0.88f, 1.1f, 0.14f, 0.4f), ReverseLamp = Lamp(5.0f, 0.6f, 0.62f, 0.14f, 0.08f), Shape = CarBodies.Van,
    };

    public static readonly CarStyle Pickup = new()
    {
        Name = "Pickup", Length = 5.3f, Width = 1.95f, Height = 1.85f, WheelRadius = 0.4f, Track = 0.85f, FrontAxle = 1.75f, RearAxle = -1.55f,
        TailLamp = Lamp(5.3f, 0.88f, 1.18f, 0.12f, 0.3f), ReverseLamp = Lamp(5.3f, 0.6f, 0.86f, 0.14f, 0.08f), Shape = CarBodies.Pickup,
    };

    public static IReadOnlyList<CarStyle> All { get; } = [Hatchback, Sedan, Suv, Van, Pickup];

    /// <summary>A model for a car known only by its name (a fixture's traffic), the same on every run.</summary>
    public static CarStyle ForName(string name)
    {
        var hash = 0;
        foreach (var c in name)
            hash = hash * 31 + c;
        return All[(int)((uint)hash % (uint)All.Count)];
    }

    /// <summary>A lamp on the back of a car of this length: its centre on the left and its size.</summary>
    private static (Vector3 Centre, Vector3 Size) Lamp(float length, float x, float y, float width, float tall) =>
        (new Vector3(-x, y, -length / 2f + 0.095f), new Vector3(width, tall, 0.04f));
}
