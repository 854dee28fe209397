/*
 * Reads UTC from the system and elapsed seconds from Stopwatch, counted from construction, so
 * changing the machine's date moves only UtcNow.
 */
#pragma warning disable RS0030 // The one wrapper around the machine's clock.
using System.Diagnostics;

namespace Waystation.Engine.Core;

/// <summary>The machine's clock, for the desktop host.</summary>
public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
