using Waystation.Engine.Core;

namespace Waystation.Desktop;

/// <summary>
/// Measures frames on the engine's clock: whole frame, time inside the kernel's step without the
/// draw (the engine's share), and the draw; keeps sums for the frame-time log and the bench.
/// </summary>
public sealed class FrameTimer(IClock clock)
{
    private double frameStart = clock.Seconds;
    private double stepStart, drawStart, drawSeconds;

    public int Frames { get; private set; }

    public double FrameSeconds { get; private set; }

    public double EngineSeconds { get; private set; }

    public double DrawSeconds { get; private set; }

    public double MaxFrameSeconds { get; private set; }

    public void BeginStep() => stepStart = clock.Seconds;

    public void BeginDraw() => drawStart = clock.Seconds;

    public void EndDraw() => drawSeconds = clock.Seconds - drawStart;

    public void EndStep()
    {
        EngineSeconds += clock.Seconds - stepStart - drawSeconds;
        DrawSeconds += drawSeconds;
        drawSeconds = 0;
    }

    /// <summary>After the frame was presented; returns the frame's length.</summary>
    public double EndFrame()
    {
        var now = clock.Seconds;
        var length = now - frameStart;
        frameStart = now;
        Frames++;
        FrameSeconds += length;
        MaxFrameSeconds = Math.Max(MaxFrameSeconds, length);
        return length;
    }

    public void Reset()
    {
        Frames = 0;
        FrameSeconds = EngineSeconds = DrawSeconds = MaxFrameSeconds = 0;
        frameStart = clock.Seconds;
    }

    public string Summary(string label, int drawCalls) => Frames == 0 ? label + ": no frames" :
        $"{label}: {Frames / FrameSeconds:F1} fps, frame {FrameSeconds / Frames * 1000:F2} ms (worst {MaxFrameSeconds * 1000:F1}), engine {EngineSeconds / Frames * 1000:F3} ms, draw {DrawSeconds / Frames * 1000:F2} ms, {drawCalls} draw calls";
}
