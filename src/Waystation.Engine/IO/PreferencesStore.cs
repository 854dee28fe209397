using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Waystation.Engine.IO;

/// <summary>
/// Key-value settings of integers and floats with defaults, kept in one file ("prefs.json") in the
/// data folder. Changes are handed to the save writer at the end of the frame in which they happen
/// (and on quit), which replaces the file atomically. An unreadable file reads as all defaults.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly SaveWriter writer;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Action<string> reportFailure;

    // A failing disk is reported once per cause, not every frame: the same message again is kept
    // quiet until a write has gone through, and the next try waits a while.
    private const int FlushesBetweenRetries = 120;
    private string? lastReported;
    private bool failedSinceLastWrite;
    private bool wroteBefore;
    private int retryIn;

    public PreferencesStore(SaveWriter writer, string dataFolder, Action<string> reportFailure)
    {
        this.writer = writer;
        this.reportFailure = reportFailure;
        FilePath = Path.Combine(dataFolder, FileName);
        Read();
    }

    public string FilePath { get; }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        floats[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        IsDirty |= ints.Remove(key) | floats.Remove(key);
    }

    /// <summary>Writes the file if anything changed since the last write. A failed write is reported and retried at the next flush.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        if (retryIn > 0)
        {
            retryIn--;
            return;
        }
        // The write before this one went through: a later failure is news again.
        if (wroteBefore && !failedSinceLastWrite)
            lastReported = null;
        failedSinceLastWrite = false;
        wroteBefore = true;
        // Clean before the write: a refusal, reported now or by the background writer later, marks it dirty again.
        IsDirty = false;
        writer.Write(FilePath, Serialise(), e =>
        {
            IsDirty = true;
            failedSinceLastWrite = true;
            retryIn = FlushesBetweenRetries;
            var message = $"Could not write preferences to {FilePath}: {e.Message}";
            if (message == lastReported)
                return;
            lastReported = message;
            reportFailure(message);
        });
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteNumber(k, v);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteString(k, v.ToString("R", CultureInfo.InvariantCulture));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Read()
    {
        try
        {
            if (!writer.Exists(FilePath))
                return;
            using var doc = JsonDocument.Parse(Encoding.UTF8.GetString(writer.ReadAllBytes(FilePath, 1 << 20)));
            if (doc.RootElement.TryGetProperty("ints", out var intValues) && intValues.ValueKind == JsonValueKind.Object)
                foreach (var p in intValues.EnumerateObject())
                    if (p.Value.TryGetInt32(out var v))
                        ints[p.Name] = v;
            if (doc.RootElement.TryGetProperty("floats", out var floatValues) && floatValues.ValueKind == JsonValueKind.Object)
                foreach (var p in floatValues.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String
                        && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                        floats[p.Name] = f;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            ints.Clear();
            floats.Clear();
            reportFailure($"Preferences unreadable, using defaults: {e.Message}");
        }
    }
}
