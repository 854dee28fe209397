namespace Waystation.Engine.UI;

/// <summary>What a label does with lines below the bottom of its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Draw only the lines that fit wholly inside the rectangle.</summary>
    Truncate,

    /// <summary>Draw every line, past the edges if need be.</summary>
    Overflow,
}
