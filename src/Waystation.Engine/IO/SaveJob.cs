namespace Waystation.Engine.IO;

/// <summary>One file handed to the <see cref="SaveWriter"/>: its new bytes (null to remove it) and who hears of a failure.</summary>
internal sealed class SaveJob(string path, byte[]? bytes, Action<Exception>? onFailure)
{
    public string Path { get; } = path;

    public byte[]? Bytes { get; } = bytes;

    public Action<Exception>? OnFailure { get; } = onFailure;

    /// <summary>A newer write of the same file came before this one started; the writer passes over it. Guarded by the writer's lock.</summary>
    public bool Superseded { get; set; }
}
