namespace Waystation.Engine.Serialization;

/// <summary>What a member's type is, as far as the file layout is concerned.</summary>
internal enum NrbfShapeKind
{
    Int32,
    Single,
    Boolean,
    String,
    /// <summary>A plain class with public fields, written as a class record of the game's library.</summary>
    Record,
    /// <summary>A <c>List&lt;T&gt;</c>, written as the standard generic list record.</summary>
    List,
    /// <summary>A <c>Dictionary&lt;int, T&gt;</c>, written as the standard generic dictionary record.</summary>
    Dictionary,
    /// <summary>A value type that needs a surrogate from the options.</summary>
    Surrogate,
}
