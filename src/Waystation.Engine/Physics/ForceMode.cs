namespace Waystation.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> applies its vector: game code throwing items and pushing bodies picks one.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over one fixed step (mass matters).</summary>
    Force,

    /// <summary>A continuous acceleration in m/s², applied over one fixed step (mass ignored).</summary>
    Acceleration,

    /// <summary>An instant change of momentum in N·s (mass matters).</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (mass ignored).</summary>
    VelocityChange,
}
