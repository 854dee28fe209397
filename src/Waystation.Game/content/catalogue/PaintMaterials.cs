using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>The surface material of each paint of the catalogue, by the paint's material name (its key, e.g. "Paint_Wall_Cream").</summary>
public static class PaintMaterials
{
    // Placeholder until the paint colours land.
    public static Material? Get(string? _name) => null;
}
