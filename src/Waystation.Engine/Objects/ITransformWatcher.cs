namespace Waystation.Engine.Objects;

/// <summary>
/// Told when a watched transform's world placement changes (it moved, or a parent did), once until
/// it has caught up; the physics world watches the transforms of its colliders this way so that
/// bringing them up to date costs what moved, not what exists.
/// </summary>
internal interface ITransformWatcher
{
    void TransformChanged(Transform transform);
}
