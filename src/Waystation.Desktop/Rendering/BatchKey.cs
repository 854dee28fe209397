namespace Waystation.Desktop.Rendering;

/// <summary>
/// What scenery shares one merged mesh: the same texture and lighting, in the same patch of ground
/// (for culling), and either truly static or props at rest — kept apart so waking a prop re-merges
/// only the few props beside it, never the buildings. See-through scenery (glass, stains, dust) is
/// merged apart from the solid: it is drawn last, blended, without writing depth. Lamps switched
/// with the daylight and windows that glow after dark are lit differently, so each has batches of its own.
/// </summary>
public readonly record struct BatchKey(string Texture, bool Emissive, int CellX, int CellZ, bool Resting = false, bool Transparent = false, bool SwitchedLamp = false, bool Window = false)
{
    /// <summary>Side of a patch of ground in metres; a patch's scenery of one texture is one mesh.</summary>
    public const float CellSize = 64f;
}
