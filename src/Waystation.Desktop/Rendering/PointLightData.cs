using System.Numerics;

namespace Waystation.Desktop.Rendering;

/// <summary>One lamp for the shader: position and range, colour times intensity, and its distance from the eye for choosing the nearest.</summary>
public readonly record struct PointLightData(Vector4 PositionAndRange, Vector4 Color, float DistanceSquared);
