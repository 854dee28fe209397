using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// A box that agents walk round, for <see cref="NavMeshBuilder"/>: it cuts every walkable surface whose
/// height leaves it above the step an agent climbs and below its head, except surfaces of the areas in
/// <see cref="IgnoredAreas"/> (so the steps of a flight do not cut the flight's own ramp).
/// </summary>
public sealed record NavObstacle(Vector3 Min, Vector3 Max, int IgnoredAreas = 0);
