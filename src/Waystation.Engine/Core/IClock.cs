namespace Waystation.Engine.Core;

/// <summary>The one source of wall-clock time. Frame time is not read here: hosts pass it into <see cref="Kernel.Step"/>.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>Seconds from an arbitrary start, monotonic; hosts use it to measure real frame time.</summary>
    double Seconds { get; }
}
