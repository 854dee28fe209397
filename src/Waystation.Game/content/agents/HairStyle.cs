namespace Waystation.Game.Content.Agents;

/// <summary>How a person wears their hair (or what is on their head), picked per look and drawn by <see cref="PersonHeads"/>.</summary>
public enum HairStyle
{
    Short = 0,
    Long = 1,
    Bald = 2,
    Ponytail = 3,
    Cap = 4,
}
