namespace Waystation.Engine.Routines;

/// <summary>Yielded by a routine to wait seconds of game time (scaled; stands still while paused).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
