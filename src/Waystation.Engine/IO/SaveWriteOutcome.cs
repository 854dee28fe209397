namespace Waystation.Engine.IO;

/// <summary>What <see cref="SaveWriter.Write"/> did with a file's bytes; callers that save many records go on whatever it says.</summary>
public enum SaveWriteOutcome
{
    /// <summary>Written and renamed into place before the call returned (the writer runs without a background thread).</summary>
    Written,

    /// <summary>Handed to the background writer; a failure is reported on the main thread later.</summary>
    Queued,

    /// <summary>The bytes equal what this run last wrote to the file, so there was nothing to write.</summary>
    Unchanged,

    /// <summary>The disk refused at once; the old file is whole and the failure was reported.</summary>
    Failed,
}
