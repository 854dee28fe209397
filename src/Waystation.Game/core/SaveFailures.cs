using Waystation.Engine.Core;

namespace Waystation.Game.Core;

/// <summary>
/// Reports a save the disk refused in a line a player or a supporter can act on: the record, the
/// file and the system's reason. A full disk refuses every record of a save at once; the reason
/// is said once, naming the first record, and said again only after some write has gone through.
/// </summary>
public static class SaveFailures
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Kernel, Said> Reported = [];

    public static void Report(Kernel _kernel, string _fileName, Exception _reason)
    {
        var said = Reported.GetOrCreateValue(_kernel);
        var completed = _kernel.Saves.CompletedWrites;
        if (completed != said.CompletedAtLastReport)
            said.Reasons.Clear();
        said.CompletedAtLastReport = completed;
        if (!said.Reasons.Add(_reason.Message))
            return;
        _kernel.Log.Error($"Failed to save Data: {_fileName} ({_kernel.PersistentDataPath + _fileName + ".meta"}: {_reason.Message})");
    }

    private sealed class Said
    {
        public HashSet<string> Reasons { get; } = new(StringComparer.Ordinal);

        public long CompletedAtLastReport { get; set; } = -1;
    }
}
