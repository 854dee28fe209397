namespace Waystation.Engine.Serialization;

/// <summary>What the save store gets back from <see cref="NrbfReader"/>: the rebuilt record, or why the file could not be read.</summary>
public readonly record struct NrbfReadResult<T>(T? Value, string? Error)
    where T : class
{
    public bool Succeeded => Error is null;

    public static NrbfReadResult<T> Success(T value) => new(value, null);

    public static NrbfReadResult<T> Failure(string error) => new(null, error);
}
