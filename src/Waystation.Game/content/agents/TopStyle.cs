namespace Waystation.Game.Content.Agents;

/// <summary>What a person wears on top: a short-sleeved shirt, or a long jacket open over a shirt of the look's accent colour.</summary>
public enum TopStyle
{
    Shirt = 0,
    Jacket = 1,
}
