using System.Numerics;

namespace Waystation.Game.Content.Site;

/// <summary>A camera position, rotation and vertical field of view (degrees) for one view of the checkout counter.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView);
