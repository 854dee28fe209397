namespace Waystation.Game.Motel;

/// <summary>
/// How far a guest or a car has come toward its current target, for <see cref="GuestWatchdog"/>:
/// the best distance so far and the game time since it last got a quarter metre closer.
/// </summary>
internal sealed class ProgressMeter
{
    /// <summary>Getting this much closer counts as progress.</summary>
    public const float Gain = 0.25f;

    private float best = float.MaxValue;
    private object? target;

    public float StalledSeconds { get; private set; }

    /// <summary>Recoveries tried since the target last changed.</summary>
    public int Recoveries { get; set; }

    /// <summary>A new target: no stall so far.</summary>
    public void Restart()
    {
        best = float.MaxValue;
        StalledSeconds = 0f;
        Recoveries = 0;
    }

    /// <summary>Counts the time without progress toward the target; a new target starts afresh.</summary>
    public void Track(object _target, float _distance, float _frameTime)
    {
        if (!ReferenceEquals(_target, target))
        {
            Restart();
            target = _target;
        }
        if (_distance < best - Gain)
        {
            best = _distance;
            StalledSeconds = 0f;
            return;
        }
        StalledSeconds += _frameTime;
    }

    /// <summary>After a recovery the guest or car gets a fresh 30 s to show progress.</summary>
    public void Rewind()
    {
        best = float.MaxValue;
        StalledSeconds = 0f;
    }

    /// <summary>Standing by the rules (waiting in line, parked): not a stall.</summary>
    public void Pause()
    {
        best = float.MaxValue;
        StalledSeconds = 0f;
    }
}
