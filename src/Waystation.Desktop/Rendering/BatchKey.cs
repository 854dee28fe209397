namespace Waystation.Desktop.Rendering;

/// <summary>What static scenery shares one merged mesh: the same texture and lighting, in the same patch of ground (for culling).</summary>
public readonly record struct BatchKey(string Texture, bool Emissive, int CellX, int CellZ)
{
    /// <summary>Side of a patch of ground in metres; a patch's scenery of one texture is one mesh.</summary>
    public const float CellSize = 64f;
}
