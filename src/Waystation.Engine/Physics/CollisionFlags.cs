namespace Waystation.Engine.Physics;

/// <summary>Which sides of a character's capsule touched something during one <see cref="CharacterController.Move"/>; read by the player's motor.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>A wall or a surface too steep to stand on.</summary>
    Sides = 1,

    /// <summary>A ceiling.</summary>
    Above = 2,

    /// <summary>Ground the character stands on.</summary>
    Below = 4,
}
