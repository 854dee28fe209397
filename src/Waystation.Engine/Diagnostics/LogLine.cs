namespace Waystation.Engine.Diagnostics;

/// <summary>One line of the engine log, kept so tests can read what was reported.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}
