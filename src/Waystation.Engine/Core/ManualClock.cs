namespace Waystation.Engine.Core;

/// <summary>A clock that moves only when told to: headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
