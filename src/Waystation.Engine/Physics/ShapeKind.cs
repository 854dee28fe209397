namespace Waystation.Engine.Physics;

/// <summary>The three solid forms a collider can take.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
