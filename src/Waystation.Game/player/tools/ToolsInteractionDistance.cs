namespace Waystation.Game.Player.Tools;

/// <summary>One row of the reach table: the tool's object name and the reach it adds to the player's.</summary>
public sealed record ToolsInteractionDistance(string toolName, float distanceVal);
