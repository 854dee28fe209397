namespace Waystation.Engine.Diagnostics;

/// <summary>
/// The engine log: plain, warning and error lines. Lines are kept in memory (bounded) for tests
/// and forwarded to an optional sink (the desktop writes them to the console).
/// </summary>
public sealed class EngineLog
{
    private const int MaxKept = 10_000;
    private readonly List<LogLine> lines = [];
    private Action<LogLine>? sink;
    private bool sinkAttached;

    /// <summary>
    /// Where lines go as they are written. The first sink attached is handed the lines written
    /// before it (the preferences and data folder are read as the kernel is made, before the
    /// desktop can attach its console), so nothing said at start-up goes unseen.
    /// </summary>
    public Action<LogLine>? Sink
    {
        get => sink;
        set
        {
            sink = value;
            if (value == null || sinkAttached)
                return;
            sinkAttached = true;
            foreach (var line in lines)
                value(line);
        }
    }

    public IReadOnlyList<LogLine> Lines => lines;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Clear() => lines.Clear();

    public int Count(LogLevel level, string text) => lines.Count(l => l.Level == level && l.Text == text);

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (lines.Count == MaxKept)
            lines.RemoveAt(0);
        lines.Add(line);
        sink?.Invoke(line);
    }
}
