using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>How a prop looked when last checked and for how many frames it has looked that way.</summary>
public readonly record struct RestWatch(int TransformVersion, Mesh Mesh, int MeshVersion, Material Material, Rgba Color, int Frames);
