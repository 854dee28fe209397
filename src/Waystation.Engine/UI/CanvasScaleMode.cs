namespace Waystation.Engine.UI;

/// <summary>How a canvas turns the window size into its scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor: one canvas unit is <see cref="Canvas.ConstantScale"/> window pixels.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,
}
