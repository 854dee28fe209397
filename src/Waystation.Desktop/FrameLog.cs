using Waystation.Desktop.Rendering;

namespace Waystation.Desktop;

/// <summary>--frame-log: once a second prints frames per second, frame time, the engine's share of it and the draw calls to standard output.</summary>
public sealed class FrameLog(FrameTimer timer)
{
    private int framesAtLast;
    private double secondsAtLast, engineAtLast, drawAtLast;

    /// <summary>The last line printed, shown in the window's corner too.</summary>
    public string? Line { get; private set; }

    public void Tick(DrawStats stats)
    {
        var seconds = timer.FrameSeconds - secondsAtLast;
        if (seconds < 1.0)
            return;
        var frames = timer.Frames - framesAtLast;
        var engine = (timer.EngineSeconds - engineAtLast) / frames * 1000;
        var draw = (timer.DrawSeconds - drawAtLast) / frames * 1000;
        Line = $"{frames / seconds:F1} fps  frame {seconds / frames * 1000:F2} ms  engine {engine:F3} ms  draw {draw:F2} ms  {stats}";
        Console.WriteLine(Line);
        framesAtLast = timer.Frames;
        secondsAtLast = timer.FrameSeconds;
        engineAtLast = timer.EngineSeconds;
        drawAtLast = timer.DrawSeconds;
    }
}
