namespace Waystation.Game.Content.Agents;

/// <summary>What a person wears below: trousers to the shoes, or a knee-length skirt over bare legs.</summary>
public enum LegStyle
{
    Trousers = 0,
    Skirt = 1,
}
