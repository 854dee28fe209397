using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// A press that no widget took: it landed on the world view. The game reads it to tell a tap on
/// the world (short and nearly still) from a look drag; look pads read its movement. Positions
/// are window pixels, times real seconds (pausing the game does not stretch a tap). A released
/// pointer stays readable for the rest of the frame it was released in.
/// </summary>
public sealed class WorldPointer
{
    internal WorldPointer(int id, Vector2 position, double now)
    {
        Id = id;
        DownPosition = position;
        Position = position;
        DownTime = now;
        IsHeld = true;
        WentDownThisFrame = true;
    }

    public int Id { get; }

    public Vector2 DownPosition { get; }

    public Vector2 Position { get; private set; }

    /// <summary>Movement during the current frame.</summary>
    public Vector2 FrameDelta { get; private set; }

    /// <summary>From where the press began to where the pointer is now.</summary>
    public Vector2 Movement => Position - DownPosition;

    /// <summary>The farthest the pointer has been from where it went down, so a press that wanders off and back is no tap.</summary>
    public float MaxDistance { get; private set; }

    /// <summary>Real time (seconds since the kernel started) when the press began.</summary>
    public double DownTime { get; }

    /// <summary>Seconds held so far, or from down to release once released.</summary>
    public float Duration { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WentDownThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Released this frame after at most <paramref name="maxSeconds"/>, never farther than <paramref name="maxDistance"/> pixels from where it began.</summary>
    public bool IsTap(float maxSeconds, float maxDistance) => ReleasedThisFrame && Duration <= maxSeconds && MaxDistance <= maxDistance;

    internal void BeginFrame(double now)
    {
        WentDownThisFrame = false;
        FrameDelta = Vector2.Zero;
        Duration = (float)(now - DownTime);
    }

    internal void MoveTo(Vector2 position)
    {
        FrameDelta += position - Position;
        Position = position;
        MaxDistance = MathF.Max(MaxDistance, Vector2.Distance(position, DownPosition));
    }

    internal void Release(double now)
    {
        IsHeld = false;
        ReleasedThisFrame = true;
        Duration = (float)(now - DownTime);
    }
}
