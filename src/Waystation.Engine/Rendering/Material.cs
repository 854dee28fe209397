namespace Waystation.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, an optional generated texture (by name, tiled per metre),
/// and whether it is lit. Shared by every renderer that uses it; the host merges static meshes by material.
/// </summary>
public sealed class Material(string name, Rgba color)
{
    public string Name { get; } = name;

    public Rgba Color { get; set; } = color;

    /// <summary>Name of a generated texture ("wood", "tiles", "asphalt", …) or null for a plain colour.</summary>
    public string? Texture { get; init; }

    /// <summary>Texture repeats per world metre when meshes carry world-scaled UVs.</summary>
    public float TextureScale { get; init; } = 1f;

    /// <summary>Glows at full colour regardless of light (lamps, screens, signs).</summary>
    public bool Emissive { get; init; }

    /// <summary>Emissive only while the scene's lamps are switched on (<see cref="RenderScene.LampsOn"/>: lamp heads, lit signs); lit like any surface by day.</summary>
    public bool SwitchedLamp { get; init; }

    /// <summary>A window of a lit interior: after dark it glows with the scene's <see cref="RenderScene.WindowGlow"/>.</summary>
    public bool Window { get; init; }

    /// <summary>Drawn with alpha blending (glass, water); never merged into opaque batches.</summary>
    public bool Transparent => Color.A < 255;

    public override string ToString() => Name;
}
