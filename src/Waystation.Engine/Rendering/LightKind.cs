namespace Waystation.Engine.Rendering;

/// <summary>A directional light lights everything from one direction (the sun); a point light lights around itself within its range.</summary>
public enum LightKind
{
    Directional,
    Point,
}
