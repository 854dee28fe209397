using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>What one character move came to: the contacts made and the ground under the capsule at the end.</summary>
internal readonly record struct CharacterMoveResult(CollisionFlags Flags, bool Grounded, Vector3 GroundNormal);
