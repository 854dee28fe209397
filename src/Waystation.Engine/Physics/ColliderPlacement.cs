namespace Waystation.Engine.Physics;

/// <summary>Where the world keeps a registered collider: not yet placed, in the tree of still colliders, or in the list of moving ones.</summary>
internal enum ColliderPlacement
{
    Unplaced,
    Tree,
    Moving,
}
