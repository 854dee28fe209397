namespace Waystation.Engine.Serialization;

/// <summary>
/// How the save store's files are written and read: the library name of the record classes, the
/// surrogates for vector-like values, and the limits that keep a hostile file from costing more
/// than a real save would.
/// </summary>
public sealed class NrbfOptions
{
    /// <summary>Library name written for the record classes, e.g. "Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null". Ignored when reading.</summary>
    public required string LibraryName { get; init; }

    public IReadOnlyList<INrbfSurrogate> Surrogates { get; init; } = [];

    /// <summary>Files longer than this are refused before decoding.</summary>
    public int MaxInputBytes { get; init; } = 16 << 20;

    /// <summary>How many records deep a value may nest below the root.</summary>
    public int MaxDepth { get; init; } = 64;

    /// <summary>Longest array (list backing store, dictionary pairs) accepted when reading.</summary>
    public int MaxArrayLength { get; init; } = 1 << 20;

    internal INrbfSurrogate? FindSurrogate(Type type)
    {
        // By index: the writer asks for every vector it writes, and an enumerator would be garbage each time.
        var surrogates = Surrogates;
        for (var i = 0; i < surrogates.Count; i++)
            if (surrogates[i].TargetType == type)
                return surrogates[i];
        return null;
    }
}
