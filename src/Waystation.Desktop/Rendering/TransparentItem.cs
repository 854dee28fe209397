using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>One see-through thing of a frame for <see cref="TransparentQueue"/>: a merged batch or a single moving renderer, with its squared distance from the eye.</summary>
public readonly record struct TransparentItem(StaticBatch? Batch, MeshRenderer? Renderer, float Distance);
