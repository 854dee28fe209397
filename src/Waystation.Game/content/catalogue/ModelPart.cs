using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>One drawn piece of a catalogue item's model: its mesh, its look and where it sits in the item's own space.</summary>
public sealed record ModelPart(Mesh Mesh, Material Material, Matrix4x4 Local);
