namespace Waystation.Engine.Serialization;

/// <summary>
/// Takes a file's bytes while the writer still holds them in its own buffer, for the save store to
/// compare with what the file holds and copy only when they differ. The bytes are valid only during
/// the call; <paramref name="state"/> carries what the handler needs, so it need capture nothing.
/// </summary>
public delegate TResult NrbfEncodedHandler<in TState, out TResult>(ReadOnlySpan<byte> bytes, TState state);
