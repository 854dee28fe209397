namespace Waystation.Engine.Objects;

/// <summary>The per-frame callbacks a behaviour type overrides; the world keeps a list for each, in creation order.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
