namespace Waystation.Game.Content.Agents;

/// <summary>Which of a car's rear lamps are lit, set by <see cref="CarLights"/> and used to pick the glowing lamps' mesh.</summary>
[Flags]
public enum CarLamps
{
    None = 0,
    Brake = 1,
    Reverse = 2,
}
