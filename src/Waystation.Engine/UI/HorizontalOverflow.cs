namespace Waystation.Engine.UI;

/// <summary>What a label does with lines wider than its rectangle.</summary>
public enum HorizontalOverflow
{
    /// <summary>Break lines at spaces (and inside words longer than the width).</summary>
    Wrap,

    /// <summary>Keep each line whole and let it run past the edges.</summary>
    Overflow,
}
