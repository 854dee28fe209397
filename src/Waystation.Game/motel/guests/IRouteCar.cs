using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// A car that <see cref="VehicleDrive"/> drives along its own route: the motel guests' cars and the
/// shoppers' cars, which share the statuses (in, parked, backing out, out, numbered as
/// <see cref="Vehicle.VehicleStatus"/>) and the steering, and differ only in what arriving does.
/// </summary>
internal interface IRouteCar
{
    Transform Transform { get; }

    int Status { get; set; }

    Transform? Target { get; set; }

    int TraverseCount { get; set; }

    List<Transform> Route { get; }

    float MoveSpeed { get; }

    float RotationSpeed { get; }

    /// <summary>The last point of the way in is reached and the car snapped onto it.</summary>
    void ParkedAtRouteEnd();

    /// <summary>Route point 0 is reached on the way out.</summary>
    void ReachedExit();
}
