namespace Waystation.Engine.UI;

/// <summary>How an image shows a partial fill amount (a fuel gauge, a progress bar, a countdown ring).</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge (or the right, reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, reversed).</summary>
    Vertical,

    /// <summary>A pie growing clockwise from twelve o'clock (counter-clockwise, reversed).</summary>
    Radial360,
}
