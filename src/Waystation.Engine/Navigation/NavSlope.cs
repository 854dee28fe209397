namespace Waystation.Engine.Navigation;

/// <summary>Along which axis a walkable rectangle rises, for <see cref="NavWalkRect"/>.</summary>
public enum NavSlope
{
    Flat = 0,
    AlongX = 1,
    AlongZ = 2,
}
