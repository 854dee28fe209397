using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// One model of car on the site (a hatchback, a sedan, an SUV, a van, a pickup): its size, where its
/// wheels and rear lamps are, and how its body is shaped. Listed in <see cref="CarStyles"/>; read by
/// <see cref="CarModels"/> for the meshes and by <see cref="CarBuilder"/> for the pieces and the collider.
/// The car stands on y = 0 facing +Z, its middle at the origin.
/// </summary>
public sealed class CarStyle
{
    private Vector3[]? wheelCentres;

    public required string Name { get; init; }

    public required float Length { get; init; }

    public required float Width { get; init; }

    /// <summary>Top of the roof (or of the cab), metres above the ground.</summary>
    public required float Height { get; init; }

    public required float WheelRadius { get; init; }

    /// <summary>How far either side of the middle the wheels' centres are.</summary>
    public required float Track { get; init; }

    /// <summary>Where the front and the back axles are along the car.</summary>
    public required float FrontAxle { get; init; }

    public required float RearAxle { get; init; }

    /// <summary>The left tail lamp (centre and size) on the back; the right one mirrors it. It glows red when braking.</summary>
    public required (Vector3 Centre, Vector3 Size) TailLamp { get; init; }

    /// <summary>The left reversing lamp; it glows white when backing.</summary>
    public required (Vector3 Centre, Vector3 Size) ReverseLamp { get; init; }

    /// <summary>Draws the painted body (everything but the wheels) into the builder.</summary>
    public required Action<MeshBuilder, CarStyle, Rgba> Shape { get; init; }

    public float Wheelbase => FrontAxle - RearAxle;

    /// <summary>Where the wheels' centres sit in the car's own space: front left, front right, back left, back right.</summary>
    public Vector3[] WheelCentres => wheelCentres ??=
    [
        new(-Track, WheelRadius, FrontAxle), new(Track, WheelRadius, FrontAxle),
        new(-Track, WheelRadius, RearAxle), new(Track, WheelRadius, RearAxle),
    ];

    /// <summary>The solid box over the body, from just above the ground to the roof.</summary>
    public Vector3 ColliderSize => new(Width, Height - 0.06f, Length);

    public Vector3 ColliderCentre => new(0f, 0.06f + (Height - 0.06f) / 2f, 0f);

    public override string ToString() => Name;
}
