namespace Waystation.Desktop.Rendering;

/// <summary>
/// What moving pieces can share one dynamic batch: the same texture, the same lighting (lit or
/// glowing) and the same lamps reaching them (a bit per lamp of the frame's list), so a batch is
/// drawn adding up only the lamps that light some piece of it.
/// </summary>
public readonly record struct DynamicBatchKey(string Texture, bool Emissive, int Lamps = 0);
