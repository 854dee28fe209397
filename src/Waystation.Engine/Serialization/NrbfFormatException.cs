namespace Waystation.Engine.Serialization;

/// <summary>Raised inside the reader when a file does not fit the target record; the reader turns it into a failed result.</summary>
internal sealed class NrbfFormatException(string message) : Exception(message);
