namespace Waystation.Desktop.Rendering;

/// <summary>What moving pieces can share one dynamic batch: the same texture and the same lighting (lit or glowing).</summary>
public readonly record struct DynamicBatchKey(string Texture, bool Emissive);
