namespace Waystation.Engine.Routines;

/// <summary>Yielded by a routine to wait seconds of real time (runs on while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
