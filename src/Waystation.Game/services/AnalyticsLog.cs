using System.Text;
using System.Text.Json;
using Waystation.Engine.Core;

namespace Waystation.Game.Services;

/// <summary>
/// The analytics and attribution lines of the run, written as JSON lines to "analytics.jsonl" in
/// the data folder: new lines are kept in memory and added to the file every few seconds and when
/// the game pauses or quits, through the save writer (the frame never waits for the disk). The file
/// keeps its newest half megabyte; one warning if it cannot be written.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The file is cut back (oldest lines first) to this many bytes.</summary>
    public const int MaxFileBytes = 512 * 1024;

    private readonly List<string> pending = [];
    private bool warned;
    private StringBuilder? text;

    public string FilePath { get; } = Path.Combine(Kernel.Current.PersistentDataPath, FileName);

    public int PendingCount => pending.Count;

    /// <summary>One analytics event with its one parameter: the event's name followed by "_prm", value 1.</summary>
    public void Event(string _eventName) => Add(w =>
    {
        w.WriteString("kind", "event");
        w.WriteString("event", _eventName);
        w.WriteStartObject("params");
        w.WriteNumber(_eventName + "_prm", 1);
        w.WriteEndObject();
    });

    /// <summary>One attribution line (a connection, an ad impression).</summary>
    public void Attribution(string _what, string _detail) => Add(w =>
    {
        w.WriteString("kind", "attribution");
        w.WriteString("event", _what);
        w.WriteString("detail", _detail);
    });

    private void Add(Action<Utf8JsonWriter> _fields)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(Time.RealTimeSinceStart, 3));
            _fields(w);
            w.WriteEndObject();
        }
        pending.Add(Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Adds the pending lines to the file. The log is kept in memory (read from the disk once) and
    /// handed whole to the save writer, which replaces the file atomically off the main thread.
    /// </summary>
    public void Flush()
    {
        if (pending.Count == 0)
            return;
        var saves = Kernel.Current.Saves;
        if (text == null)
        {
            text = new StringBuilder();
            try
            {
                if (saves.Exists(FilePath))
                    text.Append(Encoding.UTF8.GetString(saves.ReadAllBytes(FilePath, MaxFileBytes * 2L)));
            }
            catch (IOException)
            {
                // An unreadable or oversized old log is started afresh rather than lost with the new lines.
                text.Clear();
            }
        }
        foreach (var line in pending)
            text.Append(line).Append('\n');
        pending.Clear();
        if (text.Length > MaxFileBytes / 2 && Encoding.UTF8.GetByteCount(text.ToString()) > MaxFileBytes)
        {
            var all = text.ToString();
            var cut = all.IndexOf('\n', all.Length - MaxFileBytes / 2);
            text.Clear().Append(cut >= 0 ? all[(cut + 1)..] : "");
        }
        saves.Write(FilePath, Encoding.UTF8.GetBytes(text.ToString()), e =>
        {
            if (!warned)
                Log.Warning("Analytics log could not be written: " + e.GetType().Name);
            warned = true;
        });
    }
}
